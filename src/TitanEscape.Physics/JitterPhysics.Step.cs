using System.Numerics;

namespace TitanEscape.Physics;

// One fixed step: push moved transforms in, step Jitter, pull poses out, then the contact hooks.
public sealed partial class JitterPhysics
{
    /// <summary>A kinematic body that jumps further than this in one step is teleported rather than swept (metres).</summary>
    private const float TeleportDistance = 5f;

    /// <summary>… or turns further than this (radians).</summary>
    private const float TeleportAngle = MathF.PI / 2f;

    /// <summary>Advances the simulation by <paramref name="fixedDeltaTime"/> seconds and sends the step's collision and trigger hooks.</summary>
    public void Step(float fixedDeltaTime)
    {
        if (_disposed) return;
        if (!float.IsFinite(fixedDeltaTime) || fixedDeltaTime <= 0f) return;
        if (fixedDeltaTime != _fixedDelta)
        {
            _fixedDelta = fixedDeltaTime; // drag is per second, Jitter's damping per step
            foreach (var b in _bodies) b.SettingsVersion = -1;
            foreach (var b in _bodies) if (b.Rigidbody is { } rb) MarkDirty(rb);
        }
        Flush();
        PushTransforms(fixedDeltaTime);
        foreach (var b in _bodies)
            if (b.IsDynamic) b.VelocityBeforeStep = b.Body.Velocity.ToNumerics();

        _world.Step(fixedDeltaTime, MultiThreaded);

        PullPoses();
        _step++;
        FindTriggerOverlaps();
        FindContacts();
        EndLostPairs();
        DeliverEvents();
    }

    /// <inheritdoc />
    public void SyncTransforms()
    {
        Flush();
        PushTransforms(null);
    }

    /// <summary>
    /// Brings Jitter up to date with transforms the game moved: dynamic and static bodies are teleported,
    /// kinematic ones get the velocity that carries them to their new pose within the step (or are teleported
    /// when <paramref name="dt"/> is null or the jump is too large).
    /// </summary>
    private void PushTransforms(float? dt)
    {
        foreach (var b in _bodies)
        {
            var t = b.Transform;
            if (b.IsKinematic)
            {
                bool moved = t.Version != b.TransformVersion;
                if (dt is { } d)
                {
                    if (moved || b.MoveTarget.HasValue || b.MoveRotationTarget.HasValue || b.KinematicMoving) DriveKinematic(b, d);
                }
                else if (moved) Teleport(b);
            }
            else
            {
                if (b.MoveTarget is { } p) { t.Position = p; b.MoveTarget = null; }
                if (b.MoveRotationTarget is { } r) { t.Rotation = r; b.MoveRotationTarget = null; }
                if (t.Version != b.TransformVersion) Teleport(b);
            }
            foreach (var col in b.Colliders)
                if (col.Collider.Transform.Version != col.TransformVersion) UpdatePlacement(col);
        }
        foreach (var s in _statics)
        {
            var t = s.Transform;
            if (t.Version == s.TransformVersion) continue;
            var col = s.Colliders[0];
            if (col.Collider.Geometry != col.Geometry) UpdatePlacement(col);
            else col.TransformVersion = t.Version;
            s.Body.Position = t.Position.ToJ();
            s.Body.Orientation = t.Rotation.ToJ();
            s.TransformVersion = t.Version;
        }
        if (_massDirty.Count > 0) Flush();
    }

    private static void Teleport(BodyEntry b)
    {
        var t = b.Transform;
        var rotation = t.Rotation;
        b.Body.Position = (t.Position + Vector3.Transform(b.CenterOfMass, rotation)).ToJ();
        b.Body.Orientation = rotation.ToJ();
        b.TransformVersion = t.Version;
    }

    private static void DriveKinematic(BodyEntry b, float dt)
    {
        var t = b.Transform;
        var targetRotation = b.MoveRotationTarget ?? t.Rotation;
        var target = (b.MoveTarget ?? t.Position) + Vector3.Transform(b.CenterOfMass, targetRotation);
        var current = b.Body.Position.ToNumerics();
        var delta = target - current;

        var turn = targetRotation * Quaternion.Conjugate(b.Body.Orientation.ToNumerics());
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        float angle = 2f * MathF.Atan2(sinHalf, turn.W);

        var velocity = Vector3.Zero;
        var angular = Vector3.Zero;
        if (delta.Length() > TeleportDistance || angle > TeleportAngle)
        {
            b.Body.Position = target.ToJ();
            b.Body.Orientation = targetRotation.ToJ();
        }
        else
        {
            if (delta.LengthSquared() > 1e-12f) velocity = delta / dt;
            if (angle > 1e-6f) angular = axis / sinHalf * (angle / dt);
        }
        b.Body.Velocity = velocity.ToJ();
        b.Body.AngularVelocity = angular.ToJ();
        b.KinematicMoving = velocity != Vector3.Zero || angular != Vector3.Zero;
        if (!b.MoveTarget.HasValue && !b.MoveRotationTarget.HasValue) b.TransformVersion = t.Version;
    }

    /// <summary>Writes awake dynamic bodies' poses into their transforms; kinematic bodies moved by MovePosition land on their target.</summary>
    private void PullPoses()
    {
        foreach (var b in _bodies)
        {
            var t = b.Transform;
            if (b.IsDynamic)
            {
                if (!b.Body.IsActive) continue;
                var rotation = b.Body.Orientation.ToNumerics();
                var position = b.Body.Position.ToNumerics() - Vector3.Transform(b.CenterOfMass, rotation);
                t.SetPositionAndRotation(position, rotation);
            }
            else if (b.MoveTarget.HasValue || b.MoveRotationTarget.HasValue)
            {
                t.SetPositionAndRotation(b.MoveTarget ?? t.Position, b.MoveRotationTarget ?? t.Rotation);
                b.MoveTarget = null;
                b.MoveRotationTarget = null;
            }
            else continue;
            b.TransformVersion = t.Version;
            // children moved with the body, not relative to it
            foreach (var col in b.Colliders) col.TransformVersion = col.Collider.Transform.Version;
        }
    }
}
