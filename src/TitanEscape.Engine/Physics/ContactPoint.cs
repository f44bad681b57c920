using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>One point where two colliders touch, seen from one side of the contact.</summary>
public readonly record struct ContactPoint
{
    /// <summary>The contact point, world space (midway between the two surfaces).</summary>
    public Vector3 Point { get; init; }

    /// <summary>Unit normal pointing from the other collider toward this one (the way this side is pushed).</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance between the surfaces along the normal, metres; negative while they interpenetrate.</summary>
    public float Separation { get; init; }

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; init; }

    /// <summary>The other side's collider.</summary>
    public Collider OtherCollider { get; init; }
}
