using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;
using TitanEscape.Keys;
using TitanEscape.Options;

namespace TitanEscape.Combat;

/// <summary>
/// The third-person orbit camera. The movement behaviours steer it through its offsets, angle limit and field
/// of view; after every frame's updates it turns by the look input, eases toward its offsets and pulls in
/// in front of anything that would hide the hero.
/// </summary>
public sealed class ThirdPersonOrbitCam : Behaviour
{
    public Transform? player;
    public Vector3 pivotOffset = new(0f, 1f, 0f);
    public Vector3 camOffset = new(0f, 0.7f, -3f);
    public float smooth = 10f;
    public float horizontalAimingSpeed = 400f;
    public float verticalAimingSpeed = 400f;
    public float maxVerticalAngle = 30f;
    public float minVerticalAngle = -60f;
    public string Axis_X = "Mouse X";
    public string Axis_Y = "Mouse Y";
    public float angleH;
    public float angleV;
    public Vector3 smoothPivotOffset;
    public Vector3 smoothCamOffset;
    public Vector3 targetPivotOffset;
    public Vector3 targetCamOffset;
    public float defaultFOV;
    public float targetFOV;
    public float targetMaxVerticalAngle;

    /// <summary>Share of the move keys / stick X that turns the walking camera in keyboard mode (1 = a full mouse sweep).</summary>
    public float keyboardTurnShare = 0.3f;

    /// <summary>How fast the field of view eases toward its target, per second.</summary>
    public float fovEase = 5f;

    /// <summary>Gap kept between the camera and whatever blocks the view, metres.</summary>
    public float wallPadding = 0.25f;

    /// <summary>The on-screen look pad's horizontal axis, added to <see cref="Axis_X"/> in touch mode.</summary>
    public string lookPadAxis = "Look X";

