using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Combat;

/// <summary>
/// The player's side of a duel. Six buttons (three punches, three kicks) start an attack from "Idle" and arm one
/// or two limb hit boxes for a window; while it lasts each physics step looks for enemy body parts on the
/// attack's layer near the armed box. Each enemy reached is knocked into the attack's reaction and loses a share
/// of its bar — once per attack: a blow that stays in reach does not land again on the next step.
/// Walking ("Movement") disarms and puts the game back at normal speed.
/// </summary>
public sealed class Fighter : Behaviour
{
    /// <summary>Name of the player's duel health bar object.</summary>
    public const string PlayerBarName = "Player1Life (1)";

    public const float OneBoxShare = 0.15f;
    public const float TwoBoxShare = 0.08f;

    public Collider? hitBoxLeftHand;
    public Collider? hitBoxLeftUpperHand;
    public Collider? hitBoxRightHand;
    public Collider? hitBoxRightUpperHand;
    public Collider? hitBoxLeftLeg;
    public Collider? hitBoxLeftUpperLeg;
    public Collider? hitBoxRightLeg;
    public Collider? hitBoxRightUpperLeg;
    public float hitBoxCollisionActiveTime = 1f;
    public Collider? otherRef;
    public Collider? otherRef2;
    public string layerMaskNameRef = "";
    public int reactionNumberRef;
    public GameObject? playerHealth;
    public AudioSource? audio;

    /// <summary>Each attack first turns the player to the nearest enemy within <see cref="FaceEnemyReach"/> (set by the scene).</summary>
    public bool lookAtEnemyOnAttack;

    public const float FaceEnemyReach = 4f;

    /// <summary>How a landed blow looks and feels (set by the scene).</summary>
    public Action<DuelBlow>? playHit;

    private Animator? _anim;
    // Enemies already struck by the armed attack: one blow lands once per target.
    private readonly HashSet<GameObject> _struck = new();
    // Enemies whose reaction number waits to be reset, oldest first.
    private readonly Queue<Animator> _reacting = new();
    private readonly List<(GameObject Root, Collider Part)> _reach = new();

    protected override void Awake() => _anim = GetComponent<Animator>();

    protected override void Start()
    {
        playerHealth ??= GameObject.Find(PlayerBarName);
        audio ??= GetComponent<AudioSource>();
    }

    // ---- buttons -----------------------------------------------------------------------------

    public void PunchButton1() => StartAttack(1, hitBoxRightHand, null, 0.5f, "Head");
    public void PunchButton2() => StartAttack(2, hitBoxRightHand, hitBoxLeftHand, 1.5f, "Body");
    public void PunchButton3() => StartAttack(3, hitBoxLeftUpperHand, null, 0.3f, "Body");
    public void KickButton1() => StartAttack(4, hitBoxRightLeg, null, 0.4f, "Body");
    public void KickButton2() => StartAttack(5, hitBoxRightLeg, null, 0.4f, "Head");
    public void KickButton3() => StartAttack(6, hitBoxRightLeg, null, 0.5f, "Body");

    public void ResetHitNumber() => _anim?.SetInteger("HitNumber", 0);

    public void ResetReactionNumber()
    {
        // The enemy that was struck, not whichever enemy a search finds first.
        if (_reacting.TryDequeue(out var enemy) && enemy) enemy.SetInteger("ReactionNumber", 0);
    }

    /// <summary>Turns the player about the vertical axis to face the nearest enemy; with none, nothing changes.</summary>
    public void LookAtEnemy()
    {
        if (NearestEnemy() is { } nearest) DuelReach.Face(Transform, nearest.Transform);
    }

    // ---- armed window ------------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        hitBoxCollisionActiveTime -= Time.FixedDeltaTime;
        if (_anim is not null && _anim.GetCurrentAnimatorStateInfo(0).IsName("Movement"))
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
        Strike(other, null, layerMaskName, reactionNumber, OneBoxShare);

    public void LaunchAttack(Collider other, Collider other2, string layerMaskName, int reactionNumber) =>
        Strike(other, other2, layerMaskName, reactionNumber, TwoBoxShare);

    // ---- steps -------------------------------------------------------------------------------

    private void StartAttack(int number, Collider? box, Collider? box2, float window, string layer)
    {
        if (_anim is null || !_anim.GetCurrentAnimatorStateInfo(0).IsName("Idle")) return;
        if (lookAtEnemyOnAttack && NearestEnemy() is { } near && Vector3.Distance(near.Transform.Position, Transform.Position) <= FaceEnemyReach)
            DuelReach.Face(Transform, near.Transform);
        _anim.SetInteger("HitNumber", number);
        _anim.SetTrigger("HitTrigger");
        Invoke(nameof(ResetHitNumber), 0.1f);
        otherRef = box;
        // Only punch 2 strikes with two boxes; a second box left from it must not ride along with later attacks.
        otherRef2 = box2;
        reactionNumberRef = number;
        hitBoxCollisionActiveTime = window;
        layerMaskNameRef = layer;
        _struck.Clear();
    }

    private GameObject? NearestEnemy()
    {
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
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

    private void Disarm()
    {
        otherRef = null;
        otherRef2 = null;
        reactionNumberRef = 0;
        layerMaskNameRef = "";
    }

    private void Strike(Collider box, Collider? box2, string layerMaskName, int reactionNumber, float share)
    {
        PhysicsWorld.SyncTransforms();
        _reach.Clear();
        DuelReach.Roots(box, layerMaskName, "Enemy", _reach);
        DuelReach.Roots(box2, layerMaskName, "Enemy", _reach);
        foreach (var (root, part) in _reach)
        {
            if (_struck.Contains(root)) continue;
            var enemyAnim = root.GetComponent<Animator>();
            var enemy = root.GetComponent<FighterEnemy>();
            if (enemyAnim is null || enemy is null) continue;
            // A falling enemy takes no more blows: he is out of the fight.
            if (enemy.IsDying) continue;
            var state = enemyAnim.GetCurrentAnimatorStateInfo(0);
            if (!state.IsName("Movement"))
            {
                if (!state.IsTag("HitTag")) continue;
                enemyAnim.SetTrigger("ActionToReaction");
            }
            _struck.Add(root);
            enemyAnim.SetInteger("ReactionNumber", reactionNumber);
            enemyAnim.SetTrigger("ReactionTrigger");
            _reacting.Enqueue(enemyAnim);
            Invoke(nameof(ResetReactionNumber), 0.1f);
            enemy.TakeStrike(share);
            audio?.Play();
            if (playHit is { } feel)
            {
                var centre = box.Bounds.Center;
                var point = part.Bounds.ClosestPoint(centre);
                var normal = Transform.Position - root.Transform.Position;
                normal.Y = 0f;
                feel(new DuelBlow(GameObject, root, point, normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : -Transform.Forward, share));
            }
        }
    }
}
