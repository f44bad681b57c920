using System.Text;
using System.Text.Json;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Platform.Analytics;

/// <summary>
/// The desktop's stand-in for the analytics SDKs: every event is kept in memory (the state dump reads it)
/// and, when a file is given, appended to it as one JSON line <c>{"at","sdk","event","value"}</c>. A file
/// that cannot be written is logged once and the events stay in memory.
/// </summary>
public sealed class DesktopAnalytics : IAnalytics
{
    public const string Facebook = "Facebook";
    public const string Flurry = "Flurry";

    private readonly List<AnalyticsEvent> _events = new();
    private readonly ILogger _log;
    private readonly Func<string?> _filePath;
    private readonly Func<DateTimeOffset> _clock;
    private bool _fileFailed;

    /// <param name="log">where event lines and write failures go</param>
    /// <param name="facebookInitialized">the "Facebook SDK initialised" state</param>
    /// <param name="filePath">the file to append to, asked at each event (null: memory only)</param>
    /// <param name="clock">the time stamp source (default: now, UTC)</param>
    public DesktopAnalytics(ILogger log, bool facebookInitialized, Func<string?>? filePath = null, Func<DateTimeOffset>? clock = null)
    {
        _log = log;
        FacebookInitialized = facebookInitialized;
        _filePath = filePath ?? (() => null);
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public bool FacebookInitialized { get; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void LogAppEvent(string name, float valueToSum) => Record(Facebook, name, valueToSum);

    public void LogFlurryEvent(string name) => Record(Flurry, name, null);

    private void Record(string sdk, string name, float? value)
    {
        var e = new AnalyticsEvent(sdk, name ?? "", value, _clock());
        _events.Add(e);
        _log.Info(value is { } v ? $"Analytics {sdk}: \"{e.Event}\" {v}" : $"Analytics {sdk}: \"{e.Event}\"");
        Append(e);
    }

    private void Append(AnalyticsEvent e)
    {
        if (_fileFailed || _filePath() is not { } path) return;
        try
        {
            File.AppendAllText(path, ToJsonLine(e), Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _fileFailed = true;
            _log.Warning($"Analytics: cannot write {path} ({ex.Message}); events stay in memory only");
        }
    }

    /// <summary>The file form of one event, with its line break.</summary>
    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("at", e.At.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("sdk", e.Sdk);
            w.WriteString("event", e.Event);
            if (e.Value is { } v) w.WriteNumber("value", v);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
