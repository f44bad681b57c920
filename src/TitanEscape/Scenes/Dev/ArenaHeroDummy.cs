using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A punching dummy on a springy post: a blow from the hero's fist or foot rocks it away from him and it sways
/// back. Only the look moves; the dummy never leaves its base. One blow is one rock however many of the hero's
/// limb colliders touch it, and the post bends no further than <see cref="maxTilt"/>.
/// </summary>
public sealed class ArenaHeroDummy : Behaviour
{
    /// <summary>The part that rocks (pivoting at the base).</summary>
    public Transform? sway;

    /// <summary>Blows felt so far.</summary>
    public int blows;

    /// <summary>How far the post leans now, degrees.</summary>
    public float Tilt => _tilt.Length();

    public float stiffness = 90f;
    public float damping = 7f;
    /// <summary>Sway speed a blow gives, degrees per second.</summary>
    public float kick = 260f;

    /// <summary>The furthest the post bends, degrees.</summary>
    public float maxTilt = 35f;

    /// <summary>Touches of the same striker closer together than this are one blow: as long as a blow's limbs stay armed, seconds.</summary>
    public float blowGap = 0.7f;

    private Transform? _lastStriker;
    private float _lastBlowAt = float.NegativeInfinity;

    private Vector2 _tilt;
    private Vector2 _tiltSpeed;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f || sway is null) return;
        _tiltSpeed += (-stiffness * _tilt - damping * _tiltSpeed) * dt;
        _tilt += _tiltSpeed * dt;
        float tilt = _tilt.Length();
        if (tilt > maxTilt)
        {
            // The post stops at its bend: keep the way it leans, drop the speed that pushes it further.
            var lean = _tilt / tilt;
            _tilt = lean * maxTilt;
            float outward = Vector2.Dot(_tiltSpeed, lean);
            if (outward > 0f) _tiltSpeed -= lean * outward;
        }
        sway.LocalRotation = MathUtil.FromEuler(_tilt.Y, 0f, -_tilt.X);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger) return;
        var striker = other.AttachedRigidbody?.Transform ?? other.Transform.Root;
        float now = Time.TimeSinceStart;
        if (striker == _lastStriker && now - _lastBlowAt < blowGap) return;
        _lastStriker = striker;
        _lastBlowAt = now;
        var away = Transform.Position - striker.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = Vector3.UnitZ;
        away = Vector3.Normalize(away);
        _tiltSpeed += new Vector2(away.X, away.Z) * kick;
        blows++;
    }
}
