namespace TitanEscape.Desktop.Autopilot;

/// <summary>How an autoplayed mission ended.</summary>
public enum AutoplayOutcome
{
    /// <summary>The success panel opened.</summary>
    Won,

    /// <summary>The failure panel opened.</summary>
    Lost,

    /// <summary>The time limit came first (or the run stopped before an end panel).</summary>
    GaveUp,
}
