using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// The triangles an <see cref="Image"/> covers in its rectangle, with texture coordinates: the whole rectangle, the
/// filled part of a horizontal or vertical fill, or the fan of a radial fill. Backends transform the points and draw
/// the triangles; nothing here touches a graphics API.
/// </summary>
public static class FillGeometry
{
    /// <summary>
    /// Appends triangles (three vertices each) to <paramref name="points"/> (in the rectangle's space, Y up) and
    /// <paramref name="uvs"/> (0 … 1, origin at the picture's top-left). An empty fill appends nothing.
    /// </summary>
    public static void Build(UiRect rect, Image image, List<Vector2> points, List<Vector2> uvs)
    {
        if (image.Type != ImageType.Filled) { Quad(rect, rect, points, uvs); return; }
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                var part = image.FillOrigin == FillOrigin.Right ? new UiRect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                Quad(rect, part, points, uvs);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                var part = image.FillOrigin == FillOrigin.Top ? new UiRect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
                Quad(rect, part, points, uvs);
                break;
            }
            default:
                Radial(rect, amount, image.FillOrigin, image.FillClockwise, points, uvs);
                break;
        }
    }

    private static void Quad(UiRect whole, UiRect part, List<Vector2> points, List<Vector2> uvs)
    {
        var a = new Vector2(part.XMin, part.YMin);
        var b = new Vector2(part.XMin, part.YMax);
        var c = new Vector2(part.XMax, part.YMax);
        var d = new Vector2(part.XMax, part.YMin);
        Triangle(whole, a, b, c, points, uvs);
        Triangle(whole, a, c, d, points, uvs);
    }

    private static void Radial(UiRect rect, float amount, FillOrigin origin, bool clockwise, List<Vector2> points, List<Vector2> uvs)
    {
        var centre = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        if (hw <= 0f || hh <= 0f) return;
        float start = origin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            _ => MathF.PI,
        };
        float sweep = MathF.Tau * amount;

        // The boundary is straight between corners, so the start, the corners inside the sweep and the end are enough.
        Span<float> steps = stackalloc float[6];
        int n = 0;
        steps[n++] = 0f;
        Span<float> corners = [MathF.Atan2(hh, hw), MathF.Atan2(hh, -hw), MathF.Atan2(-hh, -hw), MathF.Atan2(-hh, hw)];
        foreach (var phi in corners)
        {
            float s = Wrap(clockwise ? start - phi : phi - start);
            if (s > 1e-5f && s < sweep - 1e-5f) steps[n++] = s;
        }
        steps[n++] = sweep;
        steps[..n].Sort();

        var previous = Edge(centre, hw, hh, start, steps[0], clockwise);
        for (int i = 1; i < n; i++)
        {
            var next = Edge(centre, hw, hh, start, steps[i], clockwise);
            Triangle(rect, centre, previous, next, points, uvs);
            previous = next;
        }
    }

    private static Vector2 Edge(Vector2 centre, float hw, float hh, float start, float s, bool clockwise)
    {
        float angle = clockwise ? start - s : start + s;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dir.Y);
        return centre + dir * MathF.Min(tx, ty);
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0f ? a + MathF.Tau : a;
    }

    private static void Triangle(UiRect whole, Vector2 a, Vector2 b, Vector2 c, List<Vector2> points, List<Vector2> uvs)
    {
        points.Add(a); points.Add(b); points.Add(c);
        uvs.Add(Uv(whole, a)); uvs.Add(Uv(whole, b)); uvs.Add(Uv(whole, c));
    }

    private static Vector2 Uv(UiRect whole, Vector2 p) => new(
        whole.Width <= 0f ? 0f : (p.X - whole.XMin) / whole.Width,
        whole.Height <= 0f ? 0f : 1f - (p.Y - whole.YMin) / whole.Height);

    /// <summary>Area of triangles built by <see cref="Build"/> (for checks).</summary>
    public static float Area(IReadOnlyList<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            var ab = points[i + 1] - points[i];
            var ac = points[i + 2] - points[i];
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f;
        }
        return area;
    }
}
