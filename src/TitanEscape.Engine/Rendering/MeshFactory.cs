using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// Makes the game's low-poly primitives as flat-shaded vertex data: every face has its own corners and
/// one normal, so the drawn surfaces read as facets. All shapes are centred on the origin; round shapes
/// run along +Y. Sizes are metres. Each call makes a new <see cref="Mesh"/>; <see cref="Shared"/> hands out
/// one cached mesh per shape for objects that can share it (do not edit those).
/// </summary>
public static class MeshFactory
{
    private static readonly Lazy<Mesh>[] SharedMeshes =
    [
        new(() => BevelledBox(Vector3.One, 0.06f)),
        new(() => Sphere(0.5f)),
        new(() => Capsule(0.5f, 2f)),
        new(() => Cylinder(0.5f, 2f)),
        new(() => Cone(0.5f, 1f)),
        new(() => Plane(10f, 10f)),
        new(() => Quad(1f, 1f)),
    ];

    /// <summary>One cached mesh of the shape at its default size (see <see cref="PrimitiveShape"/>). Shared: do not edit it.</summary>
    public static Mesh Shared(PrimitiveShape shape) => SharedMeshes[(int)shape].Value;

    /// <summary>
    /// A box of <paramref name="size"/> whose twelve edges are cut by a chamfer of width <paramref name="bevel"/>
    /// (clamped below half the smallest side; 0 gives a plain box of 24 vertices). A bevelled box has
    /// 6 faces, 12 edge strips and 8 corner triangles: 96 vertices, 44 triangles.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel = 0.05f)
    {
        if (!(size.X > 0 && size.Y > 0 && size.Z > 0)) throw new ArgumentOutOfRangeException(nameof(size), size, "Box sides must be positive");
        float r = Math.Clamp(bevel, 0f, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        var h = size * 0.5f;
        var e = h - new Vector3(r);
        var b = new MeshBuilder();
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];

        // Main faces: axis a at ±h, the other two at ±e.
        for (int a = 0; a < 3; a++)
        for (int s = -1; s <= 1; s += 2)
        {
            int u = (a + 1) % 3, v = (a + 2) % 3;
            for (int k = 0; k < 4; k++)
            {
                float su = k is 0 or 3 ? -1 : 1, sv = k < 2 ? -1 : 1;
                var p = Vector3.Zero;
                Set(ref p, a, s * h.Get(a));
                Set(ref p, u, su * e.Get(u));
                Set(ref p, v, sv * e.Get(v));
                quad[k] = p;
                uv[k] = BoxUv(p, a, size);
            }
            b.SolidFace(quad, uv);
        }
        if (r <= 0f) return b.Build("BevelledBox");

        // Edge strips between the faces of axes a and c, running along the third axis.
        for (int a = 0; a < 3; a++)
        for (int c = a + 1; c < 3; c++)
        {
            int t = 3 - a - c;
            for (int sa = -1; sa <= 1; sa += 2)
            for (int sc = -1; sc <= 1; sc += 2)
            {
                for (int k = 0; k < 4; k++)
                {
                    bool onA = k < 2;
                    float st = k is 0 or 3 ? -1 : 1;
                    var p = Vector3.Zero;
                    Set(ref p, a, sa * (onA ? h : e).Get(a));
                    Set(ref p, c, sc * (onA ? e : h).Get(c));
                    Set(ref p, t, st * e.Get(t));
                    quad[k] = p;
                    uv[k] = BoxUv(p, onA ? a : c, size);
                }
                b.SolidFace(quad, uv);
            }
        }

        // Corner triangles.
        Span<Vector3> tri = stackalloc Vector3[3];
        Span<Vector2> triUv = stackalloc Vector2[3];
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sy = -1; sy <= 1; sy += 2)
        for (int sz = -1; sz <= 1; sz += 2)
        {
            var sign = new Vector3(sx, sy, sz);
            tri[0] = sign * new Vector3(h.X, e.Y, e.Z);
            tri[1] = sign * new Vector3(e.X, h.Y, e.Z);
            tri[2] = sign * new Vector3(e.X, e.Y, h.Z);
            for (int k = 0; k < 3; k++) triUv[k] = BoxUv(tri[k], k, size);
            b.SolidFace(tri, triUv);
        }
        return b.Build("BevelledBox");
    }

    /// <summary>A faceted sphere: <paramref name="segments"/> around (≥ 3), <paramref name="rings"/> from pole to pole (≥ 2).</summary>
    public static Mesh Sphere(float radius, int segments = 14, int rings = 9)
    {
        Positive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var profile = new (float Y, float R)[rings + 1];
        for (int j = 0; j <= rings; j++)
        {
            float phi = MathF.PI * j / rings;
            profile[j] = (radius * MathF.Cos(phi), j == 0 || j == rings ? 0f : radius * MathF.Sin(phi));
        }
        return Lathe("Sphere", profile, segments);
    }

    /// <summary>A capsule along Y of total <paramref name="height"/> (at least 2 × radius) with faceted end caps.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 14, int capRings = 4)
    {
        Positive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(capRings, 1);
        float half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<(float Y, float R)>();
        for (int j = 0; j <= capRings; j++)
        {
            float phi = MathF.PI * 0.5f * j / capRings;
            profile.Add((half + radius * MathF.Cos(phi), j == 0 ? 0f : radius * MathF.Sin(phi)));
        }
        for (int j = capRings; j >= 0; j--)
        {
            float phi = MathF.PI * 0.5f * j / capRings;
            profile.Add((-half - radius * MathF.Cos(phi), j == 0 ? 0f : radius * MathF.Sin(phi)));
        }
        return Lathe("Capsule", profile.ToArray(), segments);
    }

    /// <summary>A cylinder along Y with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 14)
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float h = height * 0.5f;
        return Lathe("Cylinder", [(h, 0f), (h, radius), (-h, radius), (-h, 0f)], segments);
    }

    /// <summary>A cone along Y, apex up at +height/2, base down at -height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 14)
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float h = height * 0.5f;
        return Lathe("Cone", [(h, 0f), (-h, radius), (-h, 0f)], segments);
    }

    /// <summary>A flat rectangle in XZ facing +Y, cut into <paramref name="subdivisions"/>² quads; uvs run 0 … 1 across it.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1)
    {
        Positive(width, nameof(width));
        Positive(depth, nameof(depth));
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        var b = new MeshBuilder();
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        int n = subdivisions;
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
        {
            for (int k = 0; k < 4; k++)
            {
                int di = k is 1 or 2 ? 1 : 0, dj = k >= 2 ? 1 : 0;
                float u = (float)(i + di) / n, v = (float)(j + dj) / n;
                quad[k] = new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth);
                uv[k] = new Vector2(u, 1f - v);
            }
            b.Face(quad, uv, Vector3.UnitY);
        }
        return b.Build("Plane");
    }

    /// <summary>A rectangle in XY facing -Z (seen by a camera looking along +Z). Texture rows run top to bottom (uv v = 0 is the top row), as <see cref="Services.ImageData"/> stores them.</summary>
    public static Mesh Quad(float width, float height)
    {
        Positive(width, nameof(width));
        Positive(height, nameof(height));
        float w = width * 0.5f, h = height * 0.5f;
        var b = new MeshBuilder();
        b.Face([new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], -Vector3.UnitZ);
        return b.Build("Quad");
    }

    /// <summary>
    /// Turns a profile of (height, radius) points, listed from top to bottom, around the Y axis. A radius of
    /// 0 is a pole (triangles); a step at one height to or from radius 0 is a flat cap.
    /// </summary>
    private static Mesh Lathe(string name, (float Y, float R)[] profile, int segments)
    {
        var b = new MeshBuilder();
        float total = 0f;
        var along = new float[profile.Length];
        for (int j = 1; j < profile.Length; j++)
        {
            total += MathF.Sqrt(Sq(profile[j].Y - profile[j - 1].Y) + Sq(profile[j].R - profile[j - 1].R));
            along[j] = total;
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (int j = 0; j + 1 < profile.Length; j++)
        {
            var (y0, r0) = profile[j];
            var (y1, r1) = profile[j + 1];
            float v0 = 1f - along[j] / total, v1 = 1f - along[j + 1] / total;
            if (r0 <= 0f && r1 <= 0f) continue;
            if (MathF.Abs(y0 - y1) < 1e-7f && (r0 <= 0f || r1 <= 0f))
            {
                // Flat cap: one polygon.
                float r = MathF.Max(r0, r1);
                var ring = new Vector3[segments];
                var ringUv = new Vector2[segments];
                for (int i = 0; i < segments; i++)
                {
                    float a = MathF.Tau * i / segments;
                    ring[i] = new Vector3(r * MathF.Cos(a), y0, r * MathF.Sin(a));
                    ringUv[i] = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
                }
                b.SolidFace(ring, ringUv);
                continue;
            }
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
                float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
                var p00 = Around(r0, y0, a0); var p01 = Around(r0, y0, a1);
                var p11 = Around(r1, y1, a1); var p10 = Around(r1, y1, a0);
                if (r0 <= 0f)
                {
                    b.SolidFace([p00, p11, p10], [new((u0 + u1) * 0.5f, v0), new(u1, v1), new(u0, v1)]);
                }
                else if (r1 <= 0f)
                {
                    b.SolidFace([p00, p01, p10], [new(u0, v0), new(u1, v0), new((u0 + u1) * 0.5f, v1)]);
                }
                else
                {
                    quad[0] = p00; quad[1] = p01; quad[2] = p11; quad[3] = p10;
                    uv[0] = new(u0, v0); uv[1] = new(u1, v0); uv[2] = new(u1, v1); uv[3] = new(u0, v1);
                    b.SolidFace(quad, uv);
                }
            }
        }
        return b.Build(name);
    }

    private static Vector3 Around(float r, float y, float angle) => new(r * MathF.Cos(angle), y, r * MathF.Sin(angle));

    private static Vector2 BoxUv(Vector3 p, int axis, Vector3 size)
    {
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        return new Vector2(p.Get(u) / size.Get(u) + 0.5f, 0.5f - p.Get(v) / size.Get(v));
    }

    private static float Get(this Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    private static float Sq(float x) => x * x;

    private static void Positive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(name, value, "must be a positive size");
    }
}
