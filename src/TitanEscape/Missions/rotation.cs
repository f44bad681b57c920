using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

// The scenes know the behaviour by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>Turns about its own z axis at <see cref="RotationSpeed"/> degrees a second.</summary>
public sealed class rotation : Behaviour
{
    public float RotationSpeed;

    protected override void Update() => Transform.Rotate(0f, 0f, RotationSpeed * Time.DeltaTime);
}
