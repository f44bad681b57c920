namespace TitanEscape.Content.Level;

/// <summary>What a gameplay scene wants from its in-level interface.</summary>
public sealed record LevelInterfaceOptions
{
    /// <summary>Heading of the Play screen (the mission's name).</summary>
    public string Title { get; init; } = "";

    /// <summary>Line under the heading (the mission statement).</summary>
    public string Subtitle { get; init; } = LevelTexts.PlayHint;

    /// <summary>Builds the on-screen action-button layer <c>GameControls</c> (scenes add buttons to it).</summary>
    public bool WithGameControls { get; init; } = true;

    /// <summary>Builds the touch joystick layer <c>mobileControls</c>.</summary>
    public bool WithMobileControls { get; init; } = true;

    /// <summary>The key legend shown in the <c>Controls</c> layer.</summary>
    public string Legend { get; init; } = LevelTexts.Legend;

    /// <summary>Opens the cross-promotion panel <c>CAdd</c> over the Play screen.</summary>
    public bool ShowCrossPromotion { get; init; }

    /// <summary>Drawing order of the interface canvas among the scene's canvases.</summary>
    public int SortingOrder { get; init; } = 10;
}
