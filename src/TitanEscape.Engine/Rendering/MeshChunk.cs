/*
 * Cuts a mesh's triangle list into pieces whose vertex counts fit 16-bit indices. Split walks the
 * triangles in order, gathering the distinct vertices they use until the next triangle would not
 * fit, then Build copies those vertices' data into a chunk and the constructor measures its
 * bounds. A vertex used by triangles in two chunks is copied into both. Chunks own their arrays,
 * so later edits to the mesh do not reach them.
 */
using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// A piece of a <see cref="Mesh"/> small enough for 16-bit indices: its own vertex arrays and
/// local triangle indices. Made by <see cref="Mesh.GetChunks"/>.
/// </summary>
public sealed class MeshChunk
{
    private MeshChunk(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[]? colors, ushort[] indices)
    {
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        // Without vertices there is no first corner to start from, so both bounds keep their zero
        // default.
        if (vertices.Length > 0)
        {
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            BoundsMin = min;
            BoundsMax = max;
        }
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[]? Colors { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    internal static IReadOnlyList<MeshChunk> Split(Mesh mesh, int maxVertices) => Split(mesh, mesh.Indices, maxVertices);

    /// <summary>
    /// Chunks holding only the triangles listed in <paramref name="indices"/> (three indices into
    /// <paramref name="mesh"/>'s vertices each), in order, at most <paramref name="maxVertices"/> vertices per chunk.
    /// </summary>
    public static IReadOnlyList<MeshChunk> Split(Mesh mesh, int[] indices, int maxVertices = Mesh.MaxChunkVertices)
    {
        // A limit of at least 3 lets any single triangle fit an empty chunk, so the loop below
        // cannot stall. The upper limit keeps local indices at 65534 or less, so the ushort cast
        // loses nothing.
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxVertices, Mesh.MaxChunkVertices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes", nameof(indices));
        var chunks = new List<MeshChunk>();
        if (indices.Length == 0)
        {
            // No triangles still yields one empty chunk, not an empty list.
            chunks.Add(new MeshChunk([], [], [], mesh.Colors is null ? null : [], []));
            return chunks;
        }

        // remap[v] is v's index in the chunk being filled, valid while stamp[v] names that chunk.
        var remap = new int[mesh.VertexCount];
        var stamp = new int[mesh.VertexCount];
        // Chunk ids start at 0, so the stamps must start at another value. Raising chunkId later
        // makes every stamp stale without refilling the array.
        Array.Fill(stamp, -1);
        var used = new List<int>();
        var local = new List<ushort>();
        int chunkId = 0;
        int tri = 0;
        while (tri < indices.Length)
        {
            int a = indices[tri], b = indices[tri + 1], c = indices[tri + 2];
            // Counts distinct corners the chunk lacks; a new triangle (7, 7, 9) adds 2, not 3.
            int fresh = (stamp[a] != chunkId ? 1 : 0)
                + (stamp[b] != chunkId && b != a ? 1 : 0)
                + (stamp[c] != chunkId && c != a && c != b ? 1 : 0);
            if (used.Count + fresh > maxVertices)
            {
                chunks.Add(Build(mesh, used, local));
                used.Clear();
                local.Clear();
                chunkId++;
                // tri stays put, so the same triangle is counted again: corners it shared with the
                // closed chunk are now fresh.
                continue;
            }
            for (int k = 0; k < 3; k++)
            {
                int v = indices[tri + k];
                if (stamp[v] != chunkId)
                {
                    stamp[v] = chunkId;
                    // Taken before the Add, so the local index equals the vertex's position in
                    // used, the order Build copies in.
                    remap[v] = used.Count;
                    used.Add(v);
                }
                local.Add((ushort)remap[v]);
            }
            tri += 3;
        }
        // The loop closes a chunk only when a triangle does not fit, so the last one is still
        // pending here.
        if (local.Count > 0) chunks.Add(Build(mesh, used, local));
        return chunks;
    }

    private static MeshChunk Build(Mesh mesh, List<int> used, List<ushort> local)
    {
        int n = used.Count;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        Color[]? colors = mesh.Colors is null ? null : new Color[n];
        for (int i = 0; i < n; i++)
        {
            int v = used[i];
            vertices[i] = mesh.Vertices[v];
            normals[i] = mesh.Normals[v];
            uvs[i] = mesh.Uvs[v];
            if (colors is not null) colors[i] = mesh.Colors![v];
        }
        return new MeshChunk(vertices, normals, uvs, colors, local.ToArray());
    }
}
