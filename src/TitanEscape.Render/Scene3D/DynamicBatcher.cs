/*
 * Merges small meshes that share a key into larger world-space meshes, rebuilt every frame. Call
 * Begin, then Add for each mesh, then End, and read Batches before the next Begin. Add transforms
 * vertices into a CPU staging area per key; Flush copies a staging area into a pooled GPU buffer
 * and records a batch, either when the area is full or at End. Staging arrays and GPU buffers
 * outlive the frame, so a steady scene soon stops allocating them.
 */
using System.Numerics;
using TitanEscape.Engine.Rendering;
using EColor = TitanEscape.Engine.Rendering.Color;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Small moving meshes that share a material (limbs of a rig, props, drones) are baked into world space on
/// the CPU each frame and drawn together: a draw call costs several microseconds on software GL, a few
/// hundred vertices cost less. Batches live in GPU buffers reused from frame to frame.
/// </summary>
internal sealed unsafe class DynamicBatcher : IDisposable
{
    /// <summary>Meshes up to this many vertices are batched; bigger ones draw on their own.</summary>
    public const int MaxMeshVertices = 600;
    /// <summary>
    /// Must stay within 65536, because indices are stored as ushort.
    /// </summary>
    private const int BufferVertices = 16384;
    private const int BufferIndices = BufferVertices * 3;

    private readonly Dictionary<Key, Staging> _staging = new();
    private readonly List<Staging> _active = new();
    private readonly List<RlMesh> _buffers = new();
    private readonly List<Batch> _batches = new();
    /// <summary>
    /// Buffers handed out since Begin, and so also the index of the next free one in the pool.
    /// </summary>
    private int _buffersUsed;

    /// <summary>
    /// Record equality decides what merges: meshes differing in any of these four values land in
    /// separate batches.
    /// </summary>
    internal readonly record struct Key(Material Material, bool Receive, bool Cast, int Lights);

    /// <summary>One drawable batch of this frame.</summary>
    internal struct Batch
    {
        public RlMesh Mesh;
        public Key Key;
        /// <summary>
        /// Union of the bounds passed to Add, not measured from the vertices.
        /// </summary>
        public Vector3 Min, Max;
    }

    private sealed class Staging
    {
        public Key Key;
        public float[] Positions = new float[1024 * 3];
        public float[] Normals = new float[1024 * 3];
        public float[] Uvs = new float[1024 * 2];
        public byte[] Colors = new byte[1024 * 4];
        public ushort[] Indices = new ushort[1024 * 3];
        /// <summary>
        /// True while this area is in the active list, which keeps a key used by many meshes from
        /// being listed and flushed repeatedly.
        /// </summary>
        public bool Listed;
        public int Vertices;
        public int IndexCount;
        /// <summary>
        /// Inverted on purpose, so the first bounds merged in replace both corners.
        /// </summary>
        public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
    }

    /// <summary>The batches built by the last <see cref="End"/>.</summary>
    public List<Batch> Batches => _batches;

    /// <summary>
    /// Add does not check this itself, so callers must ask first. The limit also ensures that a
    /// mesh's vertices fit an emptied staging area.
    /// </summary>
    public static bool CanBatch(Mesh mesh) => mesh.VertexCount <= MaxMeshVertices && mesh.VertexCount > 0;

    public void Begin()
    {
        _batches.Clear();
        // Rewinds the pool without freeing it; this frame's uploads overwrite the buffers that the
        // previous batches pointed to.
        _buffersUsed = 0;
    }

