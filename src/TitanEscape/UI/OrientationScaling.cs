using System.Numerics;
using TitanEscape.Engine.UI;

namespace TitanEscape.UI;

/// <summary>
/// How the publisher's panels (native ads, sign-in, the channel privacy screen) scale: landscape screens to the
/// height from 1024 × 576, portrait ones to the width from 576 × 1024. The scale mode stays the caller's.
/// </summary>
public static class OrientationScaling
{
    public static readonly Vector2 Landscape = new(1024f, 576f), Portrait = new(576f, 1024f);

    public static void Fit(CanvasScaler scaler, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(scaler);
        bool landscape = screen.X > screen.Y;
        scaler.MatchWidthOrHeight = landscape ? 1f : 0f;
        scaler.ReferenceResolution = landscape ? Landscape : Portrait;
    }
}
