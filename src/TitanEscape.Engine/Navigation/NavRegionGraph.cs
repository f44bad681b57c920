using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// Splits the walkable cells into rectangles of one height (greedy, row by row, at most
/// <see cref="NavMeshBuildSettings.MaxRegionCells"/> on a side) and links rectangles that share an edge an agent
/// can step across.
/// </summary>
internal sealed class NavRegionGraph
{
    private readonly int[] _regionOfCell;

    public NavRegionGraph(NavGrid grid)
    {
        Grid = grid;
        _regionOfCell = new int[grid.Width * grid.Depth];
        Array.Fill(_regionOfCell, -1);
        var rects = Decompose(grid);
        BuildLinks(grid, rects, out var regions, out var portals, out var links);
        Regions = regions;
        Portals = portals;
        Links = links;
        LinkTarget = new int[links.Length];
        LinkLeft = new Vector2[links.Length];
        LinkRight = new Vector2[links.Length];
        for (int r = 0; r < regions.Length; r++)
        {
            var from = Center(regions[r]);
            for (int k = regions[r].FirstLink, e = k + regions[r].LinkCount; k < e; k++)
            {
                var p = portals[links[k]];
                int n = p.Other(r);
                LinkTarget[k] = n;
                // Left of the travel direction is where the cross product is positive.
                var to = Center(regions[n]);
                bool aLeft = NavGeometry.Cross(from, to, p.A) > NavGeometry.Cross(from, to, p.B);
                LinkLeft[k] = aLeft ? p.A : p.B;
                LinkRight[k] = aLeft ? p.B : p.A;
            }
        }
    }

    public NavGrid Grid { get; }
    public NavRegion[] Regions { get; }
    public NavPortal[] Portals { get; }

    /// <summary>Portal indexes, grouped per region (see <see cref="NavRegion.FirstLink"/>).</summary>
    public int[] Links { get; }

    /// <summary>Per link: the region it leads to, and the portal ends on the left and right of that step.</summary>
    public int[] LinkTarget { get; }
    public Vector2[] LinkLeft { get; }
    public Vector2[] LinkRight { get; }

    public Vector2 Center(NavRegion r) =>
        Grid.Origin + new Vector2((r.X0 + r.X1) * 0.5f * Grid.CellSize, (r.Z0 + r.Z1) * 0.5f * Grid.CellSize);

    public int RegionAt(int x, int z) => Grid.InBounds(x, z) ? _regionOfCell[z * Grid.Width + x] : -1;

    public int RegionAt(Vector2 p) => RegionAt(Grid.CellX(p.X), Grid.CellZ(p.Y));

    /// <summary>The point of a region nearest to <paramref name="p"/> (XZ).</summary>
    public Vector2 ClosestPoint(int region, Vector2 p)
    {
        var r = Regions[region];
        float eps = Grid.CellSize * 0.01f;
        var min = Grid.Origin + new Vector2(r.X0 * Grid.CellSize + eps, r.Z0 * Grid.CellSize + eps);
        var max = Grid.Origin + new Vector2(r.X1 * Grid.CellSize - eps, r.Z1 * Grid.CellSize - eps);
        return Vector2.Clamp(p, min, max);
    }

    private List<(int X0, int Z0, int X1, int Z1, float H)> Decompose(NavGrid g)
    {
        var rects = new List<(int, int, int, int, float)>();
        int max = g.Settings.MaxRegionCells;
        int w = g.Width;
        for (int z = 0; z < g.Depth; z++)
            for (int x = 0; x < w; x++)
            {
                if (!g.IsWalkable(x, z) || _regionOfCell[z * w + x] >= 0) continue;
                float h = g.HeightAt(x, z);
                // Grow along X first, then along Z first, and keep the bigger: slanted walls then leave
                // long strips in the direction of the lane instead of slivers across it.
                int ax1 = x + 1;
                while (ax1 < w && ax1 - x < max && Free(g, ax1, z, h)) ax1++;
                int az1 = z + 1;
                while (az1 < g.Depth && az1 - z < max && RowFree(g, x, ax1, az1, h)) az1++;
                int bz1 = z + 1;
                while (bz1 < g.Depth && bz1 - z < max && Free(g, x, bz1, h)) bz1++;
                int bx1 = x + 1;
                while (bx1 < w && bx1 - x < max && ColumnFree(g, bx1, z, bz1, h)) bx1++;
                bool rowFirst = (ax1 - x) * (az1 - z) >= (bx1 - x) * (bz1 - z);
                int x1 = rowFirst ? ax1 : bx1, z1 = rowFirst ? az1 : bz1;
                int id = rects.Count;
                rects.Add((x, z, x1, z1, h));
                for (int zz = z; zz < z1; zz++)
                    for (int xx = x; xx < x1; xx++) _regionOfCell[zz * w + xx] = id;
            }
        return rects;
    }

