using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.City;

/// <summary>Turns its object about a local axis (degrees per second of game time): rotors, beacons, the arrow's bob.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 90f;

    /// <summary>Up-and-down bob: amplitude in metres and cycles per second (0: none).</summary>
    public float bob;
    public float bobRate = 0.8f;

    private Vector3 _rest;
    private float _t;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _t += dt;
        Transform.LocalRotation *= MathUtil.AngleAxis(degreesPerSecond * dt, axis);
        if (bob != 0f) Transform.LocalPosition = _rest + Vector3.UnitY * (bob * MathF.Sin(_t * bobRate * MathF.Tau));
    }
}
