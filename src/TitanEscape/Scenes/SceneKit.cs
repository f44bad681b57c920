using TitanEscape.Engine.Core;

namespace TitanEscape.Scenes;

/// <summary>Helpers for scene builders.</summary>
public static class SceneKit
{
    /// <summary>
    /// Adds a behaviour and sets its fields before it wakes, as a level editor would: the object is held
    /// inactive while <paramref name="wire"/> runs, then its activity is restored (Awake and OnEnable run then).
    /// </summary>
    public static T AddWired<T>(this GameObject go, Action<T> wire) where T : Behaviour, new()
    {
        bool wasActive = go.ActiveSelf;
        go.SetActive(false);
        var behaviour = go.AddComponent<T>();
        wire(behaviour);
        go.SetActive(wasActive);
        return behaviour;
    }
}
