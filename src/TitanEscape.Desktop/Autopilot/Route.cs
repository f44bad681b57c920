using System.Numerics;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// The way to a goal over the level's navigation mesh: the path is worked out again when the goal moves, every half
/// second, or when asked, and the next point to walk to is its first corner that is not underfoot. A level without a
/// mesh, or a goal past the end of a partial path (a door that opens later), is walked to straight.
/// </summary>
public sealed class Route
{
    /// <summary>A corner this close (metres, along the ground) counts as reached.</summary>
    public const float CornerReach = 0.6f;

    private const int ReplanFrames = 30;

    private readonly NavMeshPath _path = new();
    private Vector3 _goal = new(float.NaN);
    private int _plannedAt = int.MinValue;
    private int _corner;

    /// <summary>True when the last plan reached the goal itself (not only the nearest reachable point).</summary>
    public bool Complete { get; private set; } = true;

    /// <summary>Length of the last plan, metres (the straight distance without a mesh).</summary>
    public float Length { get; private set; }

    /// <summary>Plans afresh on the next call.</summary>
    public void Invalidate() => _plannedAt = int.MinValue;

    /// <summary>The point to head for now on the way from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public Vector3 Next(NavMesh? mesh, Vector3 from, Vector3 goal, int frame)
    {
        if (mesh is null)
        {
            Complete = true;
            Length = PlayerView.Flat(goal - from).Length();
            return goal;
        }
        if ((long)frame - _plannedAt >= ReplanFrames || PlayerView.Flat(goal - _goal).Length() > 0.5f)
        {
            _goal = goal;
            _plannedAt = frame;
            if (!mesh.CalculatePath(from, goal, _path)) _path.ClearCorners();
            Complete = _path.Status == NavMeshPathStatus.PathComplete;
            Length = _path.Corners.Count > 0 ? _path.Length : PlayerView.Flat(goal - from).Length();
            _corner = 1;
        }
        var corners = _path.Corners;
        while (_corner < corners.Count && PlayerView.Flat(corners[_corner] - from).Length() <= CornerReach) _corner++;
        // Past the last corner, or at the end of a partial path (as near as the mesh goes): straight on to the goal.
        if (_corner >= corners.Count || (_corner == corners.Count - 1 && !Complete)) return goal;
        return corners[_corner];
    }
}
