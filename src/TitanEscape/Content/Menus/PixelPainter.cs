/*
 * A small software rasteriser: each drawing method describes its outline as a signed distance,
 * negative inside and in pixels, and hands it to Shape, which blends the colour into the canvas.
 * Star goes through Polygon, and Line and Polygon share SegmentDistance. The drawing methods
 * return the painter itself, so calls chain and paint in the order written. ToImage comes last in
 * a chain and converts the premultiplied floats to bytes.
 */
using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine.Services;

namespace TitanEscape.Content.Menus;

/// <summary>
/// Paints the menus' small pictures: anti-aliased discs, rings, strokes and polygons blended over a
/// transparent RGBA canvas, in pixel coordinates (origin top-left, Y down).
/// </summary>
public sealed class PixelPainter
{
    /// <summary>
    /// Row by row, four floats per pixel: pixel (x, y) starts at (y * Width + x) * 4.
    /// </summary>
    private readonly float[] _rgba; // premultiplied, 0 … 1

    public PixelPainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public PixelPainter Disc(Vector2 centre, float radius, ThemeColor color) =>
        Shape(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, color);

    /// <summary>
    /// The thickness is centred on the radius: radius 78 with thickness 6 covers 75 to 81.
    /// </summary>
    public PixelPainter Ring(Vector2 centre, float radius, float thickness, ThemeColor color) =>
        Shape(centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness),
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f, color);

    /// <summary>A stroke with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public PixelPainter Line(Vector2 a, Vector2 b, float thickness, ThemeColor color)
    {
        float r = thickness / 2f;
        return Shape(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), p => SegmentDistance(p, a, b) - r, color);
    }

    /// <summary>A rectangle with rounded corners.</summary>
    public PixelPainter RoundRect(Vector2 min, Vector2 max, float radius, ThemeColor color)
    {
        var centre = (min + max) / 2f;
        // Half the size of the inner box that remains once the corner radius is taken off. Keep
        // the radius within half the shorter side, or this turns negative and the corners stop
        // being quarter circles.
        var half = (max - min) / 2f - new Vector2(radius);
        return Shape(min, max, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            // The first term measures outside the inner box, the second inside it. For (4, 4) to
            // (252, 252) with radius 36, half is 88; the point (252, 128) gives q (36, -88), so 36
            // + 0 - 36 = 0, exactly on the edge.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, color);
    }

    /// <summary>A filled polygon (any simple outline, either winding).</summary>
    public PixelPainter Polygon(ReadOnlySpan<Vector2> points, ThemeColor color)
    {
        // Fewer than three points enclose nothing, so the canvas stays as it is.
        if (points.Length < 3) return this;
        // A lambda cannot capture a span, hence the array copy.
        var pts = points.ToArray();
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return Shape(min, max, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, pts[j], pts[i]));
                // Even-odd test: each edge crossed to the right of the pixel flips inside. The Y
                // comparison must come first, as it skips horizontal edges, which would divide by
                // zero below.
                if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y)
                    && p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                    inside = !inside;
            }
            return inside ? -d : d;
        }, color);
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public PixelPainter Star(Vector2 centre, float outer, float inner, int points, ThemeColor color)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            // Starts at -90 degrees, which is up because Y points down. Five tips give ten points,
            // 36 degrees apart, alternating outer and inner.
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            outline[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(outline, color);
    }

    /// <summary>The picture as straight (not premultiplied) RGBA bytes.</summary>
    public ImageData ToImage()
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < _rgba.Length; i += 4)
        {
            float a = _rgba[i + 3];
            // An untouched pixel stays all zero, and skipping it avoids dividing by a zero alpha.
            if (a <= 0f) continue;
            for (int c = 0; c < 3; c++) bytes[i + c] = ToByte(_rgba[i + c] / a);
            bytes[i + 3] = ToByte(a);
        }
        return new ImageData(Width, Height, bytes);
    }

    private PixelPainter Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, ThemeColor color)
    {
        // One spare pixel on each side keeps the soft edge. Clamping to the canvas clips shapes
        // that overhang it, and one wholly outside leaves the loops empty.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        float sa = color.A / 255f, sr = color.R / 255f * sa, sg = color.G / 255f * sa, sb = color.B / 255f * sa;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            // Sampled at the pixel's centre: half a pixel or more inside gives full coverage, on
            // the edge 0.5, half a pixel or more outside none.
            float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            int i = (y * Width + x) * 4;
            // What remains of the old pixel under the new paint. Premultiplied values let colour
            // and alpha use the same formula.
            float k = 1f - sa * coverage;
            _rgba[i] = sr * coverage + _rgba[i] * k;
            _rgba[i + 1] = sg * coverage + _rgba[i + 1] * k;
            _rgba[i + 2] = sb * coverage + _rgba[i + 2] * k;
            _rgba[i + 3] = sa * coverage + _rgba[i + 3] * k;
        }
        return this;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping to the segment gives strokes their round ends; a zero-length segment measures
        // from a, so it paints a dot.
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
