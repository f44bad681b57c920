using System.Numerics;
using TitanEscape.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Collects vertices and triangles for one GPU mesh of at most 65,535 vertices, each vertex tagged with its palette
/// entry and (for skinned draws) its rigid part, and uploads them. Triangles are given in engine winding and uploaded
/// reversed, as <see cref="GpuMeshCache"/> does.
/// </summary>
internal sealed unsafe class ChunkBuilder
{
    public const int MaxVertices = Engine.Rendering.Mesh.MaxChunkVertices;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _tags = new();
    private readonly List<ushort> _indices = new();
    private Vector3 _min = new(float.MaxValue), _max = new(float.MinValue);

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;
    public (Vector3 Min, Vector3 Max) Bounds => (_min, _max);

    public bool HasRoomFor(int vertices) => _positions.Count + vertices <= MaxVertices;

    /// <summary>Adds a vertex (palette entry and part in <paramref name="tag"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color, Vector2 tag)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        _tags.Add(tag);
        _min = Vector3.Min(_min, position);
        _max = Vector3.Max(_max, position);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a whole mesh as it is (no transform) under one tag; the caller checked <see cref="HasRoomFor"/>.</summary>
    public void AddMesh(Engine.Rendering.Mesh mesh, Vector2 tag)
    {
        int v0 = _positions.Count;
        var colors = mesh.Colors;
        for (int i = 0; i < mesh.VertexCount; i++)
            AddVertex(mesh.Vertices[i], mesh.Normals[i], mesh.Uvs[i], colors is null ? Color.White : colors[i], tag);
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3) AddTriangle(v0 + idx[t], v0 + idx[t + 1], v0 + idx[t + 2]);
    }

    public RlMesh Upload()
    {
        int n = _positions.Count;
        int t = _indices.Count / 3;
        var m = new RlMesh { VertexCount = n, TriangleCount = t };
        m.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(n, 1) * 3 * sizeof(float)));
        m.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(n, 1) * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(n, 1) * 2 * sizeof(float)));
        m.TexCoords2 = (float*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(n, 1) * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(n, 1) * 4));
        m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(t, 1) * 3 * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = _positions[i];
            var q = _normals[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = q.X; m.Normals[i * 3 + 1] = q.Y; m.Normals[i * 3 + 2] = q.Z;
            m.TexCoords[i * 2] = _uvs[i].X; m.TexCoords[i * 2 + 1] = _uvs[i].Y;
            m.TexCoords2[i * 2] = _tags[i].X; m.TexCoords2[i * 2 + 1] = _tags[i].Y;
            var c = _colors[i];
            m.Colors[i * 4] = Color.ToByte(c.R); m.Colors[i * 4 + 1] = Color.ToByte(c.G);
            m.Colors[i * 4 + 2] = Color.ToByte(c.B); m.Colors[i * 4 + 3] = Color.ToByte(c.A);
        }
        for (int i = 0; i < _indices.Count; i += 3)
        {
            m.Indices[i] = _indices[i];
            m.Indices[i + 1] = _indices[i + 2];
            m.Indices[i + 2] = _indices[i + 1];
        }
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }
}
