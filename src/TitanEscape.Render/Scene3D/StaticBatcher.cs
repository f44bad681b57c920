using System.Numerics;
using TitanEscape.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Static geometry merged into few meshes: static renderers are grouped by material, shadow flags and a
/// coarse ground cell (so far-away groups can be culled), baked into world space and uploaded in chunks of at
/// most 65,535 vertices. A group merges again when one of its members joins, leaves, moves or changes.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private const float CellSize = 32f;
    private readonly Dictionary<GroupKey, Group> _groups = new();
    private readonly Dictionary<MeshRenderer, Member> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _changes = new();
    private readonly List<MeshRenderer> _moved = new();
    private readonly List<Group> _drawList = new();
    private int _seenVersion = -1;

    internal readonly record struct GroupKey(Material? Material, bool Cast, bool Receive, int CellX, int CellZ);

    private sealed class Member
    {
        public required Group Group;
        public int TransformVersion;
        public int MeshVersion;
    }

    internal sealed class Group
    {
        public required GroupKey Key;
        public readonly List<MeshRenderer> Renderers = new();
        public RlMesh[] Chunks = [];
        public (Vector3 Min, Vector3 Max)[] Bounds = [];
        public int Triangles;
        public bool Dirty;
        public Material? Material => Key.Material;
        public bool CastShadows => Key.Cast;
        public bool ReceiveShadows => Key.Receive;
    }

    /// <summary>Every group with geometry, for drawing.</summary>
    public List<Group> Groups => _drawList;

    /// <summary>Static renderers merged now.</summary>
    public int MemberCount => _members.Count;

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
            if (r.Transform.Version != m.TransformVersion || r.Mesh is null || r.Mesh.Version != m.MeshVersion) _moved.Add(r);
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
        var key = new GroupKey(r.Material, r.CastShadows, r.ReceiveShadows,
            (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!_groups.TryGetValue(key, out var g))
        {
            g = new Group { Key = key };
            _groups[key] = g;
        }
        g.Renderers.Add(r);
        g.Dirty = true;
        _members[r] = new Member { Group = g, TransformVersion = r.Transform.Version, MeshVersion = r.Mesh.Version };
    }

    private static void Rebuild(Group g)
    {
        g.Dirty = false;
        GpuMeshCache.Release(g.Chunks);
        g.Chunks = [];
        g.Bounds = [];
        g.Triangles = 0;
        if (g.Renderers.Count == 0) return;
        var parts = new List<(Mesh, Matrix4x4)>(g.Renderers.Count);
        foreach (var r in g.Renderers) parts.Add((r.Mesh!, r.Transform.LocalToWorldMatrix));
        var merged = MeshCombiner.Combine("Static", parts);
        var chunks = new List<MeshChunk>();
        foreach (var tris in SplitByArea(merged)) chunks.AddRange(MeshChunk.Split(merged, tris));
        g.Chunks = new RlMesh[chunks.Count];
        g.Bounds = new (Vector3, Vector3)[chunks.Count];
        for (int i = 0; i < chunks.Count; i++)
        {
            g.Chunks[i] = GpuMeshCache.Upload(chunks[i]);
            g.Bounds[i] = (chunks[i].BoundsMin, chunks[i].BoundsMax);
        }
        g.Triangles = merged.TriangleCount;
    }

    /// <summary>
    /// The merged triangles sorted into ground squares of <see cref="PieceSize"/> by their centres, so a big
    /// floor becomes pieces that can be culled, and lit only by the point lights near each piece.
    /// </summary>
    private static IEnumerable<int[]> SplitByArea(Mesh merged)
    {
        var byCell = new Dictionary<(int, int), List<int>>();
        var v = merged.Vertices;
        var idx = merged.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var c = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(c.X / PieceSize), (int)MathF.Floor(c.Z / PieceSize));
            if (!byCell.TryGetValue(key, out var list)) byCell[key] = list = new List<int>();
            list.Add(idx[t]); list.Add(idx[t + 1]); list.Add(idx[t + 2]);
        }
        foreach (var list in byCell.Values) yield return list.ToArray();
    }

    private const float PieceSize = 16f;

    /// <summary>True when <paramref name="r"/> is drawn as part of a merged group.</summary>
    public bool IsMerged(MeshRenderer r) => _members.ContainsKey(r);

    public void Dispose()
    {
        foreach (var g in _groups.Values) GpuMeshCache.Release(g.Chunks);
        _groups.Clear();
        _members.Clear();
        _drawList.Clear();
    }
}
