using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>Turns about its own y axis at 90° a second.</summary>
public sealed class ObjectRotaion : Behaviour
{
    protected override void Update() => Transform.Rotate(0f, 90f * Time.DeltaTime, 0f);
}
