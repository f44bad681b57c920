using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// A computed path: corner points from the start to the end (world space, on the floor). Reuse one instance
/// to avoid allocations; it is overwritten by each query that takes it.
/// </summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> CornerList = new();
    internal readonly List<int> Corridor = new();      // regions from start to end
    internal readonly List<int> CorridorPortals = new(); // portal i joins Corridor[i] and Corridor[i + 1]

    /// <summary>Corner points, start first and end last. Valid until the path is next computed.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The mesh that computed this path, or null.</summary>
    public NavMesh? Mesh { get; internal set; }

    /// <summary>Length along the corners, metres.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < CornerList.Count; i++) sum += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return sum;
        }
    }

    /// <summary>Copies the corners into <paramref name="into"/>, returning how many were written.</summary>
    public int GetCornersNonAlloc(Vector3[] into)
    {
        int n = Math.Min(into.Length, CornerList.Count);
        for (int i = 0; i < n; i++) into[i] = CornerList[i];
        return n;
    }

    /// <summary>Empties the path.</summary>
    public void ClearCorners()
    {
        CornerList.Clear();
        Corridor.Clear();
        CorridorPortals.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }
}
