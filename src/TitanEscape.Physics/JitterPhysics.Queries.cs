/*
 * Answers ray, sphere and overlap queries from Jitter's tree. Each query first flushes pending
 * changes, then stores its layer mask and trigger choice in fields that RayPreFilter reads, so two
 * queries must not run at once. Raycast and SphereCast let the tree find a single hit through the
 * stored filter delegates, while RaycastAll and OverlapSphere collect rough candidates and test
 * each shape themselves. Casts build their results in MakeHit.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Physics;

// Ray casts, sphere casts and overlap spheres against Jitter's tree.
public sealed partial class JitterPhysics
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    /// <summary>
    /// Scratch list reused by RaycastAll and OverlapSphere; both clear it before filling it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _queryCandidates = new();
    private int _queryMask;
    private bool _queryTriggers;

    /// <inheritdoc />
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        // the post filter drops hits at lambda 0: the ray starts inside that collider
        if (!_world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            || proxy is not RigidBodyShape shape || EntryOf(shape) is not { } entry)
        {
            hit = default;
            return false;
        }
        // lambda counts lengths of direction, so it is a true distance only for a unit vector:
        // with a direction of length 2, a surface 6 away gives 3.
        hit = MakeHit(entry, origin + direction * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <inheritdoc />
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> results)
    {
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        var o = origin.ToJ();
        var d = direction.ToJ();
        _queryCandidates.Clear();
        _world.DynamicTree.Query(_queryCandidates, o, d);
        // Hits are appended to whatever the caller's list holds, and only the new part is sorted:
        // with 2 old entries and 3 hits, the sort covers indices 2 to 4.
        int start = results.Count;
        foreach (var proxy in _queryCandidates)
        {
            if (!RayPreFilter(proxy) || proxy is not RigidBodyShape shape) continue;
            // The tree query takes no length, so maxDistance is enforced here. A lambda of 0 means
            // the ray starts inside the shape, which is dropped as in Raycast.
            if (!shape.RayCast(o, d, out var normal, out float lambda) || lambda <= 0f || lambda > maxDistance) continue;
            results.Add(MakeHit(EntryOf(shape)!, origin + direction * lambda, normal.ToNumerics(), lambda));
        }
        results.Sort(start, results.Count - start, HitDistanceComparer.Instance);
    }

    /// <inheritdoc />
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        var o = origin.ToJ();
        var d = direction.ToJ();
        // lambda is how far the sphere's centre travels, not the distance to the touched point: a
        // sphere of radius 0.5 sent along a unit direction at a wall 5 away reports distance 4.5
        // and a point at 5.
        if (!_world.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)
            || proxy is not RigidBodyShape shape || EntryOf(shape) is not { } entry)
        {
            hit = default;
            return false;
        }
        // Jitter's sweep normal points from the sphere into what it hit; ours points back at the caster
        hit = MakeHit(entry, pointB.ToNumerics(), -normal.ToNumerics(), lambda);
        return true;
    }

    /// <inheritdoc />
    public void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results)
    {
        Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        var c = center.ToJ();
        // The box around the sphere only narrows the search; its corners reach beyond the sphere,
        // so the exact test below decides.
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _queryCandidates.Clear();
        _world.DynamicTree.Query(_queryCandidates, box);
        // The floor keeps a radius of 0 usable, as a tiny sphere that acts almost as a point test.
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        foreach (var proxy in _queryCandidates)
        {
            if (!RayPreFilter(proxy) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, c, position))
                results.Add(EntryOf(shape)!.Collider);
        }
    }

    /// <summary>
    /// Needs _queryMask and _queryTriggers set beforehand. Each layer is one bit: a mask of 1001
    /// lets layers 0 and 3 through, and layer 3 is tested with 1 &lt;&lt; 3 = 8.
    /// </summary>
    private bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && EntryOf(shape) is { Alive: true } e
        && (_queryTriggers || !e.IsTrigger)
        && (_queryMask & (1 << e.Layer)) != 0;

    private static RaycastHit MakeHit(ColliderEntry entry, Vector3 point, Vector3 normal, float distance)
    {
        // A normal of almost no length is left as it is, because normalizing a zero vector gives
        // NaN.
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        return new RaycastHit
        {
            Point = point,
            Normal = normal,
            Distance = distance,
            Collider = entry.Collider,
            Rigidbody = entry.Body?.Rigidbody,
        };
    }

    private sealed class HitDistanceComparer : IComparer<RaycastHit>
    {
        public static readonly HitDistanceComparer Instance = new();
        /// <summary>
        /// Puts the nearest hit first; hits at equal distance come in no fixed order, as List.Sort
        /// isn't stable.
        /// </summary>
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
