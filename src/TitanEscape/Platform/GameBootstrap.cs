using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Platform;

/// <summary>Installs the game's process-wide services into an engine before its first scene.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Sets up the host stand-in, the URL opener, the data folder and the mission index. Throws
    /// <see cref="ArgumentException"/> for a host text that <see cref="HostSpec.TryParse"/> refuses (check it
    /// first to print a usage line). A tcp host that cannot connect is logged and acts as no host.
    /// </summary>
    public static GamePlatform Install(GameEngine engine, GameLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        if (!HostSpec.TryParse(options.Host, out var hostSpec, out var error))
            throw new ArgumentException(error, nameof(options));
        engine.MakeCurrent();
        if (!string.IsNullOrEmpty(options.DataDir)) engine.Paths.PersistentDataPath = Path.GetFullPath(options.DataDir);

        var settings = options.Settings ?? GameBuildSettings.Shipped;
        var platform = GamePlatform.Replace(engine, settings);
        platform.UrlOpener = new DesktopUrlOpener(engine.Log, options.OpenUrlsWithSystem ?? settings.OpenUrlsWithSystem);
        if (options.ConnectivityProbeUrl is { } probe) platform.ConnectivityProbeUrl = probe;
        if (options.Variant is { } variant) platform.Variant = variant;
        platform.Host = HostFactory.Create(hostSpec, platform, options.DemoChannelSettings);
        engine.Log.Info($"Host: {hostSpec}");
        engine.Log.Info($"Boot: {platform.Variant.ToString().ToLowerInvariant()} variant");

        if (options.MissionIndex is { } mission)
        {
            GlobalScripts.CurrLevelIndex = mission;
            if (options.StartScene is { } start) LaunchMission.Set(start, mission);
        }
        // The player's options (made earlier by a launcher that opened a window at their size; then this keeps those).
        Options.GameOptions.Install(engine);
        return platform;
    }

    /// <summary>Commands sent to the host so far (name, param), for the state dump.</summary>
    public static IReadOnlyList<HostCommandRecord> HostCommands(GameEngine engine) => GamePlatform.For(engine).HostCommands;

    /// <summary>URLs the game asked to open so far, for the state dump.</summary>
    public static IReadOnlyList<string> OpenedUrls(GameEngine engine) => GamePlatform.For(engine).OpenedUrls;

    /// <summary>Closes the host connection (call after the engine's shutdown).</summary>
    public static void Shutdown(GameEngine engine) => GamePlatform.For(engine).Dispose();
}
