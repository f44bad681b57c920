using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// Game-facing physics queries and settings of the running engine: ray casts, sphere casts, overlap
/// spheres, gravity and the layer collision matrix. Needs a backend installed on the engine
/// (<c>JitterPhysics.Install(engine)</c>); without one every member fails by name.
/// <para>Queries see colliders as of the last physics step plus every collider added, removed or changed
/// since; call <see cref="SyncTransforms"/> to make them see transforms moved since the last step too.
/// Layer masks default to <see cref="Layers.DefaultRaycastLayers"/> (everything but "Ignore Raycast").
/// Casts skip triggers unless asked (<see cref="QueryTriggerInteraction"/>); overlap queries report them
/// unless asked not to, since strikes test hit boxes that are often triggers.</para>
/// </summary>
public static class PhysicsWorld
{
    /// <summary>The backend of the running engine; fails by name when none is installed.</summary>
    public static IPhysicsBackend Backend => BackendOrNull ?? throw new InvalidOperationException(
        "No physics backend is installed on this engine: call JitterPhysics.Install(engine) (TitanEscape.Physics) after creating it.");

    /// <summary>The backend of the running engine, or null.</summary>
    internal static IPhysicsBackend? BackendOrNull => GameEngine.Current?.Physics;

    /// <summary>Acceleration of bodies that use gravity, m/s² (default 0, −9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => Backend.Settings.Gravity;
        set => Backend.Settings.Gravity = value;
    }

    /// <summary>Whether casts with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (default false).</summary>
    public static bool QueriesHitTriggers
    {
        get => Backend.Settings.QueriesHitTriggers;
        set => Backend.Settings.QueriesHitTriggers = value;
    }

    /// <summary>Makes two layers pass through each other (or collide again with <paramref name="ignore"/> false).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => Backend.Settings.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>True if the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Backend.Settings.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Pushes transforms moved since the last step into the simulation, so queries see them.</summary>
    public static void SyncTransforms() => Backend.SyncTransforms();

    // ---- ray casts ---------------------------------------------------------------------------

    /// <summary>True if a ray from <paramref name="origin"/> along <paramref name="direction"/> meets a collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The nearest collider a ray meets within <paramref name="maxDistance"/> metres. The direction need not be
    /// unit length; a zero or non-finite direction, or a distance ≤ 0, hits nothing. Colliders the ray starts
    /// inside are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var backend = Backend;
        hit = default;
        if (!TryPrepareCast(origin, ref direction, ref maxDistance)) return false;
        return backend.Raycast(origin, direction, maxDistance, layerMask, HitTriggers(backend, queryTriggerInteraction), out hit);
    }

    /// <summary>True if something lies on the segment from <paramref name="start"/> to <paramref name="end"/>; the hit is the one nearest <paramref name="start"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(start, end - start, out hit, (end - start).Length(), layerMask, queryTriggerInteraction);

    /// <summary>Every collider a ray meets within <paramref name="maxDistance"/>, nearest first (a new array each call).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<RaycastHit>();
        RaycastAll(origin, direction, list, maxDistance, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/>, appending to <paramref name="results"/> (no array per call); returns how many were added.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var backend = Backend;
        if (!TryPrepareCast(origin, ref direction, ref maxDistance)) return 0;
        int before = results.Count;
        backend.RaycastAll(origin, direction, maxDistance, layerMask, HitTriggers(backend, queryTriggerInteraction), results);
        return results.Count - before;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/> and reports
    /// the first collider it touches within <paramref name="maxDistance"/>; <see cref="RaycastHit.Distance"/> is how far the sphere's centre travelled.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var backend = Backend;
        hit = default;
        if (!float.IsFinite(radius) || radius <= 0f) return Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);
        if (!TryPrepareCast(origin, ref direction, ref maxDistance)) return false;
        return backend.SphereCast(origin, radius, direction, maxDistance, layerMask, HitTriggers(backend, queryTriggerInteraction), out hit);
    }

    // ---- overlaps ----------------------------------------------------------------------------

    /// <summary>
    /// Every collider touching or inside the sphere (a new array each call). Triggers are included unless
    /// <paramref name="queryTriggerInteraction"/> says <see cref="QueryTriggerInteraction.Ignore"/> (or UseGlobal with
    /// <see cref="QueriesHitTriggers"/> false).
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Collide)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>Like <see cref="OverlapSphere(Vector3, float, int, QueryTriggerInteraction)"/>, appending to <paramref name="results"/> (no array per call); returns how many were added.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        var backend = Backend;
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return 0;
        int before = results.Count;
        backend.OverlapSphere(center, radius, layerMask, HitTriggers(backend, queryTriggerInteraction), results);
        return results.Count - before;
    }

    /// <summary>True if any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Collide) =>
        OverlapSphere(center, radius, layerMask, queryTriggerInteraction).Length > 0;

    // ---- helpers -----------------------------------------------------------------------------

    private static bool HitTriggers(IPhysicsBackend backend, QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => backend.Settings.QueriesHitTriggers,
    };

    private static bool TryPrepareCast(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        direction /= length;
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = 1e6f; // the world is far smaller; keeps the cast's maths finite
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
