using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// The rasterised walkable surface: one height per cell, blocked cells, and the agent-radius erosion.
/// Single layer: where floors overlap, the highest one wins.
/// </summary>
internal sealed class NavGrid
{
    private const float SmallObstacle = 2f;
    private readonly float[] _height;   // NaN where there is no floor
    private readonly bool[] _walkable;  // after erosion

    public NavGrid(NavMeshBuildSettings settings, IReadOnlyList<NavFloor> floors, IReadOnlyList<NavObstacle> obstacles)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in floors)
        {
            NavGeometry.Bounds(f.Outline, out var a, out var b);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        // One empty cell of margin on every side so that edges erode like walls.
        Origin = min - new Vector2(CellSize);
        Width = (int)MathF.Ceiling((max.X - min.X) / CellSize) + 2;
        Depth = (int)MathF.Ceiling((max.Y - min.Y) / CellSize) + 2;
        if ((long)Width * Depth > 16_000_000)
            throw new ArgumentException($"A navigation grid of {Width} × {Depth} cells is too large; use bigger cells.");

        _height = new float[Width * Depth];
        _walkable = new bool[Width * Depth];
        Array.Fill(_height, float.NaN);
        RasteriseFloors(floors);
        var open = RasteriseObstacles(obstacles);
        Erode(open);
    }

    public NavMeshBuildSettings Settings { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }

    public int WalkableCount { get; private set; }

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && _walkable[z * Width + x];

    public float HeightAt(int x, int z) => _height[z * Width + x];

    public int CellX(float worldX) => (int)MathF.Floor((worldX - Origin.X) / CellSize);
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - Origin.Y) / CellSize);

    public Vector2 CellCenter(int x, int z) => Origin + new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);

    /// <summary>True when an agent can step between two walkable neighbouring cells.</summary>
    public bool Connected(int ax, int az, int bx, int bz) =>
        IsWalkable(ax, az) && IsWalkable(bx, bz) && MathF.Abs(HeightAt(ax, az) - HeightAt(bx, bz)) <= Settings.MaxClimb;

    public bool IsWalkable(Vector3 p) => IsWalkable(CellX(p.X), CellZ(p.Z));

    /// <summary>Floor height under a point, when it lies on a walkable cell.</summary>
    public bool TryGetHeight(float x, float z, out float height)
    {
        int cx = CellX(x), cz = CellZ(z);
        if (!IsWalkable(cx, cz)) { height = 0f; return false; }
        height = HeightAt(cx, cz);
        return true;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="p"/> (3D distance, floors at their cell height) within
    /// <paramref name="maxDistance"/>.
    /// </summary>
    public bool Sample(Vector3 p, float maxDistance, out Vector3 result)
    {
        result = p;
        int cx = CellX(p.X), cz = CellZ(p.Z);
        if (IsWalkable(cx, cz) && MathF.Abs(HeightAt(cx, cz) - p.Y) <= maxDistance)
        {
            result = new Vector3(p.X, HeightAt(cx, cz), p.Z);
            return true;
        }
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        // Clamp the search to the grid so far-away points do not walk empty rings.
        int gx = Math.Clamp(cx, 0, Width - 1), gz = Math.Clamp(cz, 0, Depth - 1);
        int skip = Math.Max(Math.Abs(gx - cx), Math.Abs(gz - cz));
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int r = Math.Max(1, skip); r <= rings + skip; r++)
        {
            // Cells of ring r are at least (r - 1) cells away; stop once that exceeds the best so far.
            float ringMin = (r - 1) * CellSize;
            if (found && ringMin * ringMin > best) break;
            if (ringMin > maxDistance) break;
            for (int dz = -r; dz <= r; dz++)
            {
                int z = cz + dz;
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int x = cx + dx;
                    if (!IsWalkable(x, z)) continue;
                    var q = ClampToCell(p, x, z);
                    float d = Vector3.DistanceSquared(p, q);
                    if (d <= best) { best = d; result = q; found = true; }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Walks the cells under the segment a→b. Returns false and the last walkable point before the first cell an agent
    /// cannot enter; true when the whole segment is walkable.
    /// </summary>
    public bool Trace(Vector2 a, Vector2 b, out Vector2 lastFree)
    {
        lastFree = a;
        int x = CellX(a.X), z = CellZ(a.Y);
        if (!IsWalkable(x, z)) return false;
        int ex = CellX(b.X), ez = CellZ(b.Y);
        var d = b - a;
        int stepX = Math.Sign(d.X), stepZ = Math.Sign(d.Y);
        float tDeltaX = stepX != 0 ? CellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? CellSize / MathF.Abs(d.Y) : float.PositiveInfinity;
        float nextX = Origin.X + (x + (stepX > 0 ? 1 : 0)) * CellSize;
        float nextZ = Origin.Y + (z + (stepZ > 0 ? 1 : 0)) * CellSize;
        float tMaxX = stepX != 0 ? (nextX - a.X) / d.X : float.PositiveInfinity;
        float tMaxZ = stepZ != 0 ? (nextZ - a.Y) / d.Y : float.PositiveInfinity;
        int guard = Width + Depth + 4;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            int nx = x, nz = z;
            float t;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, or the line squeezes between two blocked cells.
                t = tMaxX;
                nx += stepX; nz += stepZ;
                if (!Connected(x, z, x + stepX, z) || !Connected(x, z, x, z + stepZ) || !Connected(x + stepX, z, nx, nz))
                    return Blocked(a, d, t, out lastFree);
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { t = tMaxX; nx += stepX; tMaxX += tDeltaX; }
            else { t = tMaxZ; nz += stepZ; tMaxZ += tDeltaZ; }
            if (t > 1f) break;
            if (!Connected(x, z, nx, nz)) return Blocked(a, d, t, out lastFree);
            x = nx; z = nz;
        }
        // The walk works in line parameters; the end point itself must read back as an open cell too.
        if (!IsWalkable(CellX(b.X), CellZ(b.Y)) || (CellX(b.X) != x || CellZ(b.Y) != z) && !Connected(x, z, CellX(b.X), CellZ(b.Y)))
            return Blocked(a, d, 1f, out lastFree);
        lastFree = b;
        return true;
    }

    private static bool Blocked(Vector2 a, Vector2 d, float t, out Vector2 lastFree)
    {
        float len = d.Length();
        float back = len > 1e-6f ? MathF.Min(t, MathF.Max(0f, t - 0.01f / len)) : 0f;
        lastFree = a + d * back;
        return false;
    }

    private Vector3 ClampToCell(Vector3 p, int x, int z)
    {
        // A hair inside the cell so the point reads back as this cell.
        float eps = CellSize * 0.01f;
        float x0 = Origin.X + x * CellSize, z0 = Origin.Y + z * CellSize;
        return new Vector3(Math.Clamp(p.X, x0 + eps, x0 + CellSize - eps), HeightAt(x, z), Math.Clamp(p.Z, z0 + eps, z0 + CellSize - eps));
    }

    // ---- building ----------------------------------------------------------------------------

    private void RasteriseFloors(IReadOnlyList<NavFloor> floors)
    {
        foreach (var f in floors)
        {
            NavGeometry.Bounds(f.Outline, out var a, out var b);
            int x0 = Math.Max(0, CellX(a.X)), x1 = Math.Min(Width - 1, CellX(b.X));
            int z0 = Math.Max(0, CellZ(a.Y)), z1 = Math.Min(Depth - 1, CellZ(b.Y));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var c = CellCenter(x, z);
                    if (!f.Contains(c.X, c.Y)) continue;
                    int i = z * Width + x;
                    if (float.IsNaN(_height[i]) || f.Height > _height[i]) _height[i] = f.Height;
                }
        }
    }

    private bool[] RasteriseObstacles(IReadOnlyList<NavObstacle> obstacles)
    {
        var open = new bool[_height.Length];
        for (int i = 0; i < open.Length; i++) open[i] = !float.IsNaN(_height[i]);
        foreach (var o in obstacles)
        {
            NavGeometry.Bounds(o.Footprint, out var a, out var b);
            int x0 = Math.Max(0, CellX(a.X)), x1 = Math.Min(Width - 1, CellX(b.X));
            int z0 = Math.Max(0, CellZ(a.Y)), z1 = Math.Min(Depth - 1, CellZ(b.Y));
            // Posts, trees and barrels block their bounding square: a round raster would leave a ring of tiny
            // regions around each one for a few centimetres of way.
            bool boxed = MathF.Max(b.X - a.X, b.Y - a.Y) <= SmallObstacle;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var c = CellCenter(x, z);
                    if (boxed || o.Contains(c.X, c.Y)) Block(open, o, x, z);
                }
            // A wall thinner than a cell may hold no cell centre at all: the cells its outline crosses are blocked too.
            if (!boxed && Thickness(o.Footprint) < 2f * CellSize) BlockOutline(open, o);
        }
        return open;
    }

    private void Block(bool[] open, NavObstacle o, int x, int z)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return;
        int i = z * Width + x;
        if (!open[i]) return;
        float h = _height[i];
        if (o.MaxY <= h + Settings.MaxClimb || o.MinY >= h + Settings.AgentHeight) return;
        open[i] = false;
    }

    /// <summary>The footprint's narrowest width across one of its own edges, metres.</summary>
    private static float Thickness(IReadOnlyList<Vector2> corners)
    {
        float thinnest = float.MaxValue;
        for (int k = 0; k < corners.Count; k++)
        {
            var edge = corners[(k + 1) % corners.Count] - corners[k];
            if (edge.LengthSquared() < 1e-12f) continue;
            var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            float min = float.MaxValue, max = float.MinValue;
            foreach (var c in corners)
            {
                float d = Vector2.Dot(c, normal);
                min = MathF.Min(min, d);
                max = MathF.Max(max, d);
            }
            thinnest = MathF.Min(thinnest, max - min);
        }
        return thinnest;
    }

    private void BlockOutline(bool[] open, NavObstacle o)
    {
        var corners = o.Footprint;
        float step = CellSize * 0.25f;
        for (int k = 0; k < corners.Count; k++)
        {
            var p = corners[k];
            var q = corners[(k + 1) % corners.Count];
            int samples = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p, q) / step));
            for (int s = 0; s <= samples; s++)
            {
                var at = Vector2.Lerp(p, q, (float)s / samples);
                Block(open, o, CellX(at.X), CellZ(at.Y));
            }
        }
    }

    /// <summary>
    /// Keeps agent centres a radius away from blocked cells and from height drops: a cell stays walkable when no
    /// blocked cell lies within radius + half a cell of its centre along both axes (a square, so convex corners keep
    /// up to √2 × radius) and no ledge cell within radius − half a cell.
    /// </summary>
    private void Erode(bool[] open)
    {
        Array.Copy(open, _walkable, open.Length);
        float r = Settings.AgentRadius;
        if (r <= 0f) { CountWalkable(); return; }
        float half = CellSize / 2f;
        float wallReach = r + half, ledgeReach = r - half;
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int i = z * Width + x;
                if (!open[i])
                {
                    if (TouchesOpen(open, x, z)) Stamp(x, z, wallReach);
                }
                else if (ledgeReach > 0f && IsLedge(open, x, z)) Stamp(x, z, ledgeReach);
            }
        CountWalkable();
    }

    private void CountWalkable()
    {
        int n = 0;
        foreach (var w in _walkable) if (w) n++;
        WalkableCount = n;
    }

    private bool TouchesOpen(bool[] open, int x, int z)
    {
        for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, nz = z + dz;
                if (InBounds(nx, nz) && open[nz * Width + nx]) return true;
            }
        return false;
    }

    private bool IsLedge(bool[] open, int x, int z)
    {
        float h = _height[z * Width + x];
        ReadOnlySpan<(int, int)> n4 = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        foreach (var (dx, dz) in n4)
        {
            int nx = x + dx, nz = z + dz;
            if (!InBounds(nx, nz)) continue;
            int j = nz * Width + nx;
            if (open[j] && MathF.Abs(_height[j] - h) > Settings.MaxClimb) return true;
        }
        return false;
    }

    private void Stamp(int cx, int cz, float reach)
    {
        int cells = (int)MathF.Ceiling(reach / CellSize);
        // A square, not a disk: axis-aligned walls stay straight-edged rectangles, which keeps the region count low.
        int n = 0;
        while ((n + 1) * CellSize < reach && n + 1 <= cells) n++;
        for (int z = Math.Max(0, cz - n); z <= Math.Min(Depth - 1, cz + n); z++)
            for (int x = Math.Max(0, cx - n); x <= Math.Min(Width - 1, cx + n); x++)
                _walkable[z * Width + x] = false;
    }
}