    private bool ColumnFree(NavGrid g, int x, int z0, int z1, float h)
    {
        for (int z = z0; z < z1; z++)
            if (!Free(g, x, z, h)) return false;
        return true;
    }

    private bool Free(NavGrid g, int x, int z, float h) =>
        g.IsWalkable(x, z) && _regionOfCell[z * g.Width + x] < 0 && MathF.Abs(g.HeightAt(x, z) - h) < 1e-4f;

    private bool RowFree(NavGrid g, int x0, int x1, int z, float h)
    {
        for (int x = x0; x < x1; x++)
            if (!Free(g, x, z, h)) return false;
        return true;
    }

    private void BuildLinks(NavGrid g, List<(int X0, int Z0, int X1, int Z1, float H)> rects,
        out NavRegion[] regions, out NavPortal[] portals, out int[] links)
    {
        var found = new List<NavPortal>();
        float cs = g.CellSize;
        foreach (var (r, id) in rects.Select((r, i) => (r, i)))
        {
            // Right edge: column X1, rows Z0 … Z1 − 1. Top edge: row Z1, columns X0 … X1 − 1.
            ScanEdge(r.Z0, r.Z1, z => (r.X1 - 1, z, r.X1, z), (s, e) =>
                (g.Origin + new Vector2(r.X1 * cs, s * cs), g.Origin + new Vector2(r.X1 * cs, e * cs)));
            ScanEdge(r.X0, r.X1, x => (x, r.Z1 - 1, x, r.Z1), (s, e) =>
                (g.Origin + new Vector2(s * cs, r.Z1 * cs), g.Origin + new Vector2(e * cs, r.Z1 * cs)));

            void ScanEdge(int from, int to, Func<int, (int ax, int az, int bx, int bz)> cellsAt, Func<int, int, (Vector2, Vector2)> segment)
            {
                int runStart = from, runRegion = -1;
                for (int i = from; i <= to; i++)
                {
                    int other = -1;
                    if (i < to)
                    {
                        var (ax, az, bx, bz) = cellsAt(i);
                        if (g.Connected(ax, az, bx, bz)) other = RegionAt(bx, bz);
                    }
                    if (other == runRegion) continue;
                    if (runRegion >= 0)
                    {
                        var (a, b) = segment(runStart, i);
                        found.Add(new NavPortal(id, runRegion, a, b));
                    }
                    runRegion = other;
                    runStart = i;
                }
            }
        }

        // Pull portal ends in a little so corners of the path sit inside walkable cells.
        for (int i = 0; i < found.Count; i++)
        {
            var p = found[i];
            float len = Vector2.Distance(p.A, p.B);
            float pull = MathF.Min(cs * 0.25f, len * 0.4f);
            var dir = (p.B - p.A) / len;
            found[i] = p with { A = p.A + dir * pull, B = p.B - dir * pull };
        }

        var perRegion = new List<int>[rects.Count];
        for (int i = 0; i < perRegion.Length; i++) perRegion[i] = new List<int>(4);
        for (int i = 0; i < found.Count; i++)
        {
            perRegion[found[i].RegionA].Add(i);
            perRegion[found[i].RegionB].Add(i);
        }
        regions = new NavRegion[rects.Count];
        var flat = new List<int>(found.Count * 2);
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            regions[i] = new NavRegion(r.X0, r.Z0, r.X1, r.Z1, r.H, flat.Count, perRegion[i].Count);
            flat.AddRange(perRegion[i]);
        }
        portals = found.ToArray();
        links = flat.ToArray();
    }
}
