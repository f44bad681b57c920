/*
 * Holds the hero in an aiming stance while the aim flag is set, competing with his other movement
 * behaviours for control. Update turns the flag into a claim on BasicBehaviour or gives that claim
 * back, and BasicBehaviour then calls LocalFixedUpdate on physics steps while this behaviour is
 * current. LateUpdate handles the crosshair separately, going by the camera's position and not by
 * the flag.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Combat;

/// <summary>Aiming over the shoulder: takes over from walking while held, turns the hero with the camera, shows the crosshair.</summary>
public sealed class AimBehaviour : GenericBehaviour
{
    public ImageData? crosshair;
    public float aimTurnSmoothing = 15.0f;
    public Vector3 aimPivotOffset = new(0f, 1.7f, -0.3f);
    public Vector3 aimCamOffset = new(0.8f, 0f, -1.0f);
    public int aimBool;
    public bool aim;

    private GameObject? _crosshairView;

    protected override void Start()
    {
        aimBool = Animator.StringToHash("Aim");
        behaviourManager?.SubscribeBehaviour(this);
    }

    protected override void Update()
    {
        if (behaviourManager is null) return;
        // With touch controls on, the flag changes only through aimbtdown and aimbtup, so polling
        // must not overwrite it here.
        if (!BasicBehaviour.Touch_controlls) aim = Input.GetButton("Aim");

        if (aim)
        {
            // Repeated each frame on purpose: the manager accepts a claim only while the default
            // behaviour is current, so aiming pressed during flight takes hold once flight ends.
            behaviourManager.RegisterBehaviour(behaviourCode);
        }
        else if (behaviourManager.IsCurrentBehaviour(behaviourCode))
        {
            camScript?.ResetTargetOffsets();
            camScript?.ResetMaxVerticalAngle();
            behaviourManager.UnregisterBehaviour(behaviourCode);
        }

        canSprint = !aim;
        // The swap persists after aiming ends: X goes from 0.8 to -0.8 and stays there until the
        // next press.
        if (aim && Input.GetButtonDown("Fire3")) aimCamOffset.X = -aimCamOffset.X;
        anim?.SetBool(aimBool, aim);
    }

    protected override void LateUpdate()
    {
        // The crosshair waits until the camera pivot is within 0.05 of the aiming offset, so it
        // stays hidden while the camera is still moving in.
        bool show = crosshair is not null && camScript is not null
            && camScript.getCurrentPivotMagnitude(aimPivotOffset) <= 0.05f;
        if (show) CrosshairView().SetActive(true);
        else _crosshairView?.SetActive(false);
    }

    public override void LocalFixedUpdate()
    {
        camScript?.SetTargetOffsets(aimPivotOffset, aimCamOffset);
        var cam = behaviourManager?.playerCamera;
        if (cam is null || rbody is null) return;
        var forward = cam.Forward;
        forward.Y = 0f;
        // Looking straight up or down leaves no horizontal part, and normalizing a zero vector
        // would give NaN.
        if (forward.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(forward);
        var target = MathUtil.LookRotation(forward);
        // The clamp keeps a long step from overshooting; a 0.02 s step turns 15 × 0.02 = 0.3 of
        // the remaining way.
        rbody.MoveRotation(Quaternion.Slerp(rbody.Rotation, target, Math.Clamp(aimTurnSmoothing * Time.DeltaTime, 0f, 1f)));
        behaviourManager!.SetLastDirection(forward);
    }

    // ---- on-screen buttons -------------------------------------------------------------------

    public void aimbtdown() => aim = true;

    public void aimbtup() => aim = false;

    // ---- steps -------------------------------------------------------------------------------

    /// <summary>The crosshair at its own pixel size in the middle of the screen, on a canvas of its own.</summary>
    private GameObject CrosshairView()
    {
        // Built on first use and again if the old canvas was destroyed; the caller has already
        // checked that crosshair is set.
        if (_crosshairView is { IsDestroyed: false }) return _crosshairView;
        var canvas = UiObject.Create("crosshair");
        canvas.AddComponent<Canvas>().SortingOrder = 50;
        var image = UiObject.Create<Image>("CrosshairImage", canvas.Transform);
        image.Sprite = Sprite.FromImage(crosshair!);
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        image.SetNativeSize();
        _crosshairView = canvas;
        return canvas;
    }
}
