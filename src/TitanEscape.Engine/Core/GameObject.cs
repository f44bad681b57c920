using TitanEscape.Engine.Scenes;

namespace TitanEscape.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a <see cref="Core.Transform"/> and components.
/// New objects join the scene being built, else the active scene, as root objects.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal readonly List<Component> Components = new(4);

    /// <summary>Creates an active, untagged object in the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates an object with a specialised transform (canvas elements use a rect transform).</summary>
    internal GameObject(string name, Transform transform)
    {
        _name = name;
        var engine = GameEngine.Require();
        Transform = transform;
        transform.GameObject = this;
        Components.Add(Transform);
        Scene = engine.Scenes.SceneForNewObjects;
        ActiveInHierarchyCached = true;
        engine.World.Register(this);
    }

    /// <summary>Creates an object and adds the given component types to it.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components) AddComponent(type);
    }

    public override string Name { get => _name; set => _name = value ?? ""; }

    /// <summary>The tag ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer index, 0 … 31 (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform (always present).</summary>
    public Transform Transform { get; }

    /// <summary>The scene this object (or its root) belongs to.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True if the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCached;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; hooks run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        GameEngine.Require().World.RefreshActivity(this);
    }

    // ---- components --------------------------------------------------------------------------

    /// <summary>Adds a component; a behaviour on an active object is awoken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// Adds a behaviour and sets its fields before it wakes, as a level file would. Inside a scene builder or
    /// any open wiring scope a plain <see cref="AddComponent{T}"/> does the same; this opens one of its own.
    /// </summary>
    public T AddWired<T>(Action<T> wire) where T : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(wire);
        using var wiring = GameEngine.Require().World.BeginWiring();
        var behaviour = AddComponent<T>();
        wire(behaviour);
        return behaviour;
    }

    /// <summary>Adds a component of the given type (which needs a parameterless constructor).</summary>
    public Component AddComponent(Type type) => Attach((Component)(Activator.CreateInstance(type)
        ?? throw new ArgumentException($"Cannot create component {type.Name}", nameof(type))));

    private Component Attach(Component component)
    {
        component.GameObject = this;
        Components.Add(component);
        component.OnAttached();
        GameEngine.Require().World.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>First component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // ---- finding -----------------------------------------------------------------------------

    /// <summary>The first active object with this name, or null. A "/"-separated path finds by hierarchy.</summary>
    public static GameObject? Find(string name) => GameEngine.Require().World.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Require().World.FindByTag(tag);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>All active objects with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameEngine.Require().World.FindAllByTag(tag);

    /// <summary>Like <see cref="FindGameObjectsWithTag(string)"/>, into <paramref name="results"/> (cleared first; no array per call).</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        GameEngine.Require().World.FindAllByTag(tag, results);
    }

    /// <summary>The first live behaviour (or component) of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameEngine.Require().World.FindOfType<T>(includeInactive);

    /// <summary>Every component of the type on active objects (or all objects, when asked).</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameEngine.Require().World.FindAllOfType<T>(includeInactive);
}
