namespace TitanEscape.Engine.Animation;

/// <summary>
/// A behaviour next to an <see cref="Animator"/> that applies root motion itself: with
/// <see cref="Animator.ApplyRootMotion"/> on, the animator calls it each evaluation instead of moving the object
/// (read <see cref="Animator.DeltaPosition"/> and <see cref="Animator.DeltaRotation"/>).
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove(Animator animator);
}
