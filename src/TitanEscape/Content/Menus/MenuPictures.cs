/*
 * Draws the menu artwork in code by chaining PixelPainter calls. Each picture sits behind a Lazy,
 * so the first read of its property runs the paint method and later reads return the same
 * ImageData. The four power pictures start from PowerBase, which lays down the panel and glow, and
 * then add their own emblem. Call order is layer order: a later shape covers an earlier one.
 * Coordinates are pixel positions for the 256 and 128 canvases, so changing a size constant does
 * not rescale the drawings.
 */
using System.Numerics;
using TitanEscape.UI;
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

    /// <summary>
    /// The position is the hero number, in the same order as the cards in MenuContent.Heroes, so a
    /// new hero needs its picture at the matching place.
    /// </summary>
    private static readonly Lazy<ImageData>[] _powers =
    [
        new(() => MagmaFist()), new(() => StormDive()), new(() => GearGauntlets()), new(() => RamCharge()),
    ];
    private static readonly Lazy<ImageData> _lock = new(Padlock);
    /// <summary>
    /// The centre sits at 68, not 64, because the top tip reaches 60 pixels up while the two lowest
    /// reach only about 49 down.
    /// </summary>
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

    /// <summary>
    /// Initialised after the Lazy fields above, which works only because their paint methods run on
    /// first read, once all static fields are set.
    /// </summary>
    private static readonly Vector2 Mid = new(PowerSize / 2f);

    private static PixelPainter PowerBase(ThemeColor glow)
    {
        var p = new PixelPainter(PowerSize, PowerSize)
            .RoundRect(new Vector2(4), new Vector2(PowerSize - 4), 36, GameTheme.Panel)
            .Ring(Mid, 112, 4, GameTheme.PanelEdge);
        // Six discs shrink from radius 104 to 34 while their alpha rises from 22 to 52. They
        // stack, so the glow builds up to about 61% at the centre and fades outwards.
        for (int i = 0; i < 6; i++) p.Disc(Mid, 104 - i * 14, glow.WithAlpha((byte)(22 + i * 6)));
        return p;
    }

    // A punch landing: a burst, two shockwave rings and cracks in the ground.
    private static ImageData MagmaFist()
    {
        var orange = new ThemeColor(255, 150, 40);
        var p = PowerBase(orange)
            .Ring(Mid, 78, 6, orange.WithAlpha(150))
            .Ring(Mid, 98, 3, orange.WithAlpha(90))
            .Star(Mid, 70, 30, 8, new ThemeColor(255, 196, 60))
            .Star(Mid, 44, 20, 8, new ThemeColor(255, 244, 200));
        var crack = new ThemeColor(90, 50, 20);
        // The cracks go on last: they start at y 190, over the burst's lower tip, which ends at y
        // 198.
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
        // The rounded bar fills the gaps between the three discs and gives the cloud a nearly flat
        // base.
        var p = PowerBase(cyan)
            .Disc(new Vector2(96, 84), 30, cloud).Disc(new Vector2(134, 72), 38, cloud)
            .Disc(new Vector2(170, 88), 28, cloud)
            .RoundRect(new Vector2(70, 84), new Vector2(196, 112), 14, cloud);
        // The bolt starts at y 100, inside the cloud that ends near y 116, and is painted after it
        // so that it seems to break out.
        Vector2[] bolt =
        [
            new(140, 100), new(100, 160), new(128, 160), new(108, 222), new(168, 140), new(138, 140), new(158, 100),
        ];
        p.Polygon(bolt, new ThemeColor(235, 250, 255));
        return p.Line(new Vector2(60, 170), new Vector2(84, 150), 5, cyan).Line(new Vector2(190, 190), new Vector2(210, 166), 5, cyan).ToImage();
    }

    // Home-made gauntlets: a cog with a spark jumping off it.
    private static ImageData GearGauntlets()
    {
        var blue = new ThemeColor(143, 227, 255);
        var brass = new ThemeColor(214, 160, 60);
        var p = PowerBase(blue);
        const int teeth = 10;
        var outline = new Vector2[teeth * 4];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = i * MathF.Tau / outline.Length;
            // Four points make one tooth, 9 degrees apart: two on the outer radius 84, then two on
            // the root radius 66. Points 0 to 3 lie at 0, 9, 18 and 27 degrees, and the next tooth
            // starts at 36.
            float r = (i % 4) is 0 or 1 ? 84f : 66f;
            outline[i] = Mid + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // Shapes can only be blended over, not cut out, so the hub hole is a disc in the panel
        // colour.
        p.Polygon(outline, brass).Disc(Mid, 52, new ThemeColor(150, 104, 40)).Disc(Mid, 26, GameTheme.Panel);
        Vector2[] spark = [new(180, 40), new(160, 86), new(178, 86), new(150, 130), new(196, 74), new(178, 74), new(200, 40)];
        return p.Polygon(spark, new ThemeColor(235, 250, 255)).ToImage();
    }

    // Head down and through: two curled horns over speed lines.
    private static ImageData RamCharge()
    {
        var gold = new ThemeColor(232, 181, 58);
        var red = new ThemeColor(220, 60, 70);
        var p = PowerBase(red);
        for (int i = 0; i < 4; i++) p.Line(new Vector2(40, 150 + i * 20), new Vector2(96 - i * 8, 150 + i * 20), 6, red.WithAlpha(200));
        // The same spiral is drawn twice, with side flipping its X to mirror the horn.
        foreach (float side in new[] { -1f, 1f })
        {
            var previous = Vector2.Zero;
            for (int i = 0; i <= 24; i++)
            {
                float t = i / 24f;
                // Over 24 steps the angle runs from 162 to 396 degrees while the radius shrinks
                // from 56 to about 25 and the stroke from 26 to about 10, which makes a tapering
                // curl.
                float angle = MathF.PI * (0.9f + 1.3f * t);
                float r = 56f * (1f - 0.55f * t);
                var centre = Mid + new Vector2(side * 46f, 4f);
                var point = centre + new Vector2(side * MathF.Cos(angle), MathF.Sin(angle)) * r;
                // Step 0 only records a start point, as there is no previous one to join. The
                // round stroke ends hide the joints.
                if (i > 0) p.Line(previous, point, 26f * (1f - 0.6f * t), gold);
                previous = point;
            }
        }
        // The head is painted last because both horns start beneath it, near x 121 and x 135.
        return p.RoundRect(new Vector2(104, 96), new Vector2(152, 176), 20, new ThemeColor(120, 30, 40)).ToImage();
    }

    private static ImageData Padlock()
    {
        var metal = new ThemeColor(236, 240, 248);
        // The shackle is a full ring; the body, painted over it from y 56 down, hides its lower
        // half.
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
        // The face is smaller and 4 pixels higher than the dark disc. Both tops meet at y 6, but
        // the dark one ends at y 122 against 114, leaving a thick lower rim.
        return new PixelPainter(IconSize, IconSize)
            .Disc(new Vector2(64), 58, new ThemeColor(196, 130, 10))
            .Disc(new Vector2(64, 60), 54, gold)
            .Ring(new Vector2(64, 60), 40, 5, new ThemeColor(255, 236, 150))
            .Star(new Vector2(64, 62), 26, 11, 5, new ThemeColor(255, 236, 150))
            .ToImage();
    }
}
