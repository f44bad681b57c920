namespace TitanEscape.Desktop.Autopilot;

/// <summary>The level panel that is up, as a player sees it.</summary>
public enum PanelKind
{
    /// <summary>No panel: the level plays (or a cut-scene runs).</summary>
    None,

    /// <summary>The Play screen: the level waits behind it, time stopped.</summary>
    Play,

    Paused,

    /// <summary>The rate prompt after a won mission.</summary>
    Rate,

    /// <summary>The cross-promotion panel.</summary>
    CrossPromotion,

    Success,
    Failure,
}
