using System.Numerics;
using TitanEscape.Content.Menus;
using TitanEscape.Engine.Services;
using TitanEscape.UI;

namespace TitanEscape.Content.HouseAds;

/// <summary>
/// The house interstitial's poster, painted once a run: another game of ours, a courier running over a
/// night skyline under a big moon. The titles go on top as canvas text.
/// </summary>
public static class InterstitialPoster
{
    public const int Width = 640, Height = 360;

    private static readonly Lazy<ImageData> _poster = new(Paint);

    public static ImageData Poster => _poster.Value;

    private static ImageData Paint()
    {
        var p = new PixelPainter(Width, Height);
        // Sky in bands, darkest on top.
        ThemeColor[] sky = [new(16, 20, 48), new(28, 30, 70), new(48, 40, 92), new(84, 52, 108), new(140, 70, 110), new(200, 100, 100)];
        for (int i = 0; i < sky.Length; i++)
            p.RoundRect(new Vector2(0, i * Height / sky.Length), new Vector2(Width, (i + 1) * Height / sky.Length + 1), 0, sky[i]);
        p.Disc(new Vector2(470, 110), 70, new ThemeColor(250, 230, 190));
        p.Disc(new Vector2(448, 96), 12, new ThemeColor(230, 205, 165));
        var random = new Random(11);
        for (int x = 0; x < Width; x += 44)
        {
            int top = 150 + random.Next(120);
            p.RoundRect(new Vector2(x, top), new Vector2(x + 40, Height), 2, new ThemeColor(20, 22, 38));
            for (int wy = top + 12; wy < Height - 12; wy += 18)
                for (int wx = x + 6; wx < x + 34; wx += 11)
                    if (random.Next(3) == 0) p.RoundRect(new Vector2(wx, wy), new Vector2(wx + 6, wy + 8), 1, new ThemeColor(255, 214, 120));
        }
        // The courier leaping between roofs: a streak of orange.
        p.Line(new Vector2(120, 150), new Vector2(250, 118), 6, GameTheme.Accent.WithAlpha(160));
        p.Disc(new Vector2(262, 112), 12, GameTheme.Accent);
        p.Line(new Vector2(262, 124), new Vector2(252, 160), 8, GameTheme.Accent);
        p.Line(new Vector2(252, 160), new Vector2(232, 180), 6, GameTheme.Accent);
        p.Line(new Vector2(252, 160), new Vector2(276, 176), 6, GameTheme.Accent);
        p.Line(new Vector2(258, 134), new Vector2(284, 124), 5, GameTheme.Accent);
        return p.ToImage();
    }
}
