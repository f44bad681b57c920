/*
 * Exercises analytics through two entries: the static SendEvent, which picks the receiving SDKs,
 * and the installed layer, whose log methods record one event for one SDK. Every event is kept in
 * memory, and a usable file name adds a JSON line in the engine's persistent data folder. A bad
 * name or an unwritable folder costs only the file: a warning is logged and the events stay
 * readable. Tests that write set the data folder before installing the layer.
 */
using System.Text.Json;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Platform.Analytics;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Menus;

/// <summary>The desktop analytics layer: the usual event report, the JSON-lines file and what happens when it cannot be written.</summary>
public sealed class AnalyticsTests
{
    [Theory]
    [InlineData(false, new[] { "Flurry:Main Menu Consent Check" })]
    [InlineData(true, new[] { "Facebook:Main Menu Consent Check", "Flurry:Main Menu Consent Check" })]
    public void An_event_goes_to_Facebook_only_when_its_SDK_is_initialised_and_to_Flurry_always(bool facebook, string[] expected)
    {
        using var engine = new GameEngine();
        GameAnalytics.Install(engine, new AnalyticsOptions { FacebookSdkInitialised = facebook, FileName = null });

        GameAnalytics.SendEvent("Main Menu Consent Check");

        // Order counts in this comparison: with both SDKs on, the Facebook entry comes before the
        // Flurry one.
        Assert.Equal(expected, GameAnalytics.DumpEntries(engine).Select(e => $"{e.Sdk}:{e.Event}"));
    }

    [Fact]
    public void Facebook_is_off_when_nothing_was_installed()
    {
        using var engine = new GameEngine();

        Assert.False(GameAnalytics.Current.FacebookInitialized);
        GameAnalytics.SendEvent("x");
        // Sending without an install still records the event, and for Flurry only, so callers need
        // no check of their own.
        Assert.Equal([("Flurry", "x")], GameAnalytics.DumpEntries(engine));
    }

    [Fact]
    public void Each_event_is_appended_as_one_JSON_line_in_the_data_folder()
    {
        using var folder = new TempFolder();
        using var engine = new GameEngine();
        engine.Paths.PersistentDataPath = folder.Path;
        var layer = GameAnalytics.Install(engine, new AnalyticsOptions { FacebookSdkInitialised = true });

        layer.LogAppEvent("RateUs MainMenu", 1f);
        // Quotes and non-ASCII text would break a line put together without escaping; the parsed
        // value below must match this string exactly.
        layer.LogFlurryEvent("Level Fail \"quoted\" 失败");

        // Read while the engine is still alive, so both events must have reached the file by the
        // time their calls returned, not at shutdown.
        var lines = File.ReadAllLines(Path.Combine(folder.Path, AnalyticsOptions.DefaultFileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(("Facebook", "RateUs MainMenu", 1.0), (first.RootElement.GetProperty("sdk").GetString(), first.RootElement.GetProperty("event").GetString(), first.RootElement.GetProperty("value").GetDouble()));
        Assert.True(first.RootElement.TryGetProperty("at", out _));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Level Fail \"quoted\" 失败", second.RootElement.GetProperty("event").GetString());
        // A Flurry event carries no number, and its line leaves the property out instead of
        // writing a null or 0.
        Assert.False(second.RootElement.TryGetProperty("value", out _));
    }

    [Theory]
    [InlineData("../outside.jsonl")]
    [InlineData("sub/analytics.jsonl")]
    [InlineData("")]
    public void A_file_name_with_folders_is_refused_and_events_stay_in_memory(string fileName)
    {
        using var folder = new TempFolder();
        using var engine = new GameEngine();
        // The data folder sits one level inside the temporary one, so "../outside.jsonl" would
        // land in a place the recursive search below still covers and the fixture still removes.
        engine.Paths.PersistentDataPath = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(engine.Paths.PersistentDataPath);
        var layer = GameAnalytics.Install(engine, new AnalyticsOptions { FileName = fileName });

        layer.LogFlurryEvent("e");

        Assert.Single(layer.Events);
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Contains(engine.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("not a plain file name"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_events_are_kept()
    {
        using var engine = new GameEngine();
        // The fresh GUID makes sure the parent does not exist, and the extra level means two
        // folders are missing.
        engine.Paths.PersistentDataPath = Path.Combine(Path.GetTempPath(), "titan-no-such-folder-" + Guid.NewGuid().ToString("N"), "deeper");
        var layer = GameAnalytics.Install(engine);

        layer.LogFlurryEvent("one");
        layer.LogFlurryEvent("two");

        Assert.Equal(["one", "two"], layer.Events.Select(e => e.Event));
        // Two events fail to reach the file but only one warning appears, so a long session does
        // not fill the log.
        Assert.Single(engine.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("cannot write"));
    }
}
