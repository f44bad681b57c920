namespace TitanEscape.UI;

/// <summary>The one UI theme: rounded dark panels, a strong orange accent, light readable type.</summary>
public static class GameTheme
{
    public static readonly ThemeColor Backdrop = new(14, 18, 28);
    public static readonly ThemeColor Panel = new(30, 38, 56);
    public static readonly ThemeColor PanelEdge = new(58, 72, 104);
    public static readonly ThemeColor Accent = new(255, 122, 26);
    public static readonly ThemeColor AccentDark = new(178, 74, 8);
    public static readonly ThemeColor Text = new(240, 243, 250);
    public static readonly ThemeColor TextDim = new(158, 170, 196);
    public static readonly ThemeColor Dimmer = new(0, 0, 0, 170);

    /// <summary>Reference resolution of every canvas (landscape).</summary>
    public const float ReferenceWidth = 1280, ReferenceHeight = 720;

    public const int TitleSize = 44, BodySize = 26, SmallSize = 20;

    /// <summary>A whole screen fading in as its scene starts.</summary>
    public static readonly PanelMotion ScreenFade = new(OpenSeconds: 0.3f, StartScale: 1f);

    /// <summary>A menu dialog: a slightly longer settle from a little smaller.</summary>
    public static readonly PanelMotion DialogOpen = new(OpenSeconds: 0.22f, StartScale: 0.92f);

    /// <summary>An in-level panel: quick, so play is never kept waiting, with a fading shade as it closes.</summary>
    public static readonly PanelMotion LevelPanel = new(OpenSeconds: 0.18f, StartScale: 0.9f, CloseSeconds: 0.15f);
}
