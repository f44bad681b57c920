using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A punching dummy on a springy post: a blow from the hero's fist or foot rocks it away from him and it sways
/// back. Only the look moves; the dummy never leaves its base.
/// </summary>
public sealed class ArenaHeroDummy : Behaviour
{
    /// <summary>The part that rocks (pivoting at the base).</summary>
    public Transform? sway;

    /// <summary>Blows felt so far.</summary>
    public int blows;

    public float stiffness = 90f;
    public float damping = 7f;
    /// <summary>Sway speed a blow gives, degrees per second.</summary>
    public float kick = 260f;

    private Vector2 _tilt;
    private Vector2 _tiltSpeed;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f || sway is null) return;
        _tiltSpeed += (-stiffness * _tilt - damping * _tiltSpeed) * dt;
        _tilt += _tiltSpeed * dt;
        sway.LocalRotation = MathUtil.FromEuler(_tilt.Y, 0f, -_tilt.X);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger) return;
        var striker = other.AttachedRigidbody?.Transform ?? other.Transform.Root;
        var away = Transform.Position - striker.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        away = Vector3.Normalize(away);
        _tiltSpeed += new Vector2(away.X, away.Z) * kick;
        blows++;
    }
}
