/*
 * Supplies the rows of the options pages as plain data, with no UI code. The screen builder calls
 * For once per page other than Keys and makes one stepper row from each spec, top to bottom in
 * list order. The stepper later moves through a spec's choices by index, so the order of each list
 * decides what Previous and Next do. Describe covers the values that have no choice, which the
 * stepper shows as they are.
 */
using System.Globalization;
using TitanEscape.Engine.Rendering;
using TitanEscape.Options;

namespace TitanEscape.Content.Options;

/// <summary>The rows of each page of the options screen and the values they offer: the screen's content.</summary>
public static class OptionRows
{
    /// <summary>Window sizes offered (those larger than the monitor are left out when its size is known).</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(800, 600), (1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>
    /// Zero means no cap and sits last, so Next from 240 reaches "No cap". Lists of more than four
    /// values stop at their ends instead of wrapping.
    /// </summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 144, 240, 0];
    /// <summary>
    /// Degrees, in ascending order: from an unlisted 72 the stepper takes the first larger value
    /// (75) or the last smaller one (70).
    /// </summary>
    public static readonly int[] FieldsOfView = [50, 55, 60, 65, 70, 75, 80, 85, 90];
    /// <summary>
    /// Percent. The steps are uneven and the row's bar follows the index, not the value: 100 has
    /// index 3 of 0 to 8, so the bar is 3/8 full.
    /// </summary>
    public static readonly int[] Sensitivities = [25, 50, 75, 100, 125, 150, 200, 250, 300];
    /// <summary>
    /// Percent. Four values are few enough for the stepper to wrap, so Next from 150 goes back to
    /// 100; a fifth value would end that.
    /// </summary>
    public static readonly int[] TextSizes = [100, 115, 130, 150];

    /// <summary>
    /// Shared by the on/off rows. With two choices either arrow toggles, because a step past the
    /// end wraps.
    /// </summary>
    private static readonly OptionChoice[] OffOn = [new(0, "Off"), new(1, "On")];

    /// <summary>
    /// The monitor size matters only to the window-size row. The Keys page has no arm and gets an
    /// empty list, since its content comes from the game's actions.
    /// </summary>
    public static IReadOnlyList<OptionRowSpec> For(OptionPage page, (int Width, int Height) monitor) => page switch
    {
        OptionPage.Display =>
        [
            new(OptionId.WindowSize, "Window size", Sizes(monitor), "when not fullscreen"),
            new(OptionId.Fullscreen, "Fullscreen", OffOn, "F11 or Alt+Enter too"),
            new(OptionId.VSync, "V-sync", OffOn, "waits for the display"),
            new(OptionId.FrameRateCap, "Frame-rate cap", [.. FrameRateCaps.Select(c => new OptionChoice(c, c == 0 ? "No cap" : $"{c} fps"))]),
            new(OptionId.Shadows, "Shadows", [new(0, "Off"), new(1, "Low"), new(2, "Medium"), new(3, "High")], "Off or Low for slow machines"),
            new(OptionId.AntiAliasing, "Anti-aliasing", [new(0, "Off"), new(1, "Fast (FXAA)"), new(2, "4x MSAA")], "4x MSAA: from the next start"),
            new(OptionId.FieldOfView, "Field of view", [.. FieldsOfView.Select(f => new OptionChoice(f, $"{f}°"))], "the hero camera", Bar: true),
        ],
        OptionPage.Sound =>
        [
            new(OptionId.MasterVolume, "Master volume", Percent(0, 100, 10), Bar: true),
            new(OptionId.MusicVolume, "Music", Percent(0, 100, 10), "a bit of music plays", Bar: true),
            new(OptionId.EffectsVolume, "Effects", Percent(0, 100, 10), "a click plays", Bar: true),
        ],
        OptionPage.Controls =>
        [
            new(OptionId.MouseSensitivity, "Mouse sensitivity", [.. Sensitivities.Select(s => new OptionChoice(s, $"{s} %"))], Bar: true),
            new(OptionId.InvertLookY, "Invert vertical look", OffOn, "mouse and right stick"),
            new(OptionId.TouchControls, "On-screen touch controls", OffOn, "F2 in play"),
            new(OptionId.CameraShake, "Camera shake on hits", OffOn, "F3 in play"),
        ],
        OptionPage.Accessibility =>
        [
            new(OptionId.TextSize, "Text size", [.. TextSizes.Select(s => new OptionChoice(s, $"{s} %"))], "larger where there is room", Bar: true),
            new(OptionId.ReducedMotion, "Reduced motion", OffOn, "no shake, softer flashes"),
            new(OptionId.Subtitles, "Subtitles", OffOn, "brief messages and sounds"),
        ],
        OptionPage.Language =>
        [
            new(OptionId.Language, "Language", [new((int)LanguageMode.Both, "中文 + English"), new((int)LanguageMode.Chinese, "中文"), new((int)LanguageMode.English, "English")],
                "texts that ship in Chinese"),
        ],
        _ => [],
    };

    /// <summary>What a row shows for a value it does not list (a size set by hand).</summary>
    public static string Describe(OptionId id, int value) => id switch
    {
        OptionId.WindowSize => $"{GameOptions.UnpackSize(value).Width} × {GameOptions.UnpackSize(value).Height}",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// A monitor width of zero or less means the size is unknown, and then no entry is dropped for
    /// being too large. The default size stays even on a smaller monitor, but the minimum check
    /// still applies to it. A 1920 × 1080 monitor loses 2560 × 1440 and 3840 × 2160, unless one is
    /// the default. Width and height are packed into one int because a choice holds a single value.
    /// </summary>
    private static OptionChoice[] Sizes((int Width, int Height) monitor) =>
    [
        .. WindowSizes
            .Where(s => monitor.Width <= 0 || (s.Width <= monitor.Width && s.Height <= monitor.Height) || s == (GameOptions.DefaultWidth, GameOptions.DefaultHeight))
            .Where(s => s.Width >= DisplaySettings.MinWidth && s.Height >= DisplaySettings.MinHeight)
            .Select(s => new OptionChoice(GameOptions.PackSize(s.Width, s.Height), $"{s.Width} × {s.Height}")),
    ];

    /// <summary>
    /// Includes both ends when the step divides the range: 0 to 100 by 10 gives 100 / 10 + 1 = 11
    /// values. Otherwise it stops short, so 0 to 25 by 10 ends at 20. The step must not be zero, as
    /// it is a divisor.
    /// </summary>
    private static OptionChoice[] Percent(int from, int to, int step) =>
        [.. Enumerable.Range(0, (to - from) / step + 1).Select(i => from + i * step).Select(v => new OptionChoice(v, $"{v} %"))];
}
