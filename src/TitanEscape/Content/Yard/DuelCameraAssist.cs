using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.Yard;

/// <summary>
/// Frames a duel: while a standing gangster is close, the hero's orbit camera eases round to look along the line
/// between the two fighters from a three-quarter angle, so the man the hero fights is not hidden behind his own
/// back. Only the camera's heading moves, and slowly: the player's own turning still wins.
/// </summary>
public sealed class DuelCameraAssist : Behaviour
{
    public ThirdPersonOrbitCam? orbit;
    public Transform? hero;

    /// <summary>How far off the line between the fighters the camera looks, degrees (positive: from the hero's right).</summary>
    public float angle = 25f;

    /// <summary>Gangsters closer than this are framed, metres.</summary>
    public float reach = 3.5f;

    /// <summary>How quickly the heading eases round, per second.</summary>
    public float ease = 2.5f;

    protected override void Update()
    {
        if (orbit is null || hero is null) return;
        var foe = NearestStanding();
        if (foe is null) return;
        var to = foe.Transform.Position - hero.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f) return;
        float bearing = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        float delta = Wrap(bearing - angle - orbit.angleH);
        orbit.angleH += delta * Math.Clamp(ease * Time.DeltaTime, 0f, 1f);
    }

    private FighterEnemy? NearestStanding()
    {
        FighterEnemy? best = null;
        float bestDistance = reach * reach;
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            if (enemy.GetComponent<FighterEnemy>() is not { IsDying: false } fighter) continue;
            float d = Vector3.DistanceSquared(enemy.Transform.Position, hero!.Position);
            if (d > bestDistance) continue;
            bestDistance = d;
            best = fighter;
        }
        return best;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
