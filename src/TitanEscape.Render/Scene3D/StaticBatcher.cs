using System.Numerics;
using TitanEscape.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Static geometry merged into few meshes: static renderers are grouped by surface class (lit materials that differ
/// only in colour share one, each vertex naming its colour in the chunk's palette), shadow flags and a coarse ground
/// cell (so far-away groups can be culled), baked into world space and uploaded in chunks of at most 65,535 vertices
/// and 32 colours. A group merges again when one of its members joins, leaves, moves or changes; the materials'
/// texture scale and offset, sides, queue and blending are read when they merge, colours and emission every frame.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    // A draw call costs as much as some hundred triangles on software GL: cells and pieces are wide, so chunks are
    // big, yet a far part of a level can still be culled and a point light reaches only the pieces near it.
    private const float CellSize = 48f;
    private const float PieceSize = 24f;
    private readonly Material _fallback;
    private readonly Dictionary<GroupKey, Group> _groups = new();
    private readonly Dictionary<MeshRenderer, Member> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _changes = new();
    private readonly List<MeshRenderer> _moved = new();
    private readonly List<Group> _drawList = new();
    private int _seenVersion = -1;

    /// <param name="fallback">The material of renderers that have none.</param>
    public StaticBatcher(Material fallback) => _fallback = fallback;

    internal readonly record struct GroupKey(SurfaceClass Class, bool Cast, bool Receive, int CellX, int CellZ);

    private sealed class Member
    {
        public required Group Group;
        public required Material Material;
        public int TransformVersion;
        public int MeshVersion;
        public int MaterialVersion;
    }

    /// <summary>One drawable piece of a group: its mesh, bounds and the palette its vertices index.</summary>
    internal readonly record struct Chunk(RlMesh Mesh, (Vector3 Min, Vector3 Max) Bounds, Palette? Palette);

    internal sealed class Group
    {
        public required GroupKey Key;
        public readonly List<MeshRenderer> Renderers = new();
        public Chunk[] Chunks = [];
        public bool Dirty;
        public bool CastShadows => Key.Cast;
        public bool ReceiveShadows => Key.Receive;
        public bool IsTransparent => Key.Class.Exact?.IsTransparent ?? false;

        /// <summary>The material a chunk binds with: the exact one, or the first of its palette (all share the class).</summary>
        public Material MaterialOf(in Chunk chunk) => Key.Class.Exact ?? chunk.Palette!.First;
    }

    /// <summary>Every group with geometry, for drawing.</summary>
    public List<Group> Groups => _drawList;

    /// <summary>Takes in what changed since the last call and re-merges the groups it touched.</summary>
    public void Sync(RenderWorld world)
    {
        if (world.StaticVersion != _seenVersion)
        {
            _seenVersion = world.StaticVersion;
            world.DrainStaticChanges(_changes);
            foreach (var r in _changes) Refile(r);
            _changes.Clear();
        }
        foreach (var (r, m) in _members)
            if (r.Transform.Version != m.TransformVersion || r.Mesh is null || r.Mesh.Version != m.MeshVersion || m.Material.Version != m.MaterialVersion)
                _moved.Add(r);
        foreach (var r in _moved) Refile(r);
        _moved.Clear();

        bool any = false;
        foreach (var g in _groups.Values)
            if (g.Dirty) { Rebuild(g); any = true; }
        if (!any) return;
        _drawList.Clear();
        foreach (var g in _groups.Values)
            if (g.Chunks.Length > 0) _drawList.Add(g);
    }

    private void Refile(MeshRenderer r)
    {
        if (_members.Remove(r, out var old))
        {
            old.Group.Renderers.Remove(r);
            old.Group.Dirty = true;
        }
        if (r.IsDestroyed || !r.IsStatic || !r.IsVisible || r.RegistrySlot < 0 || r.Mesh is null) return;
        var p = r.Transform.Position;
        var material = r.Material ?? _fallback;
        var key = new GroupKey(SurfaceClass.Of(material), r.CastShadows, r.ReceiveShadows, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!_groups.TryGetValue(key, out var g))
        {
            g = new Group { Key = key };
            _groups[key] = g;
        }
        g.Renderers.Add(r);
        g.Dirty = true;
        _members[r] = new Member
        {
            Group = g, Material = material, TransformVersion = r.Transform.Version, MeshVersion = r.Mesh.Version, MaterialVersion = material.Version,
        };
    }

    private void Rebuild(Group g)
    {
        g.Dirty = false;
        foreach (var c in g.Chunks) Raylib_cs.Raylib.UnloadMesh(c.Mesh);
        g.Chunks = [];
        if (g.Renderers.Count == 0) return;

        // Members by material, so each run of up to 32 materials becomes chunks with one palette.
        var byMaterial = g.Renderers.GroupBy(r => _members[r].Material, ReferenceEqualityComparer.Instance).ToList();
        var chunks = new List<Chunk>();
        var pieces = new Dictionary<(int, int), ChunkBuilder>();
        var palette = new Palette();
        foreach (var members in byMaterial)
        {
            var material = (Material)members.Key!;
            int entry = palette.IndexOf(material);
            if (entry < 0)
            {
                Finish(pieces, palette, chunks);
                palette = new Palette();
                entry = palette.IndexOf(material);
            }
            foreach (var r in members) AddMember(r, new Vector2(entry, 0f), pieces, palette, chunks);
        }
        Finish(pieces, palette, chunks);
        g.Chunks = chunks.ToArray();
    }

    /// <summary>Bakes one renderer into world space, each triangle into the piece of the ground its centre lies over.</summary>
    private static void AddMember(MeshRenderer r, Vector2 tag, Dictionary<(int, int), ChunkBuilder> pieces, Palette palette, List<Chunk> chunks)
    {
        var mesh = r.Mesh!;
        var m = r.Transform.LocalToWorldMatrix;
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        bool mirrored = m.GetDeterminant() < 0f;
        int n = mesh.VertexCount;
        var world = new Vector3[n];
        for (int i = 0; i < n; i++) world[i] = Vector3.Transform(mesh.Vertices[i], m);
        var owner = new ChunkBuilder?[n];
        var remap = new int[n];
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[mirrored ? t + 2 : t + 1], c = idx[mirrored ? t + 1 : t + 2];
            var centre = (world[a] + world[b] + world[c]) / 3f;
            var cell = ((int)MathF.Floor(centre.X / PieceSize), (int)MathF.Floor(centre.Z / PieceSize));
            if (!pieces.TryGetValue(cell, out var piece) || !piece.HasRoomFor(3))
            {
                if (piece is not null) chunks.Add(new Chunk(piece.Upload(), piece.Bounds, palette));
                piece = new ChunkBuilder();
                pieces[cell] = piece;
            }
            int Corner(int v)
            {
                if (owner[v] == piece) return remap[v];
                owner[v] = piece;
                var normal = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
                float len = normal.Length();
                remap[v] = piece.AddVertex(world[v], len > 1e-12f ? normal / len : mesh.Normals[v], mesh.Uvs[v], mesh.Colors?[v] ?? Color.White, tag);
                return remap[v];
            }
            piece.AddTriangle(Corner(a), Corner(b), Corner(c));
        }
    }

    private static void Finish(Dictionary<(int, int), ChunkBuilder> pieces, Palette palette, List<Chunk> chunks)
    {
        foreach (var piece in pieces.Values)
            if (piece.TriangleCount > 0) chunks.Add(new Chunk(piece.Upload(), piece.Bounds, palette));
        pieces.Clear();
    }

    public void Dispose()
    {
        foreach (var g in _groups.Values)
            foreach (var c in g.Chunks) Raylib_cs.Raylib.UnloadMesh(c.Mesh);
        _groups.Clear();
        _members.Clear();
        _drawList.Clear();
    }
}
