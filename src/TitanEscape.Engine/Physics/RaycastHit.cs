using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>Where a ray or sphere cast met a collider. A default value means "no hit".</summary>
public readonly record struct RaycastHit
{
    /// <summary>The hit point on the collider's surface, world space.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at the hit point, unit length, pointing back toward the caster.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the cast's origin to the hit (for sphere casts: how far the sphere travelled), metres.</summary>
    public float Distance { get; init; }

    /// <summary>The collider that was hit.</summary>
    public Collider? Collider { get; init; }

    /// <summary>The rigid body the hit collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; init; }

    /// <summary>The rigid body's transform when there is one, else the collider's (where a hit "belongs").</summary>
    public Transform? Transform => Rigidbody is { } rb ? rb.Transform : Collider?.Transform;
}
