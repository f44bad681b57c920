using TitanEscape.Engine.Core;

namespace TitanEscape.Missions;

/// <summary>Turns about its own y axis by <see cref="speed"/> degrees every frame (a showroom car; not scaled by frame time).</summary>
public sealed class Carrotate : Behaviour
{
    public float speed;

    protected override void Update() => Transform.Rotate(0f, speed, 0f);
}
