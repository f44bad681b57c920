using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>Orbits about the world up axis through <see cref="target"/>'s first position at 20 × <see cref="speedMove"/> degrees a second.</summary>
public sealed class MovementCamera : Behaviour
{
    public GameObject? target;
    public float speedMove = 1f;
    public Vector3 point;

    protected override void Start()
    {
        if (target is not null) point = target.Transform.Position;
    }

    protected override void Update() => Transform.RotateAround(point, Vector3.UnitY, 20f * speedMove * Time.DeltaTime);
}
