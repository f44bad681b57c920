using System.Numerics;

namespace TitanEscape.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene (objects and their components). A destroyed object
/// stays a valid C# reference but tests false, so game code can write <c>if (obj)</c>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once a destroy has taken effect.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Name of the object (components report their object's name).</summary>
    public abstract string Name { get; set; }

    /// <summary>False for null and for destroyed objects.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time (0: end of this frame).</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameEngine.Require().World.ScheduleDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys the object at once, running its disable and destroy hooks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameEngine.Require().World.DestroyNow(obj);
    }

    /// <summary>Copies an object tree (a template) into the active scene, keeping the template's local pose.</summary>
    public static GameObject Instantiate(GameObject template) => ObjectCloner.Clone(template, null, null, null);

    /// <summary>Copies an object tree at a world pose.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(template, position, rotation, null);

    /// <summary>Copies an object tree at a world pose under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent) =>
        ObjectCloner.Clone(template, position, rotation, parent);

    /// <summary>Copies an object tree under a parent, keeping the template's local pose.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent) => ObjectCloner.Clone(template, null, null, parent);

    /// <summary>Copies the object tree that carries <paramref name="component"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Vector3 position, Quaternion rotation) where T : Component
    {
        var (_, map) = ObjectCloner.CloneWithMap(component.GameObject, position, rotation, null);
        return (T)ObjectCloner.FindMatching(component, map);
    }

    /// <summary>Opens a wiring scope on the running engine (see <see cref="World.BeginWiring"/>).</summary>
    public static WiringScope BeginWiring() => GameEngine.Require().World.BeginWiring();

    /// <summary>Keeps the root object of <paramref name="obj"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        GameEngine.Require().Scenes.MarkSurviving(go.Transform.Root.GameObject);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
