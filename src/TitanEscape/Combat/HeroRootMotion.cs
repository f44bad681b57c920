using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Combat;

/// <summary>
/// Lets the clips carry the hero. On foot the clips set the horizontal velocity and gravity and jumps keep the
/// vertical; in the air without gravity (flying) the clips set all of it, so the flight's push each physics step
/// moves him at a steady speed instead of piling up.
/// </summary>
public sealed class HeroRootMotion : Behaviour, IAnimatorMoveHandler
{
    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    public void OnAnimatorMove(Animator animator)
    {
        if (_body is null || _body.IsKinematic)
        {
            Transform.Position += animator.DeltaPosition;
            return;
        }
        var v = animator.Velocity;
        _body.Velocity = _body.UseGravity ? new Vector3(v.X, _body.Velocity.Y, v.Z) : v;
        if (animator.DeltaRotation != Quaternion.Identity)
            _body.MoveRotation(animator.DeltaRotation * _body.Rotation);
    }
}
