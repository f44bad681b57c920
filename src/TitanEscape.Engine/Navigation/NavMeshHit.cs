using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>The answer of a mesh query: the point found and how far it is from the query.</summary>
public struct NavMeshHit
{
    /// <summary>The point on the walkable surface (world).</summary>
    public Vector3 Position;

    /// <summary>Distance from the query point (sampling) or from the ray start (ray casts), metres.</summary>
    public float Distance;

    /// <summary>True when the query found something (a point near by, or a blocking edge for a ray).</summary>
    public bool Hit;
}
