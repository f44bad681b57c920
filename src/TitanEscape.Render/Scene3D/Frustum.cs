using System.Numerics;

namespace TitanEscape.Render.Scene3D;

/// <summary>Six planes of a view volume in GL world space, for sphere tests (planes point inward).</summary>
internal struct Frustum
{
    private Vector4 _p0, _p1, _p2, _p3, _p4, _p5;

    /// <summary>From a row-vector view-projection matrix (clip = world × M).</summary>
    public static Frustum From(in Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _p0 = Norm(c3 + c0), _p1 = Norm(c3 - c0),
            _p2 = Norm(c3 + c1), _p3 = Norm(c3 - c1),
            _p4 = Norm(c3 + c2), _p5 = Norm(c3 - c2),
        };
    }

    /// <summary>False only when the sphere is wholly outside.</summary>
    public readonly bool Intersects(Vector3 center, float radius) =>
        Dist(_p0, center) >= -radius && Dist(_p1, center) >= -radius && Dist(_p2, center) >= -radius &&
        Dist(_p3, center) >= -radius && Dist(_p4, center) >= -radius && Dist(_p5, center) >= -radius;

    /// <summary>Sphere test for an engine-space box.</summary>
    public readonly bool Intersects((Vector3 Min, Vector3 Max) engineBox)
    {
        var c = GlSpace.ToGl((engineBox.Min + engineBox.Max) * 0.5f);
        return Intersects(c, (engineBox.Max - engineBox.Min).Length() * 0.5f);
    }

    private static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    private static Vector4 Norm(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }
}
