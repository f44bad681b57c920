using TitanEscape.Engine;

namespace TitanEscape.Platform.Analytics;

/// <summary>
/// The analytics layer of one engine. <see cref="Install"/> sets it up for a run (file in the data folder,
/// the Facebook setting); an engine without one gets a memory-only layer with the Facebook SDK off.
/// </summary>
public static class GameAnalytics
{
    /// <summary>The layer of the engine running on this thread.</summary>
    public static IAnalytics Current => For(GameEngine.Require());

    public static IAnalytics For(GameEngine engine) =>
        engine.Services.GetOrAdd<IAnalytics>(() => new DesktopAnalytics(engine.Log, facebookInitialized: false));

    /// <summary>
    /// Installs the desktop layer: events go to memory and, unless <see cref="AnalyticsOptions.FileName"/> is
    /// null, to that file in the engine's persistent-data folder (looked up at each event, so a later
    /// <c>--data-dir</c> still counts). A file name with folders in it is refused with one log line.
    /// </summary>
    public static IAnalytics Install(GameEngine engine, AnalyticsOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        options ??= new AnalyticsOptions();
        string? fileName = options.FileName;
        if (fileName is not null && (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or ".."))
        {
            engine.Log.Warning($"Analytics: file name '{fileName}' is not a plain file name; events stay in memory only");
            fileName = null;
        }
        var layer = new DesktopAnalytics(engine.Log, options.FacebookSdkInitialised,
            fileName is null ? null : () => Path.Combine(engine.Paths.PersistentDataPath, fileName));
        return Use(engine, layer);
    }

    /// <summary>Puts any layer in place (tests, other SDK bridges).</summary>
    public static IAnalytics Use(GameEngine engine, IAnalytics layer)
    {
        engine.Services.Set(layer);
        return layer;
    }

    /// <summary>
    /// The game's usual report of an event: a Facebook app event with the value 1 when that SDK is
    /// initialised, then a Flurry event in every case.
    /// </summary>
    public static void SendEvent(string name)
    {
        var layer = Current;
        if (layer.FacebookInitialized) layer.LogAppEvent(name, 1f);
        layer.LogFlurryEvent(name);
    }

    /// <summary>(sdk, event) of every event so far, for the state dump.</summary>
    public static IReadOnlyList<(string Sdk, string Event)> DumpEntries(GameEngine engine) =>
        For(engine).Events.Select(e => (e.Sdk, e.Event)).ToList();
}
