using TitanEscape.UI;

namespace TitanEscape.Content.HouseAds;

/// <summary>
/// The games our house ads promote and the house ads' timings. The asset tool draws every picture named
/// here at build time; the main menu's icon and the animated icons read them back from the streaming assets.
/// </summary>
public static class HouseAdCatalogue
{
    /// <summary>Seconds the main menu's icon shows one game before it slides to the next.</summary>
    public const float IconSwitchSeconds = 8f;

    /// <summary>Days a cached icon or animation is used before it is fetched again.</summary>
    public const double CacheDays = 7;

    /// <summary>Side of the still icon pictures, in pixels.</summary>
    public const int IconSize = 128;

    /// <summary>Side of the animated icons, in pixels.</summary>
    public const int GifSize = 96;

    /// <summary>Frames of each animated icon.</summary>
    public const int GifFrames = 12;

    /// <summary>Delay of each animated icon frame, in hundredths of a second.</summary>
    public const int GifDelayCentiseconds = 8;

    public static IReadOnlyList<PromotedGame> Games { get; } =
    [
        new("com.titanforge.skyrunner", "SKY RUNNER", new ThemeColor(40, 150, 230), new ThemeColor(250, 220, 60)),
        new("com.titanforge.irontide", "IRON TIDE", new ThemeColor(200, 60, 50), new ThemeColor(240, 240, 240)),
        new("com.titanforge.robodrift", "ROBO DRIFT", new ThemeColor(60, 190, 110), new ThemeColor(30, 30, 40)),
    ];
}
