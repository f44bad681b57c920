using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Tests.Rendering;

/// <summary>A fresh headless engine on the test's thread.</summary>
internal static class RenderFixture
{
    public static GameEngine Engine() => new(new EngineOptions { Seed = 11 });
}
