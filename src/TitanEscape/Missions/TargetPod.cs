using TitanEscape.Engine.Core;

namespace TitanEscape.Missions;

/// <summary>
/// The guide arrow: every frame its object turns to look at <see cref="arrowTarget"/>. With no target (or one
/// that was destroyed) it keeps its last heading. Any mission can steer it with <see cref="setarowtarget"/>.
/// </summary>
public sealed class TargetPod : Behaviour
{
    public GameObject? arrowTarget;

    public void setarowtarget(GameObject? target) => arrowTarget = target;

    protected override void LateUpdate()
    {
        if (arrowTarget is not { } target || !target) return;
        Transform.LookAt(target.Transform.Position);
    }
}
