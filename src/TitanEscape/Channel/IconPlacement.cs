using System.Numerics;

namespace TitanEscape.Channel;

/// <summary>
/// Where the icon ad goes: an edge (or the centre) on each axis with an offset from it, the rectangle's
/// pivot at its centre, then pulled back inside the canvas. Everything is in canvas units, the canvas's
/// own size included, so the clamp holds at every screen size and scale.
/// </summary>
public static class IconPlacement
{
    /// <summary>The anchor (both corners) and anchored position for a rectangle of <paramref name="size"/> on a canvas of <paramref name="canvas"/>.</summary>
    public static (Vector2 Anchor, Vector2 Position) positionAssay(Vector2 size, QRVIconAd icon, Vector2 canvas)
    {
        ArgumentNullException.ThrowIfNull(icon);
        var (ax, x) = Axis(icon.horizontal, "left", "right", size.X / 2f, icon.horizontal_num);
        // Y counts upwards on the canvas: "top" is the high edge.
        var (ay, y) = Axis(icon.vertical, "bottom", "top", size.Y / 2f, icon.vertical_num);
        return (new Vector2(ax, ay), new Vector2(Clamp(x, ax, canvas.X, size.X / 2f), Clamp(y, ay, canvas.Y, size.Y / 2f)));
    }

    private static (float Anchor, float Position) Axis(string? edge, string low, string high, float half, int offset)
    {
        if (edge == low) return (0f, half + offset);
        if (edge == high) return (1f, -(half + offset));
        return (0.5f, offset);
    }

    /// <summary>Keeps the centre at least half the rectangle inside each edge; a rectangle larger than the canvas is centred.</summary>
    private static float Clamp(float position, float anchor, float extent, float half)
    {
        float min = half - anchor * extent;
        float max = extent - half - anchor * extent;
        return min > max ? (0.5f - anchor) * extent : Math.Clamp(position, min, max);
    }
}
