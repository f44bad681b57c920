using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// A level's navigation mesh, built once from its walkable floors and its obstacles.
/// <para>Representation: a fine height grid (cells of <see cref="NavMeshBuildSettings.CellSize"/>, 0.25 m by
/// default) holding one floor height per cell. Obstacles block the cells under their footprint (obstacles of 2 m
/// or less block their bounding square); the walkable cells are then eroded by the agent radius with a square
/// around each blocked cell, so an agent's centre may go anywhere on the remaining cells and keeps at least the
/// radius from walls (up to √2 × radius at convex corners). Height steps up to
/// <see cref="NavMeshBuildSettings.MaxClimb"/> connect, higher ones are ledges; floors overlapping in plan view
/// keep only the highest.</para>
/// <para>Queries: the walkable cells are merged into rectangles of one height (the regions), joined by portals
/// where an agent can step across. A* runs over the regions, each search node carrying a small funnel so its cost
/// is the taut-string length; the corridor found is string-pulled (funnel algorithm) and a line-of-sight pass over
/// the grid drops the corners that neighbours can see past. Paths bend only at obstacle corners.</para>
/// <para>Queries are synchronous and run on the engine's thread; one mesh answers one query at a time.</para>
/// </summary>
public sealed class NavMesh
{
    private readonly NavGrid _grid;
    private readonly NavRegionGraph _graph;
    private readonly NavPathfinder _finder;
    private readonly List<Vector2> _corners2 = new();

    private NavMesh(NavMeshBuildSettings settings, NavGrid grid)
    {
        Settings = settings;
        _grid = grid;
        _graph = new NavRegionGraph(grid);
        _finder = new NavPathfinder(_graph);
    }

    /// <summary>The settings the mesh was built with.</summary>
    public NavMeshBuildSettings Settings { get; }

    /// <summary>Number of walkable cells after erosion.</summary>
    public int WalkableCellCount => _grid.WalkableCount;

    /// <summary>Number of search regions.</summary>
    public int RegionCount => _graph.Regions.Length;

    /// <summary>Grid size in cells (X, Z).</summary>
    public (int Width, int Depth) GridSize => (_grid.Width, _grid.Depth);

    /// <summary>
    /// Builds a mesh. Fails with <see cref="ArgumentException"/> when there is no floor or the settings are out of range.
    /// </summary>
    public static NavMesh Build(NavMeshBuildSettings settings, IEnumerable<NavFloor> floors, IEnumerable<NavObstacle>? obstacles = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(floors);
        settings.Validate();
        var floorList = floors.ToList();
        if (floorList.Count == 0) throw new ArgumentException("A navigation mesh needs at least one floor.", nameof(floors));
        var grid = new NavGrid(settings, floorList, obstacles?.ToList() ?? new List<NavObstacle>());
        return new NavMesh(settings, grid);
    }

    /// <summary>
    /// The mesh agents of the calling thread's engine use unless they are given one. Null when no scene has
    /// registered one. Setting it directly does not tie it to a scene (see <see cref="Register"/>).
    /// </summary>
    public static NavMesh? Current
    {
        get => GameEngine.Current is { } e ? e.Navigation.Current : null;
        set => GameEngine.Require().Navigation.SetCurrent(value, bindToScene: false);
    }

    /// <summary>
    /// Makes this the current mesh, tied to the scene being built (or the active scene): it stops being current
    /// when that scene unloads. Scene builders call this after building the level.
    /// </summary>
    public NavMesh Register()
    {
        GameEngine.Require().Navigation.SetCurrent(this, bindToScene: true);
        return this;
    }

    // ---- queries -----------------------------------------------------------------------------

    /// <summary>True when <paramref name="position"/> lies over a walkable cell (height is ignored).</summary>
    public bool IsWalkable(Vector3 position) => _grid.IsWalkable(position);

