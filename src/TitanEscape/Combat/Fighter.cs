using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// The player's side of a duel. Six buttons (three punches, three kicks) start an attack from "Idle" and arm one
/// or two limb hit boxes for a window; while it lasts each physics step looks for enemy body parts on the
/// attack's layer near the armed box. Each enemy reached is knocked into the attack's reaction and loses a share
/// of its bar — once per attack. Walking ("Movement") disarms and puts the game back at normal speed.
/// </summary>
public sealed class Fighter : DuelFighter
{
    /// <summary>Name of the player's duel health bar object.</summary>
    public const string PlayerBarName = "Player1Life (1)";

    public const float OneBoxShare = 0.15f;
    public const float TwoBoxShare = 0.08f;

    /// <summary>How near an enemy must be for an attack to turn the player to him, metres.</summary>
    public const float FaceEnemyReach = 4f;

    public Collider? otherRef2;
    public GameObject? playerHealth;

    /// <summary>Each attack first turns the player to the nearest enemy within <see cref="FaceEnemyReach"/> (set by the scene).</summary>
    public bool lookAtEnemyOnAttack;

    public Fighter() => hitBoxCollisionActiveTime = 1f;

    protected override void Start()
    {
        playerHealth ??= GameObject.Find(PlayerBarName);
        audio ??= GetComponent<Engine.Audio.AudioSource>();
    }

    // ---- buttons -----------------------------------------------------------------------------

    public void PunchButton1() => StartAttack(1, hitBoxRightHand, null, 0.5f, "Head");
    public void PunchButton2() => StartAttack(2, hitBoxRightHand, hitBoxLeftHand, 1.5f, "Body");
    public void PunchButton3() => StartAttack(3, hitBoxLeftUpperHand, null, 0.3f, "Body");
    public void KickButton1() => StartAttack(4, hitBoxRightLeg, null, 0.4f, "Body");
    public void KickButton2() => StartAttack(5, hitBoxRightLeg, null, 0.4f, "Head");
    public void KickButton3() => StartAttack(6, hitBoxRightLeg, null, 0.5f, "Body");

    /// <summary>Turns the player about the vertical axis to face the nearest enemy; with none, nothing changes.</summary>
    public void LookAtEnemy()
    {
        if (NearestEnemy() is { } nearest) DuelReach.Face(Transform, nearest.Transform);
    }

    // ---- armed window ------------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        hitBoxCollisionActiveTime -= Time.FixedDeltaTime;
        if (InState("Movement"))
        {
            Time.TimeScale = 1f;
            Disarm();
            return;
        }
        bool armed = layerMaskNameRef.Length > 0 && reactionNumberRef != 0 && hitBoxCollisionActiveTime > 0f;
        if (!armed || otherRef is null) return;
        if (otherRef2 is not null) LaunchAttack(otherRef, otherRef2, layerMaskNameRef, reactionNumberRef);
        else LaunchAttack(otherRef, layerMaskNameRef, reactionNumberRef);
    }

    public void LaunchAttack(Collider other, string layerMaskName, int reactionNumber) =>
        StrikeEnemies(other, null, layerMaskName, reactionNumber, OneBoxShare);

    public void LaunchAttack(Collider other, Collider other2, string layerMaskName, int reactionNumber) =>
        StrikeEnemies(other, other2, layerMaskName, reactionNumber, TwoBoxShare);

    // ---- steps -------------------------------------------------------------------------------

    private void StartAttack(int number, Collider? box, Collider? box2, float window, string layer)
    {
        if (!InState("Idle")) return;
        if (lookAtEnemyOnAttack && NearestEnemy() is { } near && Vector3.Distance(near.Transform.Position, Transform.Position) <= FaceEnemyReach)
            DuelReach.Face(Transform, near.Transform);
        Arm(number, box, window, layer);
        // Only punch 2 strikes with two boxes; a second box left from it must not ride along with later attacks.
        otherRef2 = box2;
    }

    protected override void Disarm()
    {
        base.Disarm();
        otherRef2 = null;
    }

    private void StrikeEnemies(Collider box, Collider? box2, string layerMaskName, int reactionNumber, float share) =>
        Strike(box, box2, layerMaskName, "Enemy", "Movement", reactionNumber, share);

    // A falling enemy takes no more blows: he is out of the fight.
    protected override bool Accepts(GameObject opponent) => opponent.GetComponent<FighterEnemy>() is { IsDying: false };

    protected override void Land(GameObject opponent, float share) => opponent.GetComponent<FighterEnemy>()!.TakeStrike(share);

    // Filled again for each look: a blow would otherwise leave an array behind.
    private readonly List<GameObject> _enemies = new();

    private GameObject? NearestEnemy()
    {
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        GameObject.FindGameObjectsWithTag("Enemy", _enemies);
        foreach (var enemy in _enemies)
        {
            float d = Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        return nearest;
    }
}
