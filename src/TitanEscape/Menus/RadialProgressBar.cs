using System.Globalization;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Menus;

/// <summary>A loading ring that fills in ten seconds of game time and then says "Done!".</summary>
public sealed class RadialProgressBar : Behaviour
{
    public const float FillSeconds = 10f;
    public const string DoneText = "Done!";

    public Image? FillImage;
    public Text? LoadingPercent;

    protected override void Update()
    {
        if (!FillImage) return;
        FillImage!.FillAmount += Time.DeltaTime / FillSeconds;
        float fill = FillImage.FillAmount;
        if (!LoadingPercent) return;
        // The text changes once a percent, not every frame.
        int shown = fill >= 1f ? 101 : (int)MathF.Round(fill * 100f);
        if (shown == _shown) return;
        _shown = shown;
        LoadingPercent!.Value = fill >= 1f ? DoneText : Percents(CultureInfo.CurrentCulture)[Math.Clamp(shown, 0, 100)];
    }

    private int _shown = -1;

    // "0 %" … "100 %" as the culture writes them, made once per culture.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<CultureInfo, string[]> Written = new();

    private static string[] Percents(CultureInfo culture) =>
        Written.TryGetValue(culture, out var known) ? known
            : Written.GetOrAdd(culture, static c => Enumerable.Range(0, 101).Select(p => (p / 100f).ToString("P0", c)).ToArray());
}
