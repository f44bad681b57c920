using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// Triangle geometry as plain vertex data: positions, normals, texture coordinates, optional vertex colours
/// and 32-bit triangle indices. Coordinates are the engine's (left-handed, +Z forward); a triangle's front
/// is the side from which its corners run clockwise, i.e. <c>Cross(b - a, c - a)</c> points out of the front.
/// The drawing backend splits a mesh into <see cref="MeshChunk"/>s of at most 65,535 vertices.
/// Change the arrays in place and call <see cref="MarkChanged"/>, or use <see cref="SetData"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>Most vertices one chunk may hold (16-bit indices).</summary>
    public const int MaxChunkVertices = 65535;

    private IReadOnlyList<MeshChunk>? _chunks;
    private int _chunksVersion = -1;
    private int _chunksLimit;

    /// <summary>Creates a mesh. Normals and uvs must match the vertex count; colours may be null.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name ?? "";
        SetData(vertices, normals, uvs, indices, colors);
    }

    public string Name { get; set; }
    public Vector3[] Vertices { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Per-vertex colours that tint the material colour, or null (white).</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>Three indices per triangle into the vertex arrays.</summary>
    public int[] Indices { get; private set; } = [];

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Smallest corner of the axis-aligned box around the vertices (local space).</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Largest corner of the axis-aligned box around the vertices (local space).</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>
    /// A cheaper stand-in of the same shape (fewer facets, no bevels), or null. The backend draws it beyond
    /// <see cref="RenderSettings.DetailDistance"/> and into the sun's shadow map, where the difference does not show.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Bumped by every change; the backend re-uploads a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the geometry. Throws when array lengths disagree or an index is out of range.</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {vertices.Length} vertices", nameof(normals));
        if (uvs.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': {uvs.Length} uvs for {vertices.Length} vertices", nameof(uvs));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {vertices.Length} vertices", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices is not a whole number of triangles", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{Name}': index {i} is outside its {vertices.Length} vertices", nameof(indices));
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        MarkChanged();
    }

    /// <summary>Recomputes the bounds and bumps <see cref="Version"/> after the arrays were edited in place.</summary>
    public void MarkChanged()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; }
        else
        {
            Vector3 min = Vertices[0], max = Vertices[0];
            foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            BoundsMin = min;
            BoundsMax = max;
        }
        Version++;
    }

    /// <summary>
    /// The mesh cut into pieces of at most <paramref name="maxVertices"/> vertices each, triangles kept whole
    /// and in order. A mesh that fits is one chunk. Cached until the mesh changes; do not modify the result.
    /// </summary>
    public IReadOnlyList<MeshChunk> GetChunks(int maxVertices = MaxChunkVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxVertices, MaxChunkVertices);
        if (_chunks is not null && _chunksVersion == Version && _chunksLimit == maxVertices) return _chunks;
        _chunks = MeshChunk.Split(this, maxVertices);
        _chunksVersion = Version;
        _chunksLimit = maxVertices;
        return _chunks;
    }
}