    /// <summary>The floor height under (x, z) when that point is walkable.</summary>
    public bool TryGetHeight(float x, float z, out float height) => _grid.TryGetHeight(x, z, out height);

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="position"/> within <paramref name="maxDistance"/> (3D, metres).
    /// </summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        if (!_grid.Sample(position, MathF.Max(0f, maxDistance), out var p)) return false;
        hit = new NavMeshHit { Position = p, Distance = Vector3.Distance(p, position), Hit = true };
        return true;
    }

    /// <summary>
    /// Traces a straight walk from <paramref name="source"/> to <paramref name="target"/> over the surface. True when
    /// something blocks it; <paramref name="hit"/> then holds the last reachable point. False when the way is clear.
    /// </summary>
    public bool Raycast(Vector3 source, Vector3 target, out NavMeshHit hit)
    {
        var a = new Vector2(source.X, source.Z);
        bool clear = _grid.Trace(a, new Vector2(target.X, target.Z), out var last);
        var point = new Vector3(last.X, HeightOr(last, source.Y), last.Y);
        hit = new NavMeshHit { Position = point, Distance = Vector2.Distance(a, last), Hit = !clear };
        return !clear;
    }

    /// <summary>
    /// Computes a path from <paramref name="source"/> to <paramref name="target"/> into <paramref name="path"/>. Ends off
    /// the walkable area are moved onto it (within <see cref="NavMeshBuildSettings.SnapDistance"/>); an unreachable
    /// target gives a partial path to the nearest reachable point. Returns false only when the path is invalid.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        path.Mesh = this;
        if (!SamplePosition(source, out var s, Settings.SnapDistance + Settings.AgentRadius)) return false;
        var start = new Vector2(s.Position.X, s.Position.Z);
        int startRegion = _graph.RegionAt(start);
        if (startRegion < 0) return false;

        var goalRaw = new Vector2(target.X, target.Z);
        var goal = goalRaw;
        int goalRegion = -1;
        if (SamplePosition(target, out var t, Settings.SnapDistance + Settings.AgentRadius))
        {
            goal = new Vector2(t.Position.X, t.Position.Z);
            goalRegion = _graph.RegionAt(goal);
        }

        int end = _finder.Search(start, startRegion, goal, goalRegion, path);
        bool complete = end == goalRegion;
        if (!complete) goal = _graph.ClosestPoint(end, goal);
        Pull(start, goal, path);
        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>Static form of <see cref="CalculatePath(Vector3, Vector3, NavMeshPath)"/> on the <see cref="Current"/> mesh.</summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path, NavMesh? mesh)
    {
        mesh ??= Current;
        if (mesh is null) { path.ClearCorners(); return false; }
        return mesh.CalculatePath(source, target, path);
    }

    // ---- for agents --------------------------------------------------------------------------

    internal int RegionAt(Vector3 p) => _graph.RegionAt(new Vector2(p.X, p.Z));

    /// <summary>Replaces the start of an existing corridor with a new start region and re-pulls to a new goal in the same end region.</summary>
    internal bool TryRefresh(Vector3 source, Vector3 target, NavMeshPath path)
    {
        if (path.Mesh != this || path.Corridor.Count == 0 || path.Status != NavMeshPathStatus.PathComplete) return false;
        int startRegion = RegionAt(source);
        int goalRegion = RegionAt(target);
        if (startRegion < 0 || goalRegion != path.Corridor[^1]) return false;
        int at = path.Corridor.IndexOf(startRegion);
        if (at < 0) return false;
        if (at > 0)
        {
            path.Corridor.RemoveRange(0, at);
            path.CorridorPortals.RemoveRange(0, at);
        }
        Pull(new Vector2(source.X, source.Z), new Vector2(target.X, target.Z), path);
        return true;
    }

    /// <summary>Nearest walkable point within the snap distance, for agents placed or sent off the area.</summary>
    internal bool Snap(Vector3 p, out Vector3 onMesh)
    {
        bool ok = SamplePosition(p, out var hit, Settings.SnapDistance + Settings.AgentRadius);
        onMesh = ok ? hit.Position : p;
        return ok;
    }

    /// <summary>Moves from <paramref name="from"/> toward <paramref name="to"/> as far as the surface allows, sliding along walls.</summary>
    internal Vector3 MoveAlong(Vector3 from, Vector3 to)
    {
        // Pushed off (or started off) the walkable cells: step back onto the nearest one first.
        if (!_grid.IsWalkable(from) && _grid.Sample(from, Settings.CellSize * 4f, out var back)) from = back;
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        if (!_grid.Trace(a, b, out var last))
        {
            // Slide: try each axis of the remaining move on its own.
            var rest = b - last;
            var slideX = last + new Vector2(rest.X, 0f);
            var slideZ = last + new Vector2(0f, rest.Y);
            if (MathF.Abs(rest.X) >= MathF.Abs(rest.Y))
            {
                if (_grid.Trace(last, slideX, out var l1)) last = l1;
                else if (_grid.Trace(last, slideZ, out var l2)) last = l2;
            }
            else
            {
                if (_grid.Trace(last, slideZ, out var l2)) last = l2;
                else if (_grid.Trace(last, slideX, out var l1)) last = l1;
            }
        }
        if (!_grid.IsWalkable(CellXZ(last))) last = a;
        return new Vector3(last.X, HeightOr(last, from.Y), last.Y);
    }

    private static Vector3 CellXZ(Vector2 p) => new(p.X, 0f, p.Y);

    private void Pull(Vector2 start, Vector2 goal, NavMeshPath path)
    {
        _finder.Funnel(start, goal, path, _corners2);
        Shortcut(_corners2);
        path.CornerList.Clear();
        foreach (var c in _corners2)
            path.CornerList.Add(new Vector3(c.X, HeightOr(c, 0f), c.Y));
    }

    /// <summary>
    /// Line-of-sight pass over the pulled corners: a corner goes when its neighbours see each other over walkable
    /// cells. It removes the small kinks a corridor of thin regions leaves behind.
    /// </summary>
    private void Shortcut(List<Vector2> corners)
    {
        int i = 1;
        while (i < corners.Count - 1)
        {
            if (_grid.Trace(corners[i - 1], corners[i + 1], out _)) corners.RemoveAt(i);
            else i++;
        }
    }

    private float HeightOr(Vector2 p, float fallback)
    {
        if (_grid.TryGetHeight(p.X, p.Y, out float h)) return h;
        return _grid.Sample(new Vector3(p.X, fallback, p.Y), Settings.CellSize * 2f, out var q) ? q.Y : fallback;
    }
}
