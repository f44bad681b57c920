/*
 * Passes a Rigidbody's requests on to its simulated body, which EntryOf looks up. Velocity and
 * force changes go straight to Jitter and are ignored unless the body is dynamic. Moves are only
 * stored as targets: the next Step teleports a dynamic body to them and sweeps a kinematic one, or
 * teleports it if the jump is too large. Without a simulated body, reads give zero or the plain
 * transform, and moves write the transform directly.
 */
using System.Numerics;
using Jitter2.LinearMath;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

// What a Rigidbody asks of its simulated body: velocities, forces, kinematic moves, sleep.
public sealed partial class JitterPhysics
{
    /// <inheritdoc />
    public bool TryGetVelocity(Rigidbody body, out Vector3 linear, out Vector3 angular)
    {
        if (EntryOf(body) is not { } e)
        {
            linear = angular = Vector3.Zero;
            return false;
        }
        // Works for kinematic bodies too, whose velocities DriveKinematic sets during each step
        // that moves them.
        linear = e.Body.Velocity.ToNumerics();
        angular = e.Body.AngularVelocity.ToNumerics();
        return true;
    }

    /// <inheritdoc />
    public void SetVelocity(Rigidbody body, Vector3 linear)
    {
        if (EntryOf(body) is { IsDynamic: true } e) e.Body.Velocity = linear.ToJ();
    }

    /// <inheritdoc />
    public void SetAngularVelocity(Rigidbody body, Vector3 angular)
    {
        if (EntryOf(body) is { IsDynamic: true } e) e.Body.AngularVelocity = angular.ToJ();
    }

    /// <inheritdoc />
    public void AddForce(Rigidbody body, Vector3 force, ForceMode mode)
    {
        if (EntryOf(body) is not { IsDynamic: true } e) return;
        var b = e.Body;
        switch (mode)
        {
            case ForceMode.Force:
            {
                var f = force.ToJ();
                b.AddForce(f);
                break;
            }
            case ForceMode.Acceleration:
            {
                // Multiplying by mass cancels Jitter's division: an acceleration of 3 on a mass of
                // 2 becomes a force of 6, which moves the body at 3 again.
                var f = (force * body.Mass).ToJ();
                b.AddForce(f);
                break;
            }
            case ForceMode.Impulse:
            {
                var j = force.ToJ();
                b.ApplyImpulse(j);
                break;
            }
            default:
            {
                // VelocityChange: a change of 4 on a mass of 5 is an impulse of 20, and so 4
                // whatever the mass.
                var j = (force * body.Mass).ToJ();
                b.ApplyImpulse(j);
                break;
            }
        }
    }

    /// <inheritdoc />
    public void AddForceAtPosition(Rigidbody body, Vector3 force, Vector3 position, ForceMode mode)
    {
        if (EntryOf(body) is not { IsDynamic: true } e) return;
        var b = e.Body;
        var p = position.ToJ();
        var f = (mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * body.Mass : force).ToJ();
        if (mode is ForceMode.Force or ForceMode.Acceleration) b.AddForce(f, p);
        else b.ApplyImpulse(f, p);
    }

    /// <inheritdoc />
    public void AddTorque(Rigidbody body, Vector3 torque, ForceMode mode)
    {
        if (EntryOf(body) is not { IsDynamic: true } e) return;
        var b = e.Body;
        switch (mode)
        {
            case ForceMode.Force:
                b.Torque += torque.ToJ();
                // Adding to Torque only accumulates a value, so a sleeping body is woken for the
                // step to act on it.
                b.SetActivationState(true);
                break;
            case ForceMode.Acceleration:
                // One step's worth of angular acceleration, with no inertia involved: 10 rad/s² at
                // a step of 0.02 s adds 0.2 rad/s.
                b.AngularVelocity += (torque * _fixedDelta).ToJ();
                break;
            case ForceMode.Impulse:
                b.AngularVelocity += InverseInertiaWorld(b, torque.ToJ());
                break;
            default:
                b.AngularVelocity += torque.ToJ();
                break;
        }
    }

    /// <summary>I⁻¹ in world axes applied to <paramref name="v"/>: rotate into the body, apply its inverse inertia, rotate back.</summary>
    private static JVector InverseInertiaWorld(Jitter2.Dynamics.RigidBody b, JVector v)
    {
        var q = b.Orientation;
        var local = JVector.ConjugatedTransform(v, q);
        // Jitter keeps this matrix in body axes, hence the turn into them first; using it on a
        // world vector would be wrong once the body has rotated.
        var inverse = b.InverseInertia;
        var turned = JVector.Transform(local, inverse);
        return JVector.Transform(turned, q);
    }

    /// <inheritdoc />
    public void MovePosition(Rigidbody body, Vector3 position)
    {
        // The transform keeps its old position until the step, and a second call before then
        // replaces the first target.
        if (EntryOf(body) is { } e) e.MoveTarget = position;
        else body.Transform.Position = position;
    }

    /// <inheritdoc />
    public void MoveRotation(Rigidbody body, Quaternion rotation)
    {
        if (EntryOf(body) is { } e) e.MoveRotationTarget = rotation;
        else body.Transform.Rotation = rotation;
    }

    /// <inheritdoc />
    public void SetSleeping(Rigidbody body, bool sleeping)
    {
        if (EntryOf(body) is { IsStatic: false } e) e.Body.SetActivationState(!sleeping);
    }

    /// <inheritdoc />
    public bool IsSleeping(Rigidbody body) => EntryOf(body) is { } e && !e.Body.IsActive;

    /// <inheritdoc />
    public Vector3 GetWorldCenterOfMass(Rigidbody body)
    {
        // The centre is stored in the body's own axes. At position (1,0,0), turned 90° about Z, a
        // centre of (0,1,0) becomes (-1,0,0), giving (0,0,0) in the world.
        var t = body.Transform;
        return EntryOf(body) is { } e ? t.Position + Vector3.Transform(e.CenterOfMass, t.Rotation) : t.Position;
    }
}
