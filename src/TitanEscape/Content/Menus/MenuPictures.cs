using System.Numerics;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Services;

namespace TitanEscape.Content.Menus;

/// <summary>
/// The menus' pictures, painted at start-up: one power picture per hero, the padlock of locked buttons, the
/// rating star and the cash coin. Each is painted once per run and shared.
/// </summary>
public static class MenuPictures
{
    public const int PowerSize = 256;
    public const int IconSize = 128;

    private static readonly Lazy<ImageData>[] _powers =
    [
        new(() => QuakeFist()), new(() => StormDive()), new(() => Inferno()), new(() => TitanGrowth()),
    ];
    private static readonly Lazy<ImageData> _lock = new(Padlock);
    private static readonly Lazy<ImageData> _star = new(() => new PixelPainter(IconSize, IconSize)
        .Star(new Vector2(64, 68), 60, 25, 5, new ThemeColor(255, 255, 255)).ToImage());
    private static readonly Lazy<ImageData> _coin = new(Coin);

    /// <summary>The power picture of hero 0 … 3.</summary>
    public static ImageData Power(int hero) => _powers[Math.Clamp(hero, 0, _powers.Length - 1)].Value;

    public static int PowerCount => _powers.Length;

    public static ImageData Lock => _lock.Value;

    /// <summary>A white star (tinted by the image colour).</summary>
    public static ImageData Star => _star.Value;

    public static ImageData CashCoin => _coin.Value;

    private static readonly Vector2 Mid = new(PowerSize / 2f);

    private static PixelPainter PowerBase(ThemeColor glow)
    {
        var p = new PixelPainter(PowerSize, PowerSize)
            .RoundRect(new Vector2(4), new Vector2(PowerSize - 4), 36, GameTheme.Panel)
            .Ring(Mid, 112, 4, GameTheme.PanelEdge);
        for (int i = 0; i < 6; i++) p.Disc(Mid, 104 - i * 14, glow.WithAlpha((byte)(22 + i * 6)));
        return p;
    }

    // A punch landing: a burst, two shockwave rings and cracks in the ground.
    private static ImageData QuakeFist()
    {
        var orange = new ThemeColor(255, 150, 40);
        var p = PowerBase(orange)
            .Ring(Mid, 78, 6, orange.WithAlpha(150))
            .Ring(Mid, 98, 3, orange.WithAlpha(90))
            .Star(Mid, 70, 30, 8, new ThemeColor(255, 196, 60))
            .Star(Mid, 44, 20, 8, new ThemeColor(255, 244, 200));
        var crack = new ThemeColor(90, 50, 20);
        p.Line(new Vector2(128, 190), new Vector2(100, 226), 6, crack)
         .Line(new Vector2(128, 190), new Vector2(160, 230), 6, crack)
         .Line(new Vector2(150, 212), new Vector2(184, 214), 4, crack);
        return p.ToImage();
    }

    // Flight and lightning: a bolt out of a storm cloud.
    private static ImageData StormDive()
    {
        var cyan = new ThemeColor(90, 200, 255);
        var cloud = new ThemeColor(120, 140, 180);
        var p = PowerBase(cyan)
            .Disc(new Vector2(96, 84), 30, cloud).Disc(new Vector2(134, 72), 38, cloud)
            .Disc(new Vector2(170, 88), 28, cloud)
            .RoundRect(new Vector2(70, 84), new Vector2(196, 112), 14, cloud);
        Vector2[] bolt =
        [
            new(140, 100), new(100, 160), new(128, 160), new(108, 222), new(168, 140), new(138, 140), new(158, 100),
        ];
        p.Polygon(bolt, new ThemeColor(235, 250, 255));
        return p.Line(new Vector2(60, 170), new Vector2(84, 150), 5, cyan).Line(new Vector2(190, 190), new Vector2(210, 166), 5, cyan).ToImage();
    }

