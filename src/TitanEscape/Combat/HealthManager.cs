using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;
using TitanEscape.Keys;
using TitanEscape.Session;

namespace TitanEscape.Combat;

/// <summary>
/// The integer health of a character tagged "Player" or "Enemy": takes hits from damaging objects (through its
/// own collider or its hit boxes, <see cref="HitBoxEnemy"/>), plays the hit reaction, sound and sparks, shows an
/// enemy's bar for a moment, knocks an enemy back, and handles death once: a dead player fails the level two
/// seconds later, a dead enemy reports the kill and is hidden four seconds later.
/// <para>A hit that takes the health to 0 or below kills on that hit; after death nothing more is taken or
/// reported. One blow counts once, however many limbs of the striker touch.</para>
/// </summary>
public sealed class HealthManager : Behaviour, IMaxHealth
{
    /// <summary>How far a solid hit's knock-back keeps from a wall, metres.</summary>
    public const float WallClearance = 0.35f;

    /// <summary>Fill shows hp / HP. For enemies its parent object is the bar's frame, shown only after hits.</summary>
    public Image? HealthBar;

    /// <summary>Tag of the objects whose solid contact with this character's own collider hurts it.</summary>
    public string EnemyTag = "Hit";

    /// <summary>Maximum health (the mission set-up writes the player's before first activation).</summary>
    public int HP = 100;

    /// <summary>Current health.</summary>
    public int hp;

    /// <summary>Hit sounds of trigger hits and damage calls.</summary>
    public AudioClip[] clips = [];

    /// <summary>Hit sounds of solid hits and of death.</summary>
    public AudioClip[] gunhitclips = [];

    /// <summary>True for 1 s after a solid contact with an <see cref="EnemyTag"/> object was accepted.</summary>
    public bool Took;

    /// <summary>
    /// Plays a hit taken (sparks, shake, thud): the point, the normal back toward the striker, and whether a giant
    /// struck. Left empty on enemies, whose hits the hero's limbs already play.
    /// </summary>
    public Action<Vector3, Vector3, bool>? playHit;

    private readonly BlowLedger _blows = new();
    private Animator? _animator;
    private Transform? _hitTransform;

    int IMaxHealth.HP { get => HP; set => HP = value; }

