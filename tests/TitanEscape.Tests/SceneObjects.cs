using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Tests;

/// <summary>What the fixtures look up in a running scene by name.</summary>
internal static class SceneObjects
{
    /// <summary>The first object of this name, active or not; fails the test when there is none.</summary>
    public static GameObject Named(this GameEngine engine, string name) =>
        engine.World.Objects.FirstOrDefault(o => o.Name == name) ?? throw new Xunit.Sdk.XunitException($"no object named '{name}'");

    /// <summary>Whether any object of this name is active in the scene, its parents included.</summary>
    public static bool Shows(this GameEngine engine, string name) =>
        engine.World.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);
}