    // Burning fists: a flame in three layers.
    private static ImageData Inferno()
    {
        var red = new ThemeColor(230, 60, 30);
        var p = PowerBase(red);
        p.Polygon(Flame(Mid + new Vector2(0, 40), 62, 150), red)
         .Polygon(Flame(Mid + new Vector2(4, 50), 44, 108), new ThemeColor(255, 140, 30))
         .Polygon(Flame(Mid + new Vector2(6, 62), 24, 64), new ThemeColor(255, 226, 120));
        return p.Disc(new Vector2(78, 100), 6, new ThemeColor(255, 170, 60)).Disc(new Vector2(182, 84), 5, new ThemeColor(255, 170, 60)).ToImage();
    }

    // Growing huge: a small figure, chevrons, a giant figure.
    private static ImageData TitanGrowth()
    {
        var green = new ThemeColor(110, 220, 120);
        var figure = new ThemeColor(225, 235, 245);
        var p = PowerBase(green);
        Figure(p, new Vector2(70, 196), 0.35f, figure.WithAlpha(180));
        Figure(p, new Vector2(160, 210), 1f, figure);
        for (int i = 0; i < 3; i++)
        {
            float y = 150 - i * 22;
            p.Line(new Vector2(92, y), new Vector2(104, y - 12), 6, green).Line(new Vector2(104, y - 12), new Vector2(116, y), 6, green);
        }
        return p.ToImage();
    }

    private static void Figure(PixelPainter p, Vector2 feet, float scale, ThemeColor color)
    {
        float s = 150f * scale;
        p.Disc(feet + new Vector2(0, -s * 0.88f), s * 0.12f, color)
         .RoundRect(feet + new Vector2(-s * 0.2f, -s * 0.74f), feet + new Vector2(s * 0.2f, -s * 0.32f), s * 0.08f, color)
         .Line(feet + new Vector2(-s * 0.1f, -s * 0.34f), feet + new Vector2(-s * 0.14f, 0), s * 0.11f, color)
         .Line(feet + new Vector2(s * 0.1f, -s * 0.34f), feet + new Vector2(s * 0.14f, 0), s * 0.11f, color)
         .Line(feet + new Vector2(-s * 0.2f, -s * 0.68f), feet + new Vector2(-s * 0.34f, -s * 0.4f), s * 0.09f, color)
         .Line(feet + new Vector2(s * 0.2f, -s * 0.68f), feet + new Vector2(s * 0.34f, -s * 0.4f), s * 0.09f, color);
    }

    private static Vector2[] Flame(Vector2 bottom, float halfWidth, float height)
    {
        const int steps = 14;
        var pts = new Vector2[steps * 2];
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)(steps - 1);                 // 0 at the base, 1 at the tip
            float w = halfWidth * MathF.Sin(MathF.PI * MathF.Pow(1f - t, 0.8f) * 0.5f + 0.15f) * (1f - t * 0.9f);
            float sway = MathF.Sin(t * 5f) * halfWidth * 0.18f * t;
            pts[i] = bottom + new Vector2(-w + sway, -t * height);
            pts[pts.Length - 1 - i] = bottom + new Vector2(w + sway, -t * height);
        }
        return pts;
    }

    private static ImageData Padlock()
    {
        var metal = new ThemeColor(236, 240, 248);
        return new PixelPainter(IconSize, IconSize)
            .Ring(new Vector2(64, 54), 26, 12, metal)
            .RoundRect(new Vector2(24, 56), new Vector2(104, 118), 12, GameTheme.Accent)
            .RoundRect(new Vector2(30, 62), new Vector2(98, 112), 8, metal)
            .Disc(new Vector2(64, 80), 9, GameTheme.Panel)
            .Line(new Vector2(64, 82), new Vector2(64, 100), 8, GameTheme.Panel)
            .ToImage();
    }

    private static ImageData Coin()
    {
        var gold = new ThemeColor(255, 196, 40);
        return new PixelPainter(IconSize, IconSize)
            .Disc(new Vector2(64), 58, new ThemeColor(196, 130, 10))
            .Disc(new Vector2(64, 60), 54, gold)
            .Ring(new Vector2(64, 60), 40, 5, new ThemeColor(255, 236, 150))
            .Star(new Vector2(64, 62), 26, 11, 5, new ThemeColor(255, 236, 150))
            .ToImage();
    }
}
