using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>Collects flat-shaded faces: every face gets its own corners and one normal.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    /// <summary>
    /// Adds a convex planar polygon. Its corners may run either way round: the face is turned so that its
    /// front looks along <paramref name="outward"/>. Degenerate polygons are skipped.
    /// </summary>
    public void Face(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs, Vector3 outward)
    {
        if (points.Length < 3) return;
        // Newell's normal in the engine's winding: Cross(b - a, c - a) points out of the front.
        var n = Vector3.Zero;
        for (int i = 1; i + 1 < points.Length; i++)
            n += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        float len = n.Length();
        if (len < 1e-9f) return;
        n /= len;
        bool reverse = Vector3.Dot(n, outward) < 0f;
        if (reverse) n = -n;

        int start = _positions.Count;
        for (int k = 0; k < points.Length; k++)
        {
            int i = reverse ? points.Length - 1 - k : k;
            _positions.Add(points[i]);
            _normals.Add(n);
            _uvs.Add(uvs[i]);
        }
        for (int i = 1; i + 1 < points.Length; i++)
        {
            _indices.Add(start);
            _indices.Add(start + i);
            _indices.Add(start + i + 1);
        }
    }

    /// <summary>A convex face of a solid around the origin: its front looks away from the centre.</summary>
    public void SolidFace(ReadOnlySpan<Vector3> points, ReadOnlySpan<Vector2> uvs)
    {
        var centroid = Vector3.Zero;
        foreach (var p in points) centroid += p;
        Face(points, uvs, centroid / points.Length);
    }

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
