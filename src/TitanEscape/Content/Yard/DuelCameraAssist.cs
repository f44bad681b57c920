using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.Yard;

/// <summary>
/// Locks a duel on: while a standing gangster is close, the hero's orbit camera eases round to look at him. The
/// hero always faces the camera's heading, so he turns square to the man he fights and his blows go where they
/// should. Only the heading moves, and slowly: the player's own turning still wins.
/// </summary>
public sealed class DuelCameraAssist : Behaviour
{
    public ThirdPersonOrbitCam? orbit;
    public Transform? hero;


    /// <summary>How far the locked camera looks down on the two, degrees.</summary>
    public float lookDown = 14f;

    /// <summary>Gangsters closer than this are framed, metres.</summary>
    public float reach = 2.6f;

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
        float delta = Wrap(bearing - orbit.angleH);
        float step = Math.Clamp(ease * Time.DeltaTime, 0f, 1f);
        orbit.angleH += delta * step;
        orbit.angleV += (-lookDown - orbit.angleV) * step;
    }

    // Asked every frame: one list, refilled.
    private readonly List<GameObject> _enemies = new();

    private FighterEnemy? NearestStanding()
    {
        FighterEnemy? best = null;
        float bestDistance = reach * reach;
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        foreach (var enemy in _enemies)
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
