namespace TitanEscape.Platform.Analytics;

/// <summary>How the desktop analytics layer behaves; the executable fills it from its settings.</summary>
public sealed record AnalyticsOptions
{
    /// <summary>The "Facebook SDK initialised" state. Off by default: a desktop build has no SDK to start.</summary>
    public bool FacebookSdkInitialised { get; init; }

    /// <summary>
    /// File in the data folder that gets one JSON line per event; a bare file name only (no folders).
    /// Null keeps events in memory only.
    /// </summary>
    public string? FileName { get; init; } = DefaultFileName;

    public const string DefaultFileName = "analytics.jsonl";
}
