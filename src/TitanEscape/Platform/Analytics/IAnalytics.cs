namespace TitanEscape.Platform.Analytics;

/// <summary>
/// The analytics SDKs the game reports to: Facebook app events (only sent while that SDK reports itself
/// initialised) and Flurry events. Calls never throw and never wait.
/// </summary>
public interface IAnalytics
{
    /// <summary>Whether the Facebook SDK reports itself initialised.</summary>
    bool FacebookInitialized { get; }

    /// <summary>Logs a Facebook app event with a value to sum and no parameters. Callers check <see cref="FacebookInitialized"/> first.</summary>
    void LogAppEvent(string name, float valueToSum);

    /// <summary>Logs a Flurry event.</summary>
    void LogFlurryEvent(string name);

    /// <summary>Every event logged so far, oldest first.</summary>
    IReadOnlyList<AnalyticsEvent> Events { get; }
}
