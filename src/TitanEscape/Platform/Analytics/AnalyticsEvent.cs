namespace TitanEscape.Platform.Analytics;

/// <summary>One analytics event as it was logged: which SDK ("Facebook" or "Flurry"), the event name and its value (Facebook only).</summary>
public sealed record AnalyticsEvent(string Sdk, string Event, float? Value, DateTimeOffset At);
