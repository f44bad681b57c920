using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>What a collision hook receives: the other side of the contact.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>Contact points in world space.</summary>
    public IReadOnlyList<Vector3> ContactPoints { get; internal set; } = Array.Empty<Vector3>();

    /// <summary>Velocity of the other body relative to this one, m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
