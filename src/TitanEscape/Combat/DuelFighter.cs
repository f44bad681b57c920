using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Combat;

/// <summary>
/// What both sides of a duel share: the eight limb hit boxes, the armed attack (box, layer struck, reaction
/// number, window), and the strike that knocks each reached opponent into that reaction — once per attack, so a
/// blow that stays in reach does not land again on the next physics step.
/// </summary>
public abstract class DuelFighter : Behaviour
{
    public Collider? hitBoxLeftHand;
    public Collider? hitBoxLeftUpperHand;
    public Collider? hitBoxRightHand;
    public Collider? hitBoxRightUpperHand;
    public Collider? hitBoxLeftLeg;
    public Collider? hitBoxLeftUpperLeg;
    public Collider? hitBoxRightLeg;
    public Collider? hitBoxRightUpperLeg;
    public float hitBoxCollisionActiveTime;
    public Collider? otherRef;
    public string layerMaskNameRef = "";
    public int reactionNumberRef;
    public AudioSource? audio;

    /// <summary>How a landed blow looks and feels (set by the scene).</summary>
    public Action<DuelBlow>? playHit;

    protected Animator? Anim { get; private set; }

    // Opponents already struck by the armed attack.
    private readonly HashSet<GameObject> _struck = new();
    // Opponents whose reaction number waits to be reset, oldest first.
    private readonly Queue<Animator> _reacting = new();
    private readonly List<(GameObject Root, Collider Part)> _reach = new();

    protected override void Awake() => Anim = GetComponent<Animator>();

    public void ResetHitNumber() => Anim?.SetInteger("HitNumber", 0);

    /// <summary>Resets the reaction number of the opponent that was struck, not of whichever one a search finds first.</summary>
    public void ResetReactionNumber()
    {
        if (_reacting.TryDequeue(out var struck) && struck) struck.SetInteger("ReactionNumber", 0);
    }

    /// <summary>True while this fighter's state machine is in the base-layer state <paramref name="state"/>.</summary>
    protected bool InState(string state) => Anim is not null && Anim.GetCurrentAnimatorStateInfo(0).IsName(state);

    /// <summary>Plays attack <paramref name="number"/> and arms <paramref name="box"/> against <paramref name="layer"/> for <paramref name="window"/> seconds.</summary>
    protected void Arm(int number, Collider? box, float window, string layer)
    {
        Anim!.SetInteger("HitNumber", number);
        Anim.SetTrigger("HitTrigger");
        Invoke(nameof(ResetHitNumber), 0.1f);
        otherRef = box;
        reactionNumberRef = number;
        hitBoxCollisionActiveTime = window;
        layerMaskNameRef = layer;
        _struck.Clear();
    }

    protected virtual void Disarm()
    {
        otherRef = null;
        reactionNumberRef = 0;
        layerMaskNameRef = "";
    }

    /// <summary>Whether a reached opponent can be struck at all.</summary>
    protected virtual bool Accepts(GameObject opponent) => true;

    /// <summary>A blow landed on <paramref name="opponent"/>, worth <paramref name="share"/> of a bar.</summary>
    protected abstract void Land(GameObject opponent, float share);

    /// <summary>An opponent in reach was in no state to take the blow.</summary>
    protected virtual void Refused() { }

    /// <summary>
    /// Strikes every root tagged <paramref name="targetTag"/> that a box reaches on <paramref name="layerMaskName"/> and
    /// that <see cref="Accepts"/>: one in <paramref name="openState"/> or a state tagged "HitTag" (then pushed on into
    /// the new reaction) is knocked into <paramref name="reactionNumber"/> and <see cref="Land"/> runs; one in any
    /// other state takes nothing and <see cref="Refused"/> runs. (Hooks, not delegates: this runs on every physics
    /// step of an armed attack.)
    /// </summary>
    protected void Strike(Collider box, Collider? box2, string layerMaskName, string targetTag, string openState, int reactionNumber, float share)
    {
        PhysicsWorld.SyncTransforms();
        _reach.Clear();
        DuelReach.Roots(box, layerMaskName, targetTag, _reach);
        DuelReach.Roots(box2, layerMaskName, targetTag, _reach);
        foreach (var (root, part) in _reach)
        {
            if (_struck.Contains(root) || !Accepts(root)) continue;
            var anim = root.GetComponent<Animator>();
            if (anim is null) continue;
            var state = anim.GetCurrentAnimatorStateInfo(0);
            if (!state.IsName(openState))
            {
                if (!state.IsTag("HitTag"))
                {
                    Refused();
                    continue;
                }
                anim.SetTrigger("ActionToReaction");
            }
            _struck.Add(root);
            anim.SetInteger("ReactionNumber", reactionNumber);
            anim.SetTrigger("ReactionTrigger");
            _reacting.Enqueue(anim);
            Invoke(nameof(ResetReactionNumber), 0.1f);
            Land(root, share);
            audio?.Play();
            playHit?.Invoke(Blow(root, part, box, share));
        }
    }

    private DuelBlow Blow(GameObject victim, Collider part, Collider box, float share)
    {
        var point = part.Bounds.ClosestPoint(box.Bounds.Center);
        var normal = Transform.Position - victim.Transform.Position;
        normal.Y = 0f;
        return new DuelBlow(GameObject, victim, point, normal.LengthSquared() > 1e-6f ? Vector3.Normalize(normal) : -victim.Transform.Forward, share);
    }
}
