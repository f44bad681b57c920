using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>
/// The cut-scene camera: it stays <see cref="distance"/> behind its target and <see cref="height"/> above it,
/// turning toward the target's heading and rising toward the wanted height at the damping rates (per second of
/// game time, so a slow-motion shot drifts slowly and a paused one holds still), and always looks at the target.
/// A rotation damping of 0 keeps the heading it has; each time it is shown it starts on the wanted spot.
/// </summary>
public sealed class SmoothFollowCamera : Behaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    private bool _placed;
    private float _yaw;
    private float _height;

    /// <summary>Follows <paramref name="newTarget"/> at that distance behind it and that height above it.</summary>
    public void CameraSwitch(Transform? newTarget, float newDistance, float newHeight)
    {
        target = newTarget;
        distance = newDistance;
        height = newHeight;
        // A camera just shown is drawn before its first late update: put it on the shot at once.
        if (!_placed) Follow();
    }

    /// <summary>As <see cref="CameraSwitch"/>, and sets both damping factors.</summary>
    public void CameraSwitch_damp(Transform? newTarget, float newDistance, float newHeight, float newHeightDamping, float newRotationDamping)
    {
        CameraSwitch(newTarget, newDistance, newHeight);
        heightDamping = newHeightDamping;
        rotationDamping = newRotationDamping;
    }

    // Each time it is shown, the first frame starts where the shot wants to be.
    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (target is not { } t || !t) return;
        float wantedYaw = t.EulerAngles.Y;
        float wantedHeight = t.Position.Y + height;
        if (!_placed)
        {
            (_yaw, _height, _placed) = (wantedYaw, wantedHeight, true);
        }
        float dt = Time.DeltaTime;
        _yaw += MathUtil.DeltaAngle(_yaw, wantedYaw) * Math.Clamp(rotationDamping * dt, 0f, 1f);
        _height = _height + (wantedHeight - _height) * Math.Clamp(heightDamping * dt, 0f, 1f);

        var behind = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, _yaw, 0f)) * distance;
        var position = t.Position - behind;
        position.Y = _height;
        Transform.Position = position;
        Transform.LookAt(t.Position);
    }
}
