using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// A* over the regions of one mesh, then the funnel (string pulling) through the corridor's portals.
/// Each search node carries a small funnel (apex, left and right edge points, cost to the apex), so the cost of
/// entering a region is the length of the taut string to it rather than a zigzag between portal points; the
/// estimate to the goal is the taut string from the apex through the funnel. Scratch arrays are reused: one
/// query at a time per mesh.
/// </summary>
internal sealed class NavPathfinder
{
    // Leans the search toward the goal: it expands far fewer regions and the funnel straightens what it finds.
    private const float HeuristicWeight = 1.0f;
    private readonly NavRegionGraph _graph;
    private readonly float[] _f;
    private readonly float[] _apexCost;
    private readonly Vector2[] _apex;
    private readonly Vector2[] _left;
    private readonly Vector2[] _right;
    private readonly int[] _parent;
    private readonly int[] _via;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector2> _leftChain = new();
    private readonly List<Vector2> _rightChain = new();
    private int _leftHead, _rightHead;
    private int _generation;

    public NavPathfinder(NavRegionGraph graph)
    {
        _graph = graph;
        int n = graph.Regions.Length;
        _f = new float[n];
        _apexCost = new float[n];
        _apex = new Vector2[n];
        _left = new Vector2[n];
        _right = new Vector2[n];
        _parent = new int[n];
        _via = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Fills the path's corridor (regions and portals). Returns the region the corridor ends in.</summary>
    public int Search(Vector2 start, int startRegion, Vector2 goal, int goalRegion, NavMeshPath path)
    {
        path.Corridor.Clear();
        path.CorridorPortals.Clear();
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
        int gen = _generation;
        var regions = _graph.Regions;
        var links = _graph.Links;
        var linkTarget = _graph.LinkTarget;
        var linkLeft = _graph.LinkLeft;
        var linkRight = _graph.LinkRight;

        _open.Clear();
        _seen[startRegion] = gen;
        _apex[startRegion] = _left[startRegion] = _right[startRegion] = start;
        _apexCost[startRegion] = 0f;
        _f[startRegion] = Vector2.Distance(start, goal);
        _parent[startRegion] = -1;
        _via[startRegion] = -1;
        _open.Enqueue(startRegion, _f[startRegion]);
        int best = startRegion;
        float bestToGoal = float.MaxValue;
        int end = -1;

        while (_open.TryDequeue(out int r, out float fr))
        {
            if (_closed[r] == gen || fr > _f[r]) continue;
            _closed[r] = gen;
            if (r == goalRegion) { end = r; break; }
            float toGoal = Vector2.DistanceSquared(_graph.ClosestPoint(r, goal), goal);
            if (toGoal < bestToGoal) { bestToGoal = toGoal; best = r; }

            var a = _apex[r];
            var l = _left[r];
            var rt = _right[r];
            float c = _apexCost[r];
            var reg = regions[r];
            for (int k = reg.FirstLink, e = reg.FirstLink + reg.LinkCount; k < e; k++)
            {
                int n = linkTarget[k];
                if (_closed[n] == gen) continue;
                var pl = linkLeft[k];
                var pr = linkRight[k];

                var na = a;
                float nc = c;
                Vector2 nl, nr;
                int bend = 0; // −1 bent at the left point, +1 at the right one
                if (NavGeometry.Cross(a, rt, pl) < 0f)
                {
                    // The whole portal lies right of the funnel: the string bends at the right point.
                    nc += Vector2.Distance(a, rt);
                    na = rt; nl = pl; nr = pr; bend = 1;
                }
                else if (NavGeometry.Cross(a, l, pr) > 0f)
                {
                    nc += Vector2.Distance(a, l);
                    na = l; nl = pl; nr = pr; bend = -1;
                }
                else
                {
                    nl = NavGeometry.Cross(a, l, pl) <= 0f ? pl : l;
                    nr = NavGeometry.Cross(a, rt, pr) >= 0f ? pr : rt;
                }
                if (NavGeometry.Cross(na, nr, nl) < 0f)
                {
                    // Seen from the apex the portal is back to front: the corridor wraps round a corner, so the
                    // string follows that side up to the portal's end (the funnel keeps no longer chains).
                    bool left = bend < 0 || (bend == 0 &&
                        Vector2.Distance(na, pl) + Vector2.Distance(pl, goal) <= Vector2.Distance(na, pr) + Vector2.Distance(pr, goal));
                    var corner = left ? pl : pr;
                    nc += Vector2.Distance(na, corner);
                    na = corner; nl = pl; nr = pr;
                }

                float nf = nc + HeuristicWeight * StringTo(na, nl, nr, goal);
                if (_seen[n] == gen && nf >= _f[n]) continue;
                _seen[n] = gen;
                _f[n] = nf;
                _apex[n] = na;
                _apexCost[n] = nc;
                _left[n] = nl;
                _right[n] = nr;
                _parent[n] = r;
                _via[n] = links[k];
                _open.Enqueue(n, nf);
            }
        }

        if (end < 0) end = best;
        for (int r = end; r >= 0; r = _parent[r])
        {
            path.Corridor.Add(r);
            if (_via[r] >= 0) path.CorridorPortals.Add(_via[r]);
        }
        path.Corridor.Reverse();
        path.CorridorPortals.Reverse();
        return end;
    }

    /// <summary>Length of the taut string from the apex through the funnel (apex→left, apex→right) to the goal.</summary>
    private static float StringTo(Vector2 apex, Vector2 left, Vector2 right, Vector2 goal)
    {
        if (NavGeometry.Cross(apex, left, goal) > 0f && !Same(apex, left))
            return Vector2.Distance(apex, left) + Vector2.Distance(left, goal);
        if (NavGeometry.Cross(apex, right, goal) < 0f && !Same(apex, right))
            return Vector2.Distance(apex, right) + Vector2.Distance(right, goal);
        return Vector2.Distance(apex, goal);
    }

    private static void Orient(in NavPortal p, Vector2 from, Vector2 to, out Vector2 left, out Vector2 right)
    {
        // Left of the travel direction is where the cross product is positive.
        bool aLeft = NavGeometry.Cross(from, to, p.A) > NavGeometry.Cross(from, to, p.B);
        left = aLeft ? p.A : p.B;
        right = aLeft ? p.B : p.A;
    }

    /// <summary>
    /// String-pulls the corridor of <paramref name="path"/> from <paramref name="start"/> to <paramref name="goal"/> into
    /// corners (XZ). A funnel kept as two chains from the apex (left bends left, right bends right); each portal end
    /// is pushed and popped once, so the cost is linear in the corridor length.
    /// </summary>
    public void Funnel(Vector2 start, Vector2 goal, NavMeshPath path, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(start);
        _leftChain.Clear();
        _rightChain.Clear();
        _leftChain.Add(start);
        _rightChain.Add(start);
        _leftHead = _rightHead = 0;
        var regions = _graph.Regions;
        for (int i = 0; i < path.CorridorPortals.Count; i++)
        {
            var p = _graph.Portals[path.CorridorPortals[i]];
            Orient(p, _graph.Center(regions[path.Corridor[i]]), _graph.Center(regions[path.Corridor[i + 1]]), out var l, out var r);
            PushLeft(l, corners);
            PushRight(r, corners);
        }
        PushLeft(goal, corners);
        for (int k = _leftHead + 1; k < _leftChain.Count; k++) Add(corners, _leftChain[k]);
        Add(corners, goal);
    }

    private void PushLeft(Vector2 p, List<Vector2> corners)
    {
        if (Same(_leftChain[^1], p)) return;
        // A left end that does not turn left at the chain's last corner makes that corner unnecessary.
        while (_leftChain.Count - _leftHead >= 2 && NavGeometry.Cross(_leftChain[^2], _leftChain[^1], p) <= 0f)
            _leftChain.RemoveAt(_leftChain.Count - 1);
        if (_leftChain.Count - _leftHead == 1)
        {
            // Only the apex is left: the new point may have crossed the right side, whose corners become path corners.
            while (_rightChain.Count - _rightHead >= 2 && NavGeometry.Cross(_rightChain[_rightHead], _rightChain[_rightHead + 1], p) <= 0f)
            {
                _rightHead++;
                Add(corners, _rightChain[_rightHead]);
                _leftChain.Clear();
                _leftHead = 0;
                _leftChain.Add(_rightChain[_rightHead]);
            }
        }
        _leftChain.Add(p);
    }

    private void PushRight(Vector2 p, List<Vector2> corners)
    {
        if (Same(_rightChain[^1], p)) return;
        while (_rightChain.Count - _rightHead >= 2 && NavGeometry.Cross(_rightChain[^2], _rightChain[^1], p) >= 0f)
            _rightChain.RemoveAt(_rightChain.Count - 1);
        if (_rightChain.Count - _rightHead == 1)
        {
            while (_leftChain.Count - _leftHead >= 2 && NavGeometry.Cross(_leftChain[_leftHead], _leftChain[_leftHead + 1], p) >= 0f)
            {
                _leftHead++;
                Add(corners, _leftChain[_leftHead]);
                _rightChain.Clear();
                _rightHead = 0;
                _rightChain.Add(_leftChain[_leftHead]);
            }
        }
        _rightChain.Add(p);
    }

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    private static void Add(List<Vector2> corners, Vector2 p)
    {
        if (!Same(corners[^1], p)) corners.Add(p);
    }
}