    /// <summary>True once this character died; it takes nothing more.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Raised once, on death.</summary>
    public event Action<HealthManager>? Died;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _hitTransform = Transform.Find("Hittransform");
    }

    protected override void Start()
    {
        hp = HP;
        RefreshBar();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Took || collision.GameObject.Tag != EnemyTag) return;
        if (!OnHit(collision)) return;
        Took = true;
        Invoke(nameof(ResetTook), 1f);
    }

    // ---- hits --------------------------------------------------------------------------------

    /// <summary>A solid hit. False when it was not taken (dead already, friendly, or a blow already counted).</summary>
    public bool OnHit(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var other = collision.Collider;
        if (!Accepts(other)) return false;
        if (!GiantForm.Active) _animator?.SetTrigger("Bodyhit");
        bool enemy = IsEnemy;
        if (enemy) ShowBar();
        Vector3 point = collision.ContactCount > 0 ? collision.GetContact(0).Point : other.Bounds.ClosestPoint(Transform.Position);
        if (enemy) KnockBack();
        PlayRandom(gunhitclips);
        Feel(point);
        var giver = other.GetComponent<damageGiver>();
        if (giver is not null)
        {
            if (giver.HitFx is { } fx)
            {
                var look = Vector3.Cross(Transform.Right, point);
                var rotation = look.LengthSquared() > 1e-6f ? MathUtil.LookRotation(look, point) : Quaternion.Identity;
                Destroy(Instantiate(fx, point, rotation), 0.5f);
            }
            Take(giver.DamageToGive);
        }
        return true;
    }

    /// <summary>A trigger hit (a hit box entered by a damaging object). False when it was not taken.</summary>
    public bool OnHit(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!Accepts(other)) return false;
        _animator?.SetTrigger("Bodyhit");
        if (IsEnemy)
        {
            ShowBar();
            // Our fighters' limbs are triggers, so their blows arrive here: they knock back like solid hits.
            KnockBack();
        }
        PlayRandom(clips);
        Feel(other.Bounds.ClosestPoint(ChestPoint));
        if (other.GetComponent<damageGiver>() is { } giver) Take(giver.DamageToGive);
        return true;
    }

    /// <summary>Takes <paramref name="dmg"/> and spawns <paramref name="fx"/> at <paramref name="pos"/> (left in place).</summary>
    public void OnHit(int dmg, GameObject? fx, Vector3 pos, Quaternion rot)
    {
        if (IsDead) return;
        PlayRandom(clips);
        if (fx is not null) Instantiate(fx, pos, rot);
        Take(dmg);
    }

    public void OnHit(int dmg)
    {
        if (IsDead) return;
        PlayRandom(clips);
        Take(dmg);
    }

    /// <summary>Kills at once.</summary>
    public void OnHit()
    {
        if (IsDead) return;
        hp = 0;
        RefreshBar();
        Die();
    }

    // ---- death -------------------------------------------------------------------------------

    public void Die()
    {
        if (IsDead) return;
        IsDead = true;
        // One line a death; the hits before it are not worth a line each.
        Debug.Log($"{Name} is down");
        if (CompareTag("Player"))
        {
            _animator?.SetTrigger("Dead");
            PlayRandom(gunhitclips);
            if (GameManager_KR4.instance is { } manager && manager) manager.FailMission(2f);
        }
        else if (CompareTag("Enemy"))
        {
            if (GetComponent<FightingPed>() is { } fighter) fighter.dead = true;
            _animator?.ResetTrigger("Bodyhit");
            _animator?.SetInteger("type", GiantForm.Active ? 1 : 2);
            _animator?.SetTrigger("Dead");
            PlayRandom(gunhitclips);
            // The body no longer blocks the way while it falls.
            foreach (var c in GetComponents<Collider>()) if (!c.IsTrigger) c.Enabled = false;
            Invoke(nameof(offthis_obj), 4f);
            if (ObjectiveHandler_KR4.instance is { } objectives && objectives) objectives.EnemyKilled(GameObject);
        }
        Died?.Invoke(this);
    }

    public void offthis_obj() => GameObject.SetActive(false);

    public void off_enemyhealthbar()
    {
        if (HealthBar?.Transform.Parent is { } frame) frame.GameObject.SetActive(false);
    }

    public void ResetTook() => Took = false;

    // ---- steps -------------------------------------------------------------------------------

    private bool IsEnemy => CompareTag("Enemy");

    private Vector3 ChestPoint => Transform.Position + new Vector3(0f, 1.3f, 0f);

    /// <summary>
    /// A hit is taken while alive, from something that is neither this character's own part nor an ally's (same
    /// tag), and once per blow of each striker. True (and the blow remembered) when this one is taken.
    /// </summary>
    public bool Accepts(Collider other)
    {
        if (IsDead) return false;
        var striker = Striker(other);
        if (striker == GameObject || other.Transform.IsChildOf(Transform)) return false;
        if (striker.Tag == Tag && Tag is "Player" or "Enemy") return false;
        int armedAt = other.GetComponent<damageGiver>()?.ArmedAt ?? -1;
        return armedAt < 0 || _blows.TryLand(striker, armedAt);
    }

    /// <summary>The character a damaging collider belongs to: a projectile's owner, else the object of its body, else its root.</summary>
    public static GameObject Striker(Collider other) =>
        other.GetComponent<damageGiver>()?.Owner is { } owner && owner ? owner
            : other.AttachedRigidbody?.GameObject ?? other.Transform.Root.GameObject;

    private void Take(int damage)
    {
        hp -= damage;
        RefreshBar();
        if (hp <= 0) Die();
    }

    private void RefreshBar()
    {
        if (HealthBar is not null && HP > 0) HealthBar.FillAmount = (float)hp / HP;
    }

    private void ShowBar()
    {
        if (HealthBar?.Transform.Parent is not { } frame) return;
        frame.GameObject.SetActive(true);
        Invoke(nameof(off_enemyhealthbar), 2f);
    }

    /// <summary>Pushes the enemy to its "Hittransform", stopping short of any wall on the way.</summary>
    private void KnockBack()
    {
        if (_hitTransform is null) return;
        var from = Transform.Position;
        var to = _hitTransform.Position;
        to.Y = from.Y;
        var step = to - from;
        float length = step.Length();
        if (length < 1e-4f) return;
        var direction = step / length;
        var origin = from + new Vector3(0f, 0.9f, 0f);
        if (PhysicsWorld.SphereCast(origin, 0.25f, direction, out var wall, length + WallClearance, ~(1 << GameLayers.Enemy | 1 << GameLayers.Player | 1 << GameLayers.Head | 1 << GameLayers.Body), QueryTriggerInteraction.Ignore))
            length = MathF.Max(0f, wall.Distance - WallClearance);
        var target = from + direction * length;
        if (GetComponent<NavMeshAgent>() is { IsActiveAndEnabled: true } agent) agent.Warp(target);
        else if (GetComponent<Rigidbody>() is { } body) body.MovePosition(target);
        else Transform.Position = target;
    }

    private void Feel(Vector3 point)
    {
        if (playHit is null) return;
        var normal = point - Transform.Position;
        normal.Y = 0f;
        playHit(point, normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : Transform.Forward, GiantForm.Active);
    }

    private static void PlayRandom(AudioClip[]? set)
    {
        if (set is not { Length: > 0 }) return;
        var clip = set[GameEngine.Require().Random.Range(0, set.Length)];
        var at = Camera.Main?.Transform.Position ?? Vector3.Zero;
        AudioSource.PlayClipAtPoint(clip, at, 1f);
    }
}
