using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TitanEscape.Physics;

/// <summary>
/// One Jitter body: a <see cref="Rigidbody"/> with all colliders attached to it, or the static holder of a
/// single collider that has no rigid body above it. Jitter places bodies at their centre of mass; the
/// transform's origin is <see cref="CenterOfMass"/> away from it (in the transform's axes).
/// </summary>
internal sealed class BodyEntry
{
    public BodyEntry(Rigidbody? rigidbody, Transform transform, JRigidBody body)
    {
        Rigidbody = rigidbody;
        Transform = transform;
        Body = body;
    }

    /// <summary>The engine body, or null for a static collider's holder.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The transform the body follows or drives.</summary>
    public Transform Transform { get; }

    public JRigidBody Body { get; }

    public List<ColliderEntry> Colliders { get; } = new(2);

    public bool Alive { get; set; } = true;

    /// <summary>Centre of mass relative to the transform's origin, in the transform's axes (metres).</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The transform version after the body last read or wrote it.</summary>
    public int TransformVersion { get; set; } = int.MinValue;

    /// <summary>The engine body's settings version last applied (−1: never).</summary>
    public int SettingsVersion { get; set; } = -1;

    /// <summary>Mass, inertia and centre of mass wait to be recomputed (the body is in the backend's list for it).</summary>
    public bool MassDirty { get; set; }

    public bool IsDynamic { get; set; }

    public bool IsKinematic { get; set; }

    public bool IsStatic => Rigidbody is null;

    /// <summary>A pending MovePosition / MoveRotation for the next step.</summary>
    public Vector3? MoveTarget { get; set; }

    public Quaternion? MoveRotationTarget { get; set; }

    /// <summary>A kinematic body was given a velocity for the last step (it must be stopped or re-aimed).</summary>
    public bool KinematicMoving { get; set; }

    /// <summary>Linear velocity before the last step (contacts that begin report it).</summary>
    public Vector3 VelocityBeforeStep { get; set; }

    /// <summary>Index in the backend's body list (for O(1) removal).</summary>
    public int ListIndex { get; set; } = -1;
}
