using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// Sits on a punch or kick hit collider and plays the hit feel when the armed limb touches something that is
/// not the hero himself, the floor or another trigger. One blow plays once even when fist and forearm both touch.
/// </summary>
public sealed class LimbImpact : Behaviour
{
    /// <summary>The hero this limb belongs to.</summary>
    public Transform? hero;

    /// <summary>True for the giant forms' limbs (bigger sparks, harder shake).</summary>
    public Func<bool>? isGiant;

    /// <summary>Plays a landed blow: the point, the normal back toward the striker, and whether a giant struck.</summary>
    public Action<Vector3, Vector3, bool>? playHit;

    /// <summary>Shared by all limbs of one hero, so one blow plays once.</summary>
    public BlowClock clock = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || hero is null) return;
        if (other.Transform.IsChildOf(hero)) return;
        var own = GetComponent<Collider>();
        var centre = own is null ? Transform.Position : own.Bounds.Center;
        var point = other.Bounds.ClosestPoint(centre);
        // Feet brushing the ground are not blows.
        if (other.AttachedRigidbody is null && point.Y < hero.Position.Y + 0.25f) return;

        if (!clock.TryBlow(Time.TimeSinceStart)) return;
        var normal = centre - point;
        if (normal.LengthSquared() < 1e-6f) normal = -hero.Forward;
        playHit?.Invoke(point, Vector3.Normalize(normal), isGiant?.Invoke() ?? false);
    }
}
