using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>Makes canvas objects: game objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UiObject
{
    /// <summary>
    /// Creates an active object named <paramref name="name"/> with a rect transform (centred anchors, 100 × 100),
    /// on layer UI, under <paramref name="parent"/> (local pose kept) or as a root object of the current scene.
    /// </summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, new RectTransform()) { Layer = Layers.UI };
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Creates a canvas object and adds a component of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        Create(name, parent).AddComponent<T>();

    /// <summary>The object's rect transform; fails by name when it has a plain transform.</summary>
    public static RectTransform Rect(this GameObject go) => go.Transform as RectTransform
        ?? throw new InvalidOperationException($"'{go.Name}' has no RectTransform: create it with UiObject.Create.");
}
