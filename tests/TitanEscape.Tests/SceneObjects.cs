using TitanEscape.Engine;

namespace TitanEscape.Tests;

/// <summary>What the fixtures look up in a running scene by name.</summary>
internal static class SceneObjects
{
    /// <summary>Whether any object of this name is active in the scene, its parents included.</summary>
    public static bool Shows(this GameEngine engine, string name) =>
        engine.World.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);
}
