namespace TitanEscape.Engine.Core;

/// <summary>
/// A piece attached to a <see cref="Core.GameObject"/>. Plain components (colliders, renderers,
/// canvas elements) carry data; <see cref="Behaviour"/>s also receive lifecycle hooks.
/// </summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    /// <summary>The object's tag.</summary>
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called right after the component is attached (before Awake), for components that set up derived state.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component's object joins or leaves the active hierarchy (or the component's own enabled flag changes).</summary>
    internal virtual void OnActivityChanged(bool activeAndEnabled) { }

    /// <summary>Called when the component is destroyed, after any behaviour hooks.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Called on a fresh copy right after cloning, before it joins the world.</summary>
    internal virtual void OnCloned() { }
}
