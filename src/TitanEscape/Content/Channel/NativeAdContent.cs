using System.Numerics;

namespace TitanEscape.Content.Channel;

/// <summary>The native-ad panels' tuning: sizes in the publisher canvas's units (1024 × 576 in landscape) and the video stand-in's length.</summary>
public static class NativeAdContent
{
    /// <summary>Seconds the video creative's countdown runs (there is no decoder: the cover picture stands in).</summary>
    public const float VideoSeconds = 5f;

    public static readonly Vector2 CardSize = new(600f, 440f);
    public static readonly Vector2 MediaSize = new(568f, 300f);
    public static readonly Vector2 SmallPictureSize = new(300f, 170f);
    public static readonly Vector2 ThreePictureSize = new(176f, 132f);
    public static readonly Vector2 IconPanelSize = new(300f, 110f);
    public static readonly Vector2 MiniIconSize = new(96f, 96f);
    public static readonly Vector2 CloseIconSize = new(36f, 36f);

    /// <summary>The publisher canvas draws above the game's canvases and below the host stand-in's own screens.</summary>
    public const int SortingOrder = 900;
}
