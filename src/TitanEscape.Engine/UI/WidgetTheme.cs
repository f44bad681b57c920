using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Look of the widgets <see cref="UiFactory"/> builds. The defaults are neutral greys; the game fills its own theme.
/// Sizes are canvas pixels.
/// </summary>
public sealed record WidgetTheme
{
    public Color Accent { get; init; } = new(0.35f, 0.55f, 0.85f);
    public Color AccentText { get; init; } = Color.White;
    public Color Panel { get; init; } = new(0.12f, 0.13f, 0.15f, 0.92f);
    public Color PanelText { get; init; } = new(0.92f, 0.92f, 0.92f);
    public Color Track { get; init; } = new(0.25f, 0.26f, 0.28f);
    public Color HintBadge { get; init; } = new(0f, 0f, 0f, 0.65f);
    public Color HintText { get; init; } = Color.White;
    public float CornerRadius { get; init; } = 12f;
    public int SmallFontSize { get; init; } = 16;
    public int BodyFontSize { get; init; } = 22;
    public int TitleFontSize { get; init; } = 34;

    /// <summary>The neutral theme.</summary>
    public static WidgetTheme Default { get; } = new();
}
