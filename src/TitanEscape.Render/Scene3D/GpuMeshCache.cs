/*
 * Keeps uploaded vertex and index buffers for engine meshes, keyed by object identity. Get uploads
 * on first use or when the version differs and stamps the entry with the frame; Trim, run on the
 * same frame counter, frees entries whose stamp has grown old. The returned arrays stay owned by
 * the cache, so a caller must not release them or hold them past a later Get or Trim.
 */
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

    public static unsafe RlMesh Upload(MeshChunk chunk)
    {
        int n = chunk.VertexCount;
        int t = chunk.TriangleCount;
        var m = new RlMesh { VertexCount = n, TriangleCount = t };
        // The arrays come from Raylib's allocator because UnloadMesh later frees them with the
        // matching call.
        m.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4));
        // Reserves room for at least one triangle, so a chunk without triangles does not ask for
        // zero bytes.
        m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(Math.Max(t, 1) * 3 * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = chunk.Vertices[i];
            var q = chunk.Normals[i];
            var uv = chunk.Uvs[i];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = q.X; m.Normals[i * 3 + 1] = q.Y; m.Normals[i * 3 + 2] = q.Z;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
            // A chunk without vertex colours gets white, which leaves a multiplied tint unchanged.
            var c = chunk.Colors?[i] ?? Color.White;
            m.Colors[i * 4] = Color.ToByte(c.R); m.Colors[i * 4 + 1] = Color.ToByte(c.G);
            m.Colors[i * 4 + 2] = Color.ToByte(c.B); m.Colors[i * 4 + 3] = Color.ToByte(c.A);
        }
        var idx = chunk.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            // Swapping the last two corners turns (0, 1, 2) into (0, 2, 1), which reverses the
            // winding without touching the vertices.
            m.Indices[i] = idx[i];
            m.Indices[i + 1] = idx[i + 2];
            m.Indices[i + 2] = idx[i + 1];
        }
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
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
