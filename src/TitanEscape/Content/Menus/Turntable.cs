using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.Menus;

/// <summary>Turns a model on show slowly round its vertical axis.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond = 28f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}
