using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// Puts an object under physics: colliders on it and on its children move as one body, driven by gravity,
/// forces and contacts (dynamic) or by the game (kinematic). Units: kilograms, metres, seconds, radians
/// for angular quantities. Forces, torques and velocities are in world space unless a member says "relative".
/// <para>A dynamic body's transform is written after every physics step; setting the transform (or
/// <see cref="Position"/>/<see cref="Rotation"/>) teleports it. A kinematic body follows its transform,
/// or <see cref="MovePosition"/>/<see cref="MoveRotation"/>, and pushes dynamic bodies on the way.</para>
/// Without a physics backend the body only keeps its settings and velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The backend's record of this body (reset on copies).</summary>
    internal object? BackendBody;

    /// <summary>Bumped when a simulation setting changes, so the backend applies it once.</summary>
    internal int SettingsVersion;

    private static IPhysicsBackend? Backend => PhysicsWorld.BackendOrNull;

    // ---- settings ----------------------------------------------------------------------------

    /// <summary>Mass in kilograms (default 1). Must be positive and finite.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Rigidbody mass on '{GameObject?.Name}' must be positive and finite");
            if (_mass != value) { _mass = value; Changed(); }
        }
    }

    /// <summary>Kinematic bodies are moved by the game, not by forces or contacts (default false).</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { if (_isKinematic != value) { _isKinematic = value; Changed(); } }
    }

    /// <summary>Whether gravity pulls this body (default true).</summary>
    public bool UseGravity
    {
        get => _useGravity;
        // Gravity switched on must act on a body that fell asleep while it floated.
        set { if (_useGravity != value) { _useGravity = value; Changed(); if (value) WakeUp(); } }
    }

    /// <summary>Linear drag, 1/s (default 0): each second the velocity loses about this fraction.</summary>
    public float Drag
    {
        get => _drag;
        set { value = NonNegative(value); if (_drag != value) { _drag = value; Changed(); } }
    }

    /// <summary>Angular drag, 1/s (default 0.05).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { value = NonNegative(value); if (_angularDrag != value) { _angularDrag = value; Changed(); } }
    }

    /// <summary>Locked world axes of movement and rotation (dynamic bodies only).</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { if (_constraints != value) { _constraints = value; Changed(); } }
    }

    /// <summary>Locks or frees all three rotation axes (what characters use).</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    // ---- state -------------------------------------------------------------------------------

    /// <summary>Linear velocity, m/s, world space. Setting it on a kinematic body has no effect on its motion.</summary>
    public Vector3 Velocity
    {
        get => Backend is { } b && b.TryGetVelocity(this, out var v, out _) ? v : _velocity;
        set
        {
            CheckFinite(value, nameof(Velocity));
            _velocity = value;
            Backend?.SetVelocity(this, value);
        }
    }

    /// <summary>Angular velocity, rad/s, world space (direction is the axis).</summary>
    public Vector3 AngularVelocity
    {
        get => Backend is { } b && b.TryGetVelocity(this, out _, out var w) ? w : _angularVelocity;
        set
        {
            CheckFinite(value, nameof(AngularVelocity));
            _angularVelocity = value;
            Backend?.SetAngularVelocity(this, value);
        }
    }

    /// <summary>The body's position (its transform's); setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The body's rotation (its transform's); setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Centre of mass in world space (the volume-weighted centre of its solid colliders).</summary>
    public Vector3 WorldCenterOfMass => Backend?.GetWorldCenterOfMass(this) ?? Transform.Position;

    /// <summary>The velocity the stored state had when the body was last outside the simulation (backends seed new bodies with it).</summary>
    internal Vector3 StoredVelocity => _velocity;

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    // ---- forces ------------------------------------------------------------------------------

    /// <summary>Pushes the body at its centre of mass (see <see cref="ForceMode"/> for units).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force, nameof(force));
        if (Backend is { } b) b.AddForce(this, force, mode);
        else if (mode == ForceMode.Impulse) _velocity += force / _mass;
        else if (mode == ForceMode.VelocityChange) _velocity += force;
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Pushes the body along its own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force, nameof(force));
        CheckFinite(position, nameof(position));
        if (Backend is { } b) b.AddForceAtPosition(this, force, position, mode);
        else AddForce(force, mode);
    }

    /// <summary>Turns the body about a world axis (torque direction is the axis, length the strength).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(torque, nameof(torque));
        if (Backend is { } b) b.AddTorque(this, torque, mode);
        else if (mode == ForceMode.VelocityChange) _angularVelocity += torque;
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Turns the body about one of its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    public void AddRelativeTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeTorque(new Vector3(x, y, z), mode);

    /// <summary>
    /// Blasts the body away from <paramref name="explosionPosition"/>: the push falls off linearly from
    /// <paramref name="explosionForce"/> at the centre to nothing at <paramref name="explosionRadius"/> (a radius of 0
    /// means no fall-off). <paramref name="upwardsModifier"/> moves the blast's centre down by that many metres so
    /// bodies are thrown upward more. Measured from the body's centre of mass.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var offset = center - from;
        float distance = (center - explosionPosition).Length();
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var dir = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    // ---- kinematic motion and sleep ----------------------------------------------------------

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step (kinematic bodies sweep there and push what they meet).</summary>
    public void MovePosition(Vector3 position)
    {
        CheckFinite(position, nameof(position));
        if (Backend is { } b) b.MovePosition(this, position);
        else Transform.Position = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Backend is { } b) b.MoveRotation(this, Quaternion.Normalize(rotation));
        else Transform.Rotation = rotation;
    }

    /// <summary>Puts the body to sleep from the next step on, until something touches or wakes it.</summary>
    public void Sleep() => Backend?.SetSleeping(this, true);

    /// <summary>Wakes a sleeping body from the next step on.</summary>
    public void WakeUp() => Backend?.SetSleeping(this, false);

    /// <summary>True while the body sleeps (a resting body falls asleep after about a second).</summary>
    public bool IsSleeping() => Backend?.IsSleeping(this) ?? false;

    // ---- internals ---------------------------------------------------------------------------

    private void Changed()
    {
        SettingsVersion++;
        if (GameObject is not null) Backend?.RigidbodyChanged(this);
    }

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        if (!activeAndEnabled && Backend is { } b && b.TryGetVelocity(this, out var v, out var w))
        {
            _velocity = v;
            _angularVelocity = w;
        }
        Changed();
    }

    internal override void OnCloned()
    {
        BackendBody = null;
        SettingsVersion = 0;
    }

    private static float NonNegative(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;

    private void CheckFinite(Vector3 v, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{what} on rigid body '{GameObject?.Name}' must be finite, got {v}", what);
    }
}
