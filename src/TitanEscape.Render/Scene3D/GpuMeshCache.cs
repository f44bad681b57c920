using TitanEscape.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// GPU copies of engine meshes, one Raylib mesh per chunk, re-uploaded when a mesh's version moves and
/// released when a mesh has not been drawn for a while. Triangles are uploaded with their winding reversed
/// (engine fronts are clockwise, GL fronts counter-clockwise once Z is mirrored).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();

    private sealed class Entry
    {
        public int Version;
        public RlMesh[] Chunks = [];
        public int Triangles;
        public int LastFrame;
    }

    /// <summary>The uploaded chunks of <paramref name="mesh"/> and their triangle count.</summary>
    public (RlMesh[] Chunks, int Triangles) Get(Mesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var e))
        {
            // Version -1 differs from any mesh version of zero or more, so a new entry goes
            // straight on to its first upload.
            e = new Entry { Version = -1 };
            _entries[mesh] = e;
        }
        if (e.Version != mesh.Version)
        {
            Release(e.Chunks);
            var chunks = mesh.GetChunks();
            e.Chunks = new RlMesh[chunks.Count];
            for (int i = 0; i < chunks.Count; i++) e.Chunks[i] = Upload(chunks[i]);
            e.Triangles = mesh.TriangleCount;
            e.Version = mesh.Version;
        }
        e.LastFrame = frame;
        return (e.Chunks, e.Triangles);
    }

    /// <summary>Frees meshes not drawn for a while.</summary>
    public void Trim(int frame)
    {
        // Scans only on every 120th frame. A mesh last drawn at frame 120 has age 600 at frame
        // 720, which is not over the limit, so it is freed at frame 840.
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in _entries)
            if (frame - e.LastFrame > ForgetAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Release(_entries[mesh].Chunks);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public static RlMesh Upload(MeshChunk chunk)
    {
        var builder = new ChunkBuilder();
        var colors = chunk.Colors;
        for (int i = 0; i < chunk.VertexCount; i++)
            builder.AddVertex(chunk.Vertices[i], chunk.Normals[i], chunk.Uvs[i], colors is null ? Color.White : colors[i], default);
        var idx = chunk.Indices;
        for (int i = 0; i < idx.Length; i += 3) builder.AddTriangle(idx[i], idx[i + 1], idx[i + 2]);
        return builder.Upload();
    }

    public static void Release(RlMesh[] chunks)
    {
        foreach (var c in chunks) Raylib_cs.Raylib.UnloadMesh(c);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Release(e.Chunks);
        _entries.Clear();
    }
}