    /// <summary>Adds a mesh at its pose under a batch key.</summary>
    public void Add(Mesh mesh, in Matrix4x4 localToWorld, Key key, (Vector3 Min, Vector3 Max) bounds)
    {
        if (!_staging.TryGetValue(key, out var s))
        {
            s = new Staging { Key = key };
            _staging[key] = s;
        }
        if (!s.Listed) { s.Listed = true; _active.Add(s); }
        // One key can yield several batches: with 16000 vertices staged, a mesh of 500 would make
        // 16500, over 16384, so the staged part is flushed and the mesh starts again at vertex 0.
        if (s.Vertices + mesh.VertexCount > BufferVertices || s.IndexCount + mesh.Indices.Length > BufferIndices) Flush(s);
        Reserve(s, s.Vertices + mesh.VertexCount, s.IndexCount + mesh.Indices.Length);

        // The inverse transpose keeps normals perpendicular under uneven scale; a pose that cannot
        // be inverted, such as one with a zero scale, falls back to its own matrix.
        var normalMatrix = Matrix4x4.Invert(localToWorld, out var inv) ? Matrix4x4.Transpose(inv) : localToWorld;
        // A negative determinant means the pose flips handedness, as scale (-1, 1, 1) does, which
        // reverses triangle winding.
        bool mirrored = localToWorld.GetDeterminant() < 0f;
        int v0 = s.Vertices;
        var verts = mesh.Vertices;
        var norms = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < verts.Length; i++)
        {
            var p = Vector3.Transform(verts[i], localToWorld);
            var n = Vector3.Normalize(Vector3.TransformNormal(norms[i], normalMatrix));
            int k = (v0 + i) * 3;
            s.Positions[k] = p.X; s.Positions[k + 1] = p.Y; s.Positions[k + 2] = p.Z;
            s.Normals[k] = n.X; s.Normals[k + 1] = n.Y; s.Normals[k + 2] = n.Z;
            s.Uvs[(v0 + i) * 2] = uvs[i].X; s.Uvs[(v0 + i) * 2 + 1] = uvs[i].Y;
            var c = colors is null ? EColor.White : colors[i];
            int q = (v0 + i) * 4;
            s.Colors[q] = EColor.ToByte(c.R); s.Colors[q + 1] = EColor.ToByte(c.G); s.Colors[q + 2] = EColor.ToByte(c.B); s.Colors[q + 3] = EColor.ToByte(c.A);
        }
        var idx = mesh.Indices;
        int at = s.IndexCount;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // GL winding (see GpuMeshCache), turned once more for mirrored poses.
            s.Indices[at + t] = (ushort)(v0 + idx[t]);
            // With v0 = 100, triangle 0, 1, 2 becomes 100, 102, 101 normally and 100, 101, 102
            // when mirrored.
            s.Indices[at + t + 1] = (ushort)(v0 + idx[mirrored ? t + 1 : t + 2]);
            s.Indices[at + t + 2] = (ushort)(v0 + idx[mirrored ? t + 2 : t + 1]);
        }
        s.Vertices += verts.Length;
        s.IndexCount += idx.Length;
        s.Min = Vector3.Min(s.Min, bounds.Min);
        s.Max = Vector3.Max(s.Max, bounds.Max);
    }

    /// <summary>Uploads what was added since <see cref="Begin"/>.</summary>
    public void End()
    {
        // Clearing Listed lets the next frame's Add enlist the area again.
        foreach (var s in _active) { Flush(s); s.Listed = false; }
        _active.Clear();
    }

    private static void Reserve(Staging s, int vertices, int indices)
    {
        if (vertices * 3 > s.Positions.Length)
        {
            // At least doubles, up to the buffer size: needing 1100 with room for 1024 gives 2048.
            // The four vertex arrays grow together, so checking Positions covers them all.
            int n = Math.Min(BufferVertices, Math.Max(vertices, s.Positions.Length / 3 * 2));
            Array.Resize(ref s.Positions, n * 3);
            Array.Resize(ref s.Normals, n * 3);
            Array.Resize(ref s.Uvs, n * 2);
            Array.Resize(ref s.Colors, n * 4);
        }
        if (indices > s.Indices.Length) Array.Resize(ref s.Indices, Math.Min(BufferIndices, Math.Max(indices, s.Indices.Length * 2)));
    }

    private void Flush(Staging s)
    {
        if (s.IndexCount == 0) { s.Vertices = 0; return; }
        if (_buffersUsed == _buffers.Count) _buffers.Add(CreateBuffer());
        var mesh = _buffers[_buffersUsed++];
        // Sizes are in bytes per vertex: 12 for three floats, 8 for two, 4 for a colour. Only the
        // filled part is uploaded.
        fixed (float* p = s.Positions) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexVertices, p, s.Vertices * 12, 0);
        fixed (float* n = s.Normals) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexNormals, n, s.Vertices * 12, 0);
        fixed (float* t = s.Uvs) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords, t, s.Vertices * 8, 0);
        fixed (byte* c = s.Colors) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexColors, c, s.Vertices * 4, 0);
        // Through the array-buffer target: binding it as an element buffer would rewire whatever vertex array is bound.
        fixed (ushort* i = s.Indices) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexIndices, i, s.IndexCount * 2, 0);
        // The mesh is a struct copy, so this count reaches the batch while the pooled entry keeps
        // its full capacity.
        mesh.TriangleCount = s.IndexCount / 3;
        _batches.Add(new Batch { Mesh = mesh, Key = s.Key, Min = s.Min, Max = s.Max });
        s.Vertices = 0;
        s.IndexCount = 0;
        s.Min = new Vector3(float.MaxValue);
        s.Max = new Vector3(float.MinValue);
    }

    private static RlMesh CreateBuffer()
    {
        // Declares full capacity, so the upload creates GPU buffers large enough for any later
        // flush.
        var m = new RlMesh { VertexCount = BufferVertices, TriangleCount = BufferIndices / 3 };
        // Raylib's own allocator is required, since UnloadMesh frees these arrays with its
        // counterpart.
        m.Vertices = (float*)Raylib_cs.Raylib.MemAlloc(BufferVertices * 12);
        m.Normals = (float*)Raylib_cs.Raylib.MemAlloc(BufferVertices * 12);
        m.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc(BufferVertices * 8);
        m.Colors = (byte*)Raylib_cs.Raylib.MemAlloc(BufferVertices * 4);
        m.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc(BufferIndices * 2);
        Raylib_cs.Raylib.UploadMesh(ref m, true);
        return m;
    }

    public void Dispose()
    {
        // Needs the GL context, so it must run before the window closes.
        foreach (var b in _buffers) Raylib_cs.Raylib.UnloadMesh(b);
        _buffers.Clear();
        _batches.Clear();
    }
}
