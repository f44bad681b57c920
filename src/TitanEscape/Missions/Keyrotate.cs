using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>A key (or any pick-up) spinning about its own y axis at <see cref="RotationSpeed"/> degrees a second.</summary>
public sealed class Keyrotate : Behaviour
{
    public float RotationSpeed = 90f;

    protected override void Update() => Transform.Rotate(0f, RotationSpeed * Time.DeltaTime, 0f);
}
