using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>Small 2D helpers on the XZ plane.</summary>
internal static class NavGeometry
{
    public static Vector2[] Rectangle(Vector2 center, float sizeX, float sizeZ, float yawDegrees)
    {
        float hx = sizeX / 2f, hz = sizeZ / 2f;
        float a = yawDegrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        // Yaw turns +Z toward +X: x' = x·c + z·s, z' = −x·s + z·c.
        Vector2 Turn(float x, float z) => center + new Vector2(x * c + z * s, -x * s + z * c);
        return [Turn(-hx, -hz), Turn(hx, -hz), Turn(hx, hz), Turn(-hx, hz)];
    }

    /// <summary>Even-odd point-in-polygon test.</summary>
    public static bool Contains(IReadOnlyList<Vector2> poly, float x, float z)
    {
        bool inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > z) != (b.Y > z) && x < (b.X - a.X) * (z - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static void Bounds(IReadOnlyList<Vector2> poly, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in poly)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>Twice the signed area of the triangle (a, b, c); positive when c lies left of a→b (X right, Z forward).</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
