using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
using TitanEscape.Platform;
using TitanEscape.Scenes;

namespace TitanEscape.Tests.Scenes;

/// <summary>An engine with the game's scenes, physics and platform layer, booted at one scene, saving into <paramref name="dataDir"/>.</summary>
internal static class SceneBoot
{
    public static GameEngine Start(string sceneName, string dataDir)
    {
        var engine = new GameEngine(new EngineOptions { BuildTable = GameBuildTable.Create(), Seed = 3 });
        engine.Paths.PersistentDataPath = dataDir;
        TitanEscape.Physics.JitterPhysics.Install(engine);
        GameBootstrap.Install(engine, new GameLaunchOptions { Host = "none", DataDir = dataDir, ConnectivityProbeUrl = Desktop.LauncherRun.LocalProbe });
        engine.Boot(sceneName);
        return engine;
    }
}
