using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Options;

namespace TitanEscape.Combat;

/// <summary>
/// The hero's controller: reads keyboard/mouse/gamepad or the on-screen controls, keeps the list of movement
/// behaviours and runs the current one each physics step, and handles the attack, sprint and fire-throw buttons.
/// </summary>
public sealed class BasicBehaviour : Behaviour
{
    private static readonly EngineScoped<bool> _touchControlls = new(false);
    private static readonly EngineScoped<bool> _kickMode = new(false);

    public Transform? playerCamera;
    public float turnSmoothing = 3.0f;
    public float sprintFOV = 100.0f;

    /// <summary>On-screen controls are in use; copied from <see cref="touch"/> every frame.</summary>
    public static bool Touch_controlls { get => _touchControlls.Value; set => _touchControlls.Value = value; }

    /// <summary>True while the hero is in the straight mid kick (the car kick reads it).</summary>
    public static bool kick_mode { get => _kickMode.Value; set => _kickMode.Value = value; }

    public bool touch;
    public float h;
    public float v;
    public int currentBehaviour;
    public int defaultBehaviour;
    /// <summary>
    /// Last heading stored by a behaviour; Repositioning turns the hero towards it when no
    /// behaviour runs, and zero means there is none yet.
    /// </summary>
    public Vector3 lastDirection;
    public Animator? anim;
    public ThirdPersonOrbitCam? camScript;
    public bool sprint;
    public int hFloat;
    public int vFloat;
    public List<GenericBehaviour> behaviours = new();
    public Rigidbody? rbody;
    /// <summary>
    /// Limb colliders arranged by parity: even slots serve kicks, odd slots serve punches. Slots
    /// may be null.
    /// </summary>
    public GameObject?[] p_hitcol = new GameObject?[10];
    public GameObject? GImapct;
    public Transform? HandImpactPosition;
    /// <summary>
    /// While true, the touch axes read as zero and no movement behaviour runs. Keyboard axes are
    /// still read, but FixedUpdate holds the hero in that mode too.
    /// </summary>
    public bool offjoystickinput;
    public GameObject? explosionobj;

    /// <summary>In a duel level, the hero's duel side: his punch and kick are its first punch and first kick.</summary>
    public Fighter? duel;

    private MoveBehaviour? _move;
    private string? _pendingAttack;
    private float _pendingUntil;

    protected override void Awake()
    {
        Touch_controlls = touch;
        offjoystickinput = false;
        // Replaces the list, so anything subscribed earlier would be lost; behaviours therefore
        // subscribe in Start, after Awake.
        behaviours = new List<GenericBehaviour>();
        anim = GetComponent<Animator>();
        rbody = GetComponent<Rigidbody>();
        // Needs playerCamera assigned before Awake; otherwise camScript stays null and the
        // field-of-view changes are skipped.
        camScript = playerCamera?.GetComponent<ThirdPersonOrbitCam>();
        hFloat = Animator.StringToHash("H");
        vFloat = Animator.StringToHash("V");
    }

    protected override void Update()
    {
        Touch_controlls = touch;
        if (offjoystickinput)
        {
            // A cut-scene owns the hero: neither keys nor sticks reach him.
            h = 0f;
            v = 0f;
            sprint = false;
        }
        else if (!Touch_controlls)
        {
            h = Input.GetAxis("Horizontal");
            v = Input.GetAxis("Vertical");
            sprint = Input.GetButton("Sprint");
            // "Kick" is the attack integer of the state machine, so the kick key presses the kick attack;
            // the left mouse button (off the on-screen controls) is the punch.
            if (Input.GetButtonDown("Kick")) onkickbtn();
            if (Input.GetButtonDown("Fire1") && !PointerOnControls()) onpunchbtn();
        }
        else
        {
            h = TouchAxes.Get("Mouse X");
            v = TouchAxes.Get("Vertical");
        }

        _move ??= GetComponent<MoveBehaviour>();
        if (_move is not null) _move.run = v > 0.8f;

        anim?.SetFloat(hFloat, h);
        anim?.SetFloat(vFloat, v);

        if (camScript is not null)
        {
            // The sprint view widens with the player's field of view option.
            if (isSprinting()) camScript.SetFOV(sprintFOV + camScript.defaultFOV - GameOptions.DefaultFieldOfView);
            else camScript.ResetFOV();
        }

        kick_mode = InState("KB_p_MidKickStraight_R");
        FirePendingAttack();
    }

    protected override void FixedUpdate()
    {
        bool anyRan = false;
        foreach (var behaviour in behaviours)
        {
            if (!behaviour.IsActiveAndEnabled || behaviour.behaviourCode != currentBehaviour) continue;
            if (offjoystickinput)
            {
                // A cut-scene owns the hero: stop the legs and let him settle.
                anim?.SetFloat(behaviour.speedFloat, 0f);
                continue;
            }
            anyRan = true;
            behaviour.LocalFixedUpdate();
        }
        if (anyRan) return;
        if (rbody is not null) rbody.UseGravity = true;
        Repositioning();
    }

    // ---- behaviour registry ------------------------------------------------------------------

    public void SubscribeBehaviour(GenericBehaviour behaviour) => behaviours.Add(behaviour);

    public void RegisterDefaultBehaviour(int behaviourCode)
    {
        // Sets both codes, so calling this while another behaviour is active takes control away
        // from it.
        defaultBehaviour = behaviourCode;
        currentBehaviour = behaviourCode;
    }

