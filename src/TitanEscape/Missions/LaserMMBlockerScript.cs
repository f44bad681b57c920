using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>A laser blocker turning about its own up axis at <see cref="BlockerRotationSpeed"/> degrees a second.</summary>
public sealed class LaserMMBlockerScript : Behaviour
{
    public float BlockerRotationSpeed = 2f;

    protected override void Update() => Transform.RotateAround(Transform.Position, Transform.Up, BlockerRotationSpeed * Time.DeltaTime);
}
