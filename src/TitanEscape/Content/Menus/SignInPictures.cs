/*
 * Paints the two calendar pictures with PixelPainter, each on the first read of its property
 * through a Lazy that then keeps the result. Shapes are layered in call order, so the order forms
 * part of the drawing.
 */
using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine.Services;

namespace TitanEscape.Content.Menus;

/// <summary>The sign-in calendar's pictures, painted once per run: the done tick and the seventh day's cash chest.</summary>
public static class SignInPictures
{
    /// <summary>
    /// The coordinates below are written for this 128-pixel canvas and do not scale with it.
    /// </summary>
    private const int Size = MenuPictures.IconSize;

    private static readonly Lazy<ImageData> _tick = new(Tick);
    private static readonly Lazy<ImageData> _chest = new(Chest);

    /// <summary>A white tick on a green disc.</summary>
    public static ImageData Done => _tick.Value;

    /// <summary>An open chest heaped with coins.</summary>
    public static ImageData CashChest => _chest.Value;

    private static ImageData Tick()
    {
        var white = new ThemeColor(255, 255, 255);
        return new PixelPainter(Size, Size)
            .Disc(new Vector2(64), 58, SignInContent.Done)
            .Ring(new Vector2(64), 58, 5, new ThemeColor(30, 120, 70))
            .Line(new Vector2(36, 66), new Vector2(56, 86), 12, white)
            .Line(new Vector2(56, 86), new Vector2(94, 42), 12, white)
            .ToImage();
    }

    private static ImageData Chest()
    {
        var wood = new ThemeColor(140, 80, 30);
        var dark = new ThemeColor(90, 48, 16);
        var gold = new ThemeColor(255, 196, 40);
        var shine = new ThemeColor(255, 236, 150);
        var p = new PixelPainter(Size, Size)
            .RoundRect(new Vector2(14, 30), new Vector2(114, 56), 10, dark); // the lid, thrown back
        // Coins stand 17 pixels apart with radius 16, so neighbours overlap; odd ones sit 8 pixels
        // higher, at y 52 instead of 60.
        for (int i = 0; i < 5; i++) p.Disc(new Vector2(30 + i * 17, 60 - (i % 2) * 8), 16, gold).Ring(new Vector2(30 + i * 17, 60 - (i % 2) * 8), 10, 3, shine);
        // The front is painted after the coins and hides everything below y 64, so they appear to
        // lie inside the chest.
        p.RoundRect(new Vector2(12, 64), new Vector2(116, 114), 10, wood)
            .RoundRect(new Vector2(12, 64), new Vector2(116, 74), 4, dark)
            .RoundRect(new Vector2(56, 70), new Vector2(72, 92), 4, gold)
            .Star(new Vector2(100, 24), 14, 5, 4, shine);
        return p.ToImage();
    }
}