    public void RegisterBehaviour(int behaviourCode)
    {
        // Only the default can be displaced. If flight is current, a claim by aiming is ignored
        // without any signal, so a caller must check IsCurrentBehaviour or claim again.
        if (currentBehaviour == defaultBehaviour) currentBehaviour = behaviourCode;
    }

    public void UnregisterBehaviour(int behaviourCode)
    {
        // Ignored unless the caller is current, so one behaviour cannot end another's turn.
        if (currentBehaviour == behaviourCode) currentBehaviour = defaultBehaviour;
    }

    public bool IsCurrentBehaviour(int behaviourCode) => currentBehaviour == behaviourCode;

    /// <summary>
    /// The 0.1 dead zone on each axis keeps slight stick drift from counting as movement.
    /// </summary>
    public bool IsMoving() => MathF.Abs(h) > 0.1f || MathF.Abs(v) > 0.1f;

    public bool IsHorizontalMoving() => MathF.Abs(h) > 0.1f;

    public bool CanSprint()
    {
        // Asks every subscribed behaviour, not just the current one, so holding aim blocks
        // sprinting even where aiming failed to take over. An empty list allows it.
        foreach (var behaviour in behaviours)
            if (!behaviour.AllowSprint()) return false;
        return true;
    }

    /// <summary>
    /// Holding sprint while standing still does not count, so the camera keeps its normal view.
    /// </summary>
    public bool isSprinting() => sprint && IsMoving() && CanSprint();

    public float GetH() => h;
    public float GetV() => v;

    public void SetLastDirection(Vector3 direction) => lastDirection = direction;

    // ---- on-screen buttons -------------------------------------------------------------------

    public void onsprintbtdown()
    {
        sprint = true;
        v = 1.0f;
    }

    public void onsprintbtup() => sprint = false;

    public void onkickbtn()
    {
        if (duel is { } fighter && fighter) fighter.KickButton1();
        else Attack("Kick");
    }

    public void onpunchbtn()
    {
        if (duel is { } fighter && fighter) fighter.PunchButton1();
        else Attack("Punch");
    }

    /// <summary>How long a blow pressed outside the idle states waits for him to become idle, seconds of game time.</summary>
    public const float AttackBufferSeconds = 0.25f;

    /// <summary>
    /// Ends an attack of either kind: clears both integers and switches off all limb colliders, so
    /// it need not know which attack ran.
    /// </summary>
    public void off_p_col()
    {
        anim?.SetInteger("Kick", 0);
        anim?.SetInteger("Punch", 0);
        foreach (var limb in p_hitcol)
            SetLimbCollider(limb, false);
    }

    public void onfirethrow() => anim?.SetTrigger("Firethrow");

    // ---- steps -------------------------------------------------------------------------------

    private void Attack(string parameter, bool fromBuffer = false)
    {
        if (!IsIdle() && !fromBuffer)
        {
            // Remembered for a moment: a press while walking or just after stopping fires once he is idle.
            _pendingAttack = parameter;
            _pendingUntil = Time.TimeSinceStart + AttackBufferSeconds;
            return;
        }
        _pendingAttack = null;
        anim?.SetInteger(parameter, GameEngine.Require().Random.Range(1, 3));
        int first = parameter == "Kick" ? 0 : 1;
        for (int i = first; i < p_hitcol.Length; i += 2)
            SetLimbCollider(p_hitcol[i], true);
        Invoke(nameof(off_p_col), 0.7f);
    }

    private static void SetLimbCollider(GameObject? limb, bool on)
    {
        var collider = limb?.GetComponent<Collider>();
        if (collider is not null) collider.Enabled = on;
    }

    private void Repositioning()
    {
        if (lastDirection == Vector3.Zero || rbody is null) return;
        lastDirection.Y = 0f;
        // Checked again because a purely vertical heading, which flight can store, becomes zero
        // once flattened and gives no direction to face.
        if (lastDirection == Vector3.Zero) return;
        var target = MathUtil.LookRotation(lastDirection);
        // Turns part of the way each step: 3 × 0.02 s = 0.06 of the remaining angle, with the
        // clamp preventing overshoot.
        rbody.MoveRotation(Quaternion.Slerp(rbody.Rotation, target, Math.Clamp(turnSmoothing * Time.DeltaTime, 0f, 1f)));
    }

    private void FirePendingAttack()
    {
        if (_pendingAttack is not { } pending) return;
        if (Time.TimeSinceStart > _pendingUntil) _pendingAttack = null;
        else if (IsIdleOrSettling()) Attack(pending, fromBuffer: true);
    }

    private bool IsIdle() => IsIdle(anim?.GetCurrentAnimatorStateInfo(0));

    // A blow also starts while he settles into an idle: the state machine plays it once the blend is done.
    private bool IsIdleOrSettling() => IsIdle() || (anim is not null && anim.IsInTransition(0) && IsIdle(anim.GetNextAnimatorStateInfo(0)));

    private static bool IsIdle(AnimatorStateInfo? state) =>
        state is { } s && (s.IsName("Idle") || s.IsName("Idle 0") || s.IsName("Idle 1"));

    private bool InState(string stateName) => anim is not null && anim.GetCurrentAnimatorStateInfo(0).IsName(stateName);

    private static bool PointerOnControls() => UiSystem.Current.EventSystem.IsPointerOverGameObject();
}
