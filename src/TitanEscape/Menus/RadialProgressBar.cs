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
        if (LoadingPercent) LoadingPercent!.Value = fill >= 1f ? DoneText : fill.ToString("P0", CultureInfo.CurrentCulture);
    }
}
