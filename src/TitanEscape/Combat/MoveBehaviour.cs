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
/// Walking, running, sprinting and jumping. Walking only sets the animator's "Speed" and turns the hero toward
/// the camera's flat forward; the locomotion clips' root motion carries him.
/// </summary>
public sealed class MoveBehaviour : GenericBehaviour
{
    /// <summary>
    /// These three are values for the animator's Speed, not metres per second. They match the
    /// Movement blend points in HeroAnimatorController (0.15, 1, 2), so change both together.
    /// </summary>
    public float walkSpeed = 0.15f;
    public float runSpeed = 1.0f;
    public float sprintSpeed = 2.0f;
    public float speedDampTime = 0.1f;
    public float jumpHeight = 1.0f;
    public float speed;
    public int jumpBool;
    public int groundedBool;
    public bool run;
    public bool jump;
    public float aimTurnSmoothing = 15.0f;
    public bool soundcheck;
    public AudioSource? audio;
    public AudioClip? footstepsound;

    /// <summary>The hero's own source for the footsteps (the main camera's carries the level's sound).</summary>
    public AudioSource? footsteps;

    private const string JumpState = "Jump";
    private bool _lifted;

    protected override void Start()
    {
        audio = MainCameraAudio.OfMainCamera() ?? MainCameraAudio.OfTaggedObject();
        footsteps ??= GetComponent<AudioSource>();
        soundcheck = true;
        jumpBool = Animator.StringToHash("Jump");
        groundedBool = Animator.StringToHash("Grounded");
        anim?.SetBool(groundedBool, true);
        behaviourManager?.SubscribeBehaviour(this);
        behaviourManager?.RegisterDefaultBehaviour(behaviourCode);
    }

    protected override void Update()
    {
        if (BasicBehaviour.Touch_controlls || behaviourManager is { offjoystickinput: true }) return;
        run = Input.GetButton("Run");
        if (Input.GetButtonDown("Jump")) jump = true;
    }

    public override void LocalFixedUpdate()
    {
        MovementManagement();
        JumpManagement();
    }

    // ---- on-screen buttons -------------------------------------------------------------------

    public void onjumpbt()
    {
        if (IsGrounded()) jump = true;
    }

    public void onrunbtdown() => run = true;

    public void onrunbtup() => run = false;

    public void setsoundcheck(bool b) => soundcheck = b;

    // ---- steps -------------------------------------------------------------------------------

    private void MovementManagement()
    {
        if (anim is null || behaviourManager is null) return;
        // With gravity back on, HeroRootMotion takes only X and Z from the clips and leaves the
        // vertical velocity to physics.
        if (anim.GetBool(groundedBool) && rbody is not null) rbody.UseGravity = true;
        Rotating();
        bool moving = behaviourManager.IsMoving();
        if (!moving) speed = 0f;
        else if (behaviourManager.isSprinting()) speed = sprintSpeed;
        else if (run) speed = runSpeed;
        else speed = walkSpeed;
        anim.SetFloat(speedFloat, speed, speedDampTime, Time.DeltaTime);
        Footsteps(moving && anim.GetBool(groundedBool));
    }

    private void Rotating()
    {
        var cam = behaviourManager?.playerCamera;
        if (cam is null || rbody is null) return;
        var forward = cam.Forward;
        forward.Y = 0f;
        // A camera looking straight up or down has no flat forward, and normalizing a zero vector
        // would give NaN.
        if (forward.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(forward);
        var target = MathUtil.LookRotation(forward);
        // Turns by a share of the remaining angle: 15 with a 0.02 s step gives 0.3. The clamp
        // keeps a long step from overshooting.
        rbody.MoveRotation(Quaternion.Slerp(rbody.Rotation, target, Math.Clamp(aimTurnSmoothing * Time.DeltaTime, 0f, 1f)));
        behaviourManager!.SetLastDirection(forward);
    }

    private void JumpManagement()
    {
        if (anim is null || rbody is null) return;
        // A lifted jump ends as he starts to come down. A standing one never moves the body (a resting body
        // reads exactly 0), so it ends as soon as the state machine has taken it.
        if (anim.GetBool(jumpBool) && (rbody.Velocity.Y < 0f || (!_lifted && JumpTaken())))
        {
            jump = false;
            anim.SetBool(jumpBool, false);
        }
        if (jump && !anim.GetBool(jumpBool) && IsGrounded())
        {
            anim.SetBool(jumpBool, true);
            // A standing jump plays the animation only; a moving one lifts the body.
            _lifted = speed > 0f;
            if (_lifted) rbody.AddForce(Vector3.UnitY * jumpHeight * rbody.Mass * 10f, ForceMode.Impulse);
        }
    }

    private bool JumpTaken()
    {
        const int layer = 0;
        return anim!.GetCurrentAnimatorStateInfo(layer).IsName(JumpState)
            || (anim.IsInTransition(layer) && anim.GetNextAnimatorStateInfo(layer).IsName(JumpState));
    }

    /// <summary>Silences the footsteps: no loop, no clip.</summary>
    public void StopFootsteps()
    {
        if (footsteps is null) return;
        footsteps.Loop = false;
        footsteps.Clip = null;
        footsteps.Stop();
    }

    private void Footsteps(bool walking)
    {
        if (footsteps is null || footstepsound is null) return;
        bool want = walking && soundcheck;
        // Checked so that Play runs only on a change; calling it on each step would keep
        // restarting the clip.
        bool playing = footsteps.IsPlaying && footsteps.Clip == footstepsound;
        if (want && !playing)
        {
            footsteps.Clip = footstepsound;
            footsteps.Loop = true;
            footsteps.Play();
        }
        else if (!want && playing)
        {
            StopFootsteps();
        }
    }
}
