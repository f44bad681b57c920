using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace TitanEscape.Physics;

/// <summary>
/// Jitter's broad-phase filter: triggers never make contacts (their overlaps are found separately), and
/// layers the collision matrix keeps apart never touch.
/// </summary>
internal sealed class ShapePairFilter : IBroadPhaseFilter
{
    private readonly JitterPhysics _physics;

    public ShapePairFilter(JitterPhysics physics) => _physics = physics;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ea = _physics.EntryOf(a);
        var eb = _physics.EntryOf(b);
        if (ea is null || eb is null || ea.IsTrigger || eb.IsTrigger) return false;
        return _physics.Settings.LayersCollide(ea.Layer, eb.Layer);
    }
}
