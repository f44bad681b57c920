using TitanEscape.Desktop.Dump;
using TitanEscape.Desktop.Scripting;
using TitanEscape.Engine;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Desktop.Launch;

/// <summary>Where the executable meets the game, the physics module and the window backend.</summary>
internal static class GameWiring
{
    /// <summary>The game's scenes, plus the runner's own tiny smoke scene "EngineDemo".</summary>
    public static SceneBuildTable CreateBuildTable() => Scenes.GameBuildTable.Create().Add(DemoScene.Index, DemoScene.Name, DemoScene.Build);

    /// <summary>
    /// Reads the player's saved options into the engine before a window opens (so it opens at their size), with this
    /// run's --size, --fullscreen and --no-vsync over them (not saved).
    /// </summary>
    public static void LoadOptions(GameEngine engine, LaunchOptions options)
    {
        engine.MakeCurrent();
        Options.GameOptions.Install(engine, new Options.DisplayOverrides
        {
            Size = options.SizeGiven ? (options.Width, options.Height) : null,
            Fullscreen = options.Fullscreen,
            NoVSync = !options.VSync,
        });
    }

    public static void Install(GameEngine engine, LaunchOptions options)
    {
        // Headless runs lay the canvases out for the window size, so scripts see what a player would.
        engine.Ui.SetScreenSize(engine.Display.Width, engine.Display.Height);
        if (options.Today is { } today) engine.Clock.SetToday(today);
        Physics.JitterPhysics.Install(engine);
        Platform.GameBootstrap.Install(engine, new Platform.GameLaunchOptions
        {
            Host = options.Host,
            DataDir = options.DataDir,
            MissionIndex = options.Mission,
            StartScene = options.Scene,
            ConnectivityProbeUrl = options.ProbeUrl,
            Variant = options.Variant,
        });
        Platform.Analytics.GameAnalytics.Install(engine);
        Platform.AdNetworks.AdNetworks.Install(engine, options.AdNetworks);
    }

    public static void Shutdown(GameEngine engine) => Platform.GameBootstrap.Shutdown(engine);

    public static bool TryOpenWindow(GameEngine engine, LaunchOptions options, out IFrameHost host, out string why) =>
        WindowFrameHost.TryOpen(engine, options, out host, out why);

    public static IScriptSurface CreateScriptSurface(GameEngine engine, IFrameHost host) => new EngineScriptSurface(engine, host);

    public static IGameProbe CreateProbe(GameEngine engine) => new GameProbe(engine);
}
