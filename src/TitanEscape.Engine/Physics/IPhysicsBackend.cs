using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// The physics module as the engine's components see it. A backend (the Jitter one lives in
/// TitanEscape.Physics) learns about colliders and rigid bodies through the world's component events and
/// the change notices below, simulates them in <see cref="Runtime.IPhysicsSimulation.Step"/> and sends the
/// step's collision and trigger hooks. All members are called on the engine's thread.
/// <para>Components only notify; the backend decides when to rebuild. Queries and body operations must see
/// every structural change made before them (new, removed, resized, re-enabled colliders and bodies).</para>
/// </summary>
public interface IPhysicsBackend : Runtime.IPhysicsSimulation
{
    /// <summary>Gravity, query defaults and the layer collision matrix.</summary>
    PhysicsSettings Settings { get; }

    /// <summary>A collider was added, removed, enabled, disabled, (de)activated or resized, or its trigger flag changed.</summary>
    void ColliderChanged(Collider collider);

    /// <summary>A rigid body was added, removed, (de)activated, or one of its settings (mass, kinematic, gravity, drag, constraints) changed.</summary>
    void RigidbodyChanged(Rigidbody body);

    /// <summary>Pushes every moved transform into the simulation now (a step does this by itself).</summary>
    void SyncTransforms();

    /// <summary>Reads a simulated body's velocities (m/s, rad/s); false when the body is not simulated (inactive object).</summary>
    bool TryGetVelocity(Rigidbody body, out Vector3 linear, out Vector3 angular);

    /// <summary>Sets a simulated body's linear velocity, m/s (locked axes stay zero).</summary>
    void SetVelocity(Rigidbody body, Vector3 linear);

    /// <summary>Sets a simulated body's angular velocity, rad/s (locked axes stay zero).</summary>
    void SetAngularVelocity(Rigidbody body, Vector3 angular);

    /// <summary>Applies a force at the centre of mass.</summary>
    void AddForce(Rigidbody body, Vector3 force, ForceMode mode);

    /// <summary>Applies a force at a world point (adds the matching torque).</summary>
    void AddForceAtPosition(Rigidbody body, Vector3 force, Vector3 position, ForceMode mode);

    /// <summary>Applies a world-space torque.</summary>
    void AddTorque(Rigidbody body, Vector3 torque, ForceMode mode);

    /// <summary>Moves the body to a world position during the next step (kinematic bodies sweep there and push what is in the way).</summary>
    void MovePosition(Rigidbody body, Vector3 position);

    /// <summary>Turns the body to a world rotation during the next step.</summary>
    void MoveRotation(Rigidbody body, Quaternion rotation);

    /// <summary>Puts the body to sleep (true) or wakes it (false) from the next step on.</summary>
    void SetSleeping(Rigidbody body, bool sleeping);

    /// <summary>True while the simulated body is asleep.</summary>
    bool IsSleeping(Rigidbody body);

    /// <summary>The body's centre of mass in world space.</summary>
    Vector3 GetWorldCenterOfMass(Rigidbody body);

    /// <summary>The nearest hit along a ray within <paramref name="maxDistance"/>; <paramref name="direction"/> is unit length.
    /// Colliders the ray starts inside are not hit.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit);

    /// <summary>Every hit along a ray within <paramref name="maxDistance"/>, appended to <paramref name="results"/> nearest first.</summary>
    void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> results);

    /// <summary>The nearest hit of a sphere swept along a ray; <paramref name="direction"/> is unit length.</summary>
    bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit);

    /// <summary>Colliders touching or inside a sphere, appended to <paramref name="results"/>.</summary>
    void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results);
}
