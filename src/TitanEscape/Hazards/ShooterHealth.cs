using TitanEscape.Combat;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;

namespace TitanEscape.Hazards;

/// <summary>
/// The health bar of a shooter (<see cref="EnemyShoot"/> or <see cref="ShooterControler"/>): a damaging object
/// (tagged "Hit") touching it while the hero is within 15 m takes a fifth of the bar, so five blows kill; an officer
/// falls at once to a giant's blow. One blow counts once however many armed limbs touch, and the shooter's own
/// shots and its allies' never count. At zero it calls the shooter's <c>Die</c> and removes itself.
/// </summary>
public sealed class ShooterHealth : Behaviour
{
    /// <summary>Hits from a hero this far away or more do not count, metres.</summary>
    public const float HitRange = 15f;

    /// <summary>What one hit takes from the bar.</summary>
    public const float HitShare = 0.2f;

    public Image? HealthBar;
    public GameObject? Target;
    public AudioClip[] clips = [];

    private readonly BlowLedger _blows = new();
    private AudioSource? _audio;
    private bool _spent;

    /// <summary>Hits taken so far.</summary>
    public int hits;

    protected override void Awake() => _audio = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other) => TakeFrom(other);

    protected override void OnCollisionEnter(Collision collision) => TakeFrom(collision.Collider);

    /// <summary>One hit, with no striker to check (a blast).</summary>
    public void Hit() => Take();

    public void offhealth()
    {
        _audio?.Stop();
        if (HealthBar?.Transform.Parent is { } frame) frame.GameObject.SetActive(false);
    }

    private void TakeFrom(Collider other)
    {
        if (!other.CompareTag("Hit") || !Counts(other)) return;
        Take();
    }

    /// <summary>Not the shooter's own part or shot, nor an ally's, and a blow not counted yet.</summary>
    private bool Counts(Collider other)
    {
        var striker = HealthManager.Striker(other);
        if (striker == GameObject || other.Transform.IsChildOf(Transform) || striker.Tag == Tag) return false;
        int armedAt = other.GetComponent<damageGiver>()?.ArmedAt ?? -1;
        return armedAt < 0 || _blows.TryLand(striker, armedAt);
    }

    private void Take()
    {
        // Removed at the end of the frame: a second blow in the frame that killed it finds nothing to take.
        if (_spent || IsDestroyed || HealthBar is null) return;
        if (Target is not null && System.Numerics.Vector3.Distance(Target.Transform.Position, Transform.Position) >= HitRange) return;
        hits++;
        _audio?.Play();
        var officer = GetComponent<ShooterControler>();
        var post = GetComponent<EnemyShoot>();
        if (officer is not null && post is null && GiantForm.Active) HealthBar.FillAmount = 0f;
        if (HealthBar.Transform.Parent is { } frame) frame.GameObject.SetActive(true);
        Invoke(nameof(offhealth), 2f);
        HealthBar.FillAmount -= HitShare;
        if (HealthBar.FillAmount <= 1e-4f)
        {
            HealthBar.FillAmount = 0f;
            _spent = true;
            if (post is not null) post.Die();
            else officer?.Die();
            Destroy(this);
        }
        else if (post is not null) post.onHit();
        else officer?.onHit();
        if (clips.Length > 0)
            AudioSource.PlayClipAtPoint(clips[GameEngine.Require().Random.Range(0, clips.Length)], Camera.Main?.Transform.Position ?? Transform.Position, 1f);
    }
}