    private Camera? _camera;
    private float _shownDistance = float.MaxValue;
    private int _optionFov;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        var playerPosition = player?.Position ?? Vector3.Zero;
        Transform.Position = playerPosition + pivotOffset + camOffset;
        Transform.Rotation = Quaternion.Identity;
        smoothPivotOffset = pivotOffset;
        smoothCamOffset = camOffset;
        // The player's field of view option is the camera's resting view.
        _optionFov = GameOptions.Current.FieldOfView;
        defaultFOV = _optionFov;
        if (_camera is not null) _camera.FieldOfView = defaultFOV;
        angleH = player is null ? 0f : player.EulerAngles.Y;
        ResetTargetOffsets();
        ResetFOV();
        ResetMaxVerticalAngle();
    }

    protected override void LateUpdate()
    {
        if (player is null) return;
        float dt = Time.DeltaTime;
        var (x, y) = LookInput();
        angleH += Math.Clamp(x, -1f, 1f) * horizontalAimingSpeed * dt;
        angleV += Math.Clamp(y, -1f, 1f) * verticalAimingSpeed * dt;
        angleV = Math.Clamp(angleV, minVerticalAngle, Math.Max(minVerticalAngle, targetMaxVerticalAngle));

        var yawRotation = MathUtil.FromEuler(0f, angleH, 0f);
        var aimRotation = MathUtil.FromEuler(-angleV, angleH, 0f);
        Transform.Rotation = aimRotation;

        FollowFieldOfViewOption();
        if (_camera is not null) _camera.FieldOfView = MathUtil.Lerp(_camera.FieldOfView, targetFOV, fovEase * dt);

        float ease = Math.Clamp(smooth * dt, 0f, 1f);
        smoothPivotOffset = Vector3.Lerp(smoothPivotOffset, targetPivotOffset, ease);
        smoothCamOffset = Vector3.Lerp(smoothCamOffset, targetCamOffset, ease);

        var pivot = player.Position + Vector3.Transform(smoothPivotOffset, yawRotation);
        var offset = Vector3.Transform(smoothCamOffset, aimRotation);
        Transform.Position = pivot + PulledIn(pivot, offset, ease);
    }

    // A new field of view shows at once, also while the game is paused (the ease runs on the game clock).
    private void FollowFieldOfViewOption()
    {
        int option = GameOptions.Current.FieldOfView;
        if (option == _optionFov) return;
        bool resting = targetFOV == defaultFOV;
        _optionFov = option;
        defaultFOV = option;
        if (resting) targetFOV = option;
        if (_camera is not null) _camera.FieldOfView = targetFOV;
    }

    // ---- operations for the behaviours ------------------------------------------------------

    public void SetTargetOffsets(Vector3 newPivotOffset, Vector3 newCamOffset)
    {
        targetPivotOffset = newPivotOffset;
        targetCamOffset = newCamOffset;
    }

    public void ResetTargetOffsets()
    {
        targetPivotOffset = pivotOffset;
        targetCamOffset = camOffset;
    }

    public void ResetYCamOffset() => targetCamOffset.Y = camOffset.Y;

    public void SetYCamOffset(float y) => targetCamOffset.Y = y;

    public void SetZCamOffset(float z) => targetCamOffset.Z = z;

    public void SetFOV(float customFOV) => targetFOV = customFOV;

    public void ResetFOV() => targetFOV = defaultFOV;

    public void SetMaxVerticalAngle(float angle) => targetMaxVerticalAngle = angle;

    public void ResetMaxVerticalAngle() => targetMaxVerticalAngle = maxVerticalAngle;

    /// <summary>How far the current pivot offset is from <paramref name="finalPivotOffset"/>.</summary>
    public float getCurrentPivotMagnitude(Vector3 finalPivotOffset) => (finalPivotOffset - smoothPivotOffset).Length();

    // ---- steps -------------------------------------------------------------------------------

    private (float X, float Y) LookInput()
    {
        if (BasicBehaviour.Touch_controlls)
            return (TouchAxes.Get(Axis_X) + TouchAxes.Get(lookPadAxis), TouchAxes.Get(Axis_Y));

        // Desktop: the mouse (or right stick) looks; the move keys and left stick turn the camera too, and with
        // it the walking hero, who always faces the camera's flat forward.
        float keys = Input.GetAxis("Horizontal");
        float share = Axis_X == "Horizontal" ? 1f : keyboardTurnShare;
        return (Input.GetAxis("Mouse X") + keys * share, Input.GetAxis("Mouse Y"));
    }

    /// <summary>
    /// The camera offset shortened so nothing stands between the hero's pivot and the lens. Pulling in is
    /// immediate (a wall never hides the hero for a frame); easing back out follows the offset smoothing.
    /// </summary>
    private Vector3 PulledIn(Vector3 pivot, Vector3 offset, float ease)
    {
        float distance = offset.Length();
        if (distance < 1e-4f) return offset;
        var direction = offset / distance;
        float clear = ClearDistance(pivot, direction, distance);
        if (clear < _shownDistance) _shownDistance = clear;
        else _shownDistance += (clear - _shownDistance) * ease;
        return direction * MathF.Min(distance, _shownDistance);
    }

    private float ClearDistance(Vector3 pivot, Vector3 direction, float distance)
    {
        // Walls pull the lens in; people do not: a crowd around the hero would push it into his head.
        int mask = Layers.DefaultRaycastLayers & ~(1 << GameLayers.Player | 1 << GameLayers.Enemy | 1 << GameLayers.Head | 1 << GameLayers.Body);
        float reach = distance + wallPadding;
        float clear = distance;
        float radius = MathF.Max(0.05f, wallPadding * 0.6f);
        if (PhysicsWorld.SphereCast(pivot, radius, direction, out var hit, reach, mask, QueryTriggerInteraction.Ignore))
            clear = MathF.Max(0f, hit.Distance - wallPadding + radius);
        if (PhysicsWorld.Raycast(pivot, direction, out var ray, reach, mask, QueryTriggerInteraction.Ignore))
            clear = MathF.Min(clear, MathF.Max(0f, ray.Distance - wallPadding));
        return MathF.Min(clear, distance);
    }
}
