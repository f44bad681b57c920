using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;
using TitanEscape.Session;

namespace TitanEscape.Combat;

/// <summary>
/// Flying: a toggle that takes over from walking, pushes the body along the steered direction, and rises for
/// two seconds after take-off. The stamina bar beside it drains while the fly button is held.
/// </summary>
public sealed class FlyBehaviour : GenericBehaviour
{
    public float flySpeed = 4.0f;
    public float sprintFactor = 2.0f;
    public float flyMaxVerticalAngle = 60.0f;
    public int flyBool;
    public int groundedBool;
    public bool fly;
    public bool flybtn;
    public bool goupcheck;
    public AudioSource? audio;

    private Stamina_Controls? _stamina;
    private MoveBehaviour? _move;

    protected override void Start()
    {
        goupcheck = false;
        flyBool = Animator.StringToHash("Fly");
        groundedBool = Animator.StringToHash("Grounded");
        behaviourManager?.SubscribeBehaviour(this);
        audio = MainCameraAudio.OfMainCamera() ?? MainCameraAudio.OfTaggedObject();
    }

    protected override void Update()
    {
        if (behaviourManager is null) return;
        // On the desktop the fly key is the fly button: press to take off (or land), release to let stamina refill.
        if (!BasicBehaviour.Touch_controlls)
        {
            // No take-off while a cut-scene owns the hero; a release still lets the stamina refill.
            if (Input.GetButtonDown("Fly") && !behaviourManager.offjoystickinput) flybtndown();
            if (Input.GetButtonUp("Fly"))
            {
                flybtnup();
                Move()?.setsoundcheck(true); // as the fly button's release does
            }
        }

        if (flybtn)
        {
            flybtn = false;
            if (!fly) TakeOff();
            else Land();
        }

        if (goupcheck) Transform.Position += Vector3.UnitY * (1f * Time.DeltaTime);

        fly = fly && behaviourManager.IsCurrentBehaviour(behaviourCode);

        anim?.SetBool(groundedBool, IsGrounded());
        anim?.SetBool(flyBool, fly);
    }

    public override void LocalFixedUpdate()
    {
        camScript?.SetMaxVerticalAngle(flyMaxVerticalAngle);
        camScript?.SetYCamOffset(0.5f);
        camScript?.SetZCamOffset(-3.0f);
        FlyManagement();
    }

    // ---- on-screen buttons -------------------------------------------------------------------

    /// <summary>
    /// The fly press, toggled on the next frame. Taking off rises for 2 s and drains stamina; it is refused whole
    /// while another behaviour (aiming) holds the hero. Landing only lands: no climb, no drain, so a press held
    /// on (or the low-stamina landing) cannot start a new flight.
    /// </summary>
    public void flybtndown()
    {
        if (fly)
        {
            flybtn = true;
            return;
        }
        if (!CanTakeOver()) return;
        goupcheck = true;
        Invoke(nameof(goingupstop), 2f);
        Stamina()?.set_stamina_order(false);
        Move()?.setsoundcheck(false);
        flybtn = true;
    }

    /// <summary>Release: stamina refills; the hero keeps flying until the next press.</summary>
    public void flybtnup()
    {
        var stamina = Stamina();
        if (stamina is not null && !stamina.get_staminarate())
        {
            stamina.set_stamina_order(true);
            flybtn = false;
        }
    }

    public void goingupstop() => goupcheck = false;

    // ---- steps -------------------------------------------------------------------------------

    private bool CanTakeOver() => behaviourManager is null || behaviourManager.currentBehaviour == behaviourManager.defaultBehaviour;

    private void TakeOff()
    {
        if (behaviourManager is null) return;
        behaviourManager.RegisterBehaviour(behaviourCode);
        if (!behaviourManager.IsCurrentBehaviour(behaviourCode))
        {
            // Something took the hero between the press and this frame: undo the press.
            CancelClimb();
            Stamina()?.set_stamina_order(true);
            return;
        }
        fly = true;
        if (rbody is not null) rbody.UseGravity = false;
    }

    private void Land()
    {
        fly = false;
        CancelClimb();
        if (rbody is not null) rbody.UseGravity = true;
        Stamina()?.set_stamina_order(true);
        camScript?.ResetTargetOffsets();
        behaviourManager?.UnregisterBehaviour(behaviourCode);
    }

    private void CancelClimb()
    {
        goupcheck = false;
        CancelInvoke(nameof(goingupstop));
    }

    private void FlyManagement()
    {
        var direction = Rotating();
        if (!fly || rbody is null || behaviourManager is null) return;
        float factor = behaviourManager.isSprinting() ? sprintFactor : 1f;
        rbody.AddForce(direction * (flySpeed * 100f * factor), ForceMode.Acceleration);
    }

    private Vector3 Rotating()
    {
        if (behaviourManager is null || rbody is null) return Vector3.Zero;
        float h = behaviourManager.GetH();
        float v = behaviourManager.GetV();

        // First the yaw by h degrees about the vertical, then steer from the yawed pose.
        var pose = MathUtil.AngleAxis(h, Vector3.UnitY) * rbody.Rotation;
        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, pose));
        // The sideways part is taken in the hero's own frame and keeps the sign of h, so A and D steer to
        // opposite sides whichever way he faces.
        // It is scaled by |v| as well, so that without forward input it vanishes and A or D alone do not spin him.
        var side = Vector3.Transform(new Vector3(h, 0.5f * v, v), pose) * (MathF.Abs(h) * MathF.Abs(v));
        var direction = forward * MathF.Abs(v) + side;

        Quaternion target;
        if (behaviourManager.IsMoving() && direction.LengthSquared() > 1e-8f)
        {
            if (camScript is not null)
            {
                camScript.Axis_X = "Horizontal";
                camScript.horizontalAimingSpeed = 35f;
            }
            target = MathUtil.LookRotation(direction);
            if (fly)
            {
                target *= MathUtil.FromEuler(v * 25f, 0f, -h * 25f);
                pose = MathUtil.FromEuler(-15f * v, MathUtil.ToEuler(pose).Y, -15f * h);
            }
        }
        else
        {
            if (camScript is not null)
            {
                camScript.Axis_X = "Mouse X";
                camScript.horizontalAimingSpeed = 400f;
            }
            target = MathUtil.LookRotation(behaviourManager.playerCamera?.Forward ?? forward);
        }

        // Footsteps off while flying. They play on the hero's own source: the main camera's carries the
        // level's sound, which flying must not cut.
        Move()?.setsoundcheck(false);
        Move()?.StopFootsteps();

        rbody.MoveRotation(Quaternion.Slerp(pose, target, Math.Clamp(behaviourManager.turnSmoothing * Time.DeltaTime, 0f, 1f)));
        behaviourManager.SetLastDirection(direction);
        return direction;
    }

    private Stamina_Controls? Stamina() => _stamina ??= GetComponent<Stamina_Controls>();
    private MoveBehaviour? Move() => _move ??= GetComponent<MoveBehaviour>();
}
