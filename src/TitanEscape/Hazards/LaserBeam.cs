using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// A laser along its object's forward axis, out to the first wall within <see cref="maxLength"/>: a faint sight
/// line while idle, a bright beam that burns (its collider, tagged "Hit", is armed) while firing. It fires once on
/// <see cref="Fire"/>, every <see cref="interval"/> seconds while <see cref="autoFire"/> (the demonstration mode), or
/// all the time while <see cref="alwaysOn"/> (a blocker, whose burn counts anew each interval).
/// </summary>
public sealed class LaserBeam : Behaviour
{
    public float maxLength = 8f;
    public float pulse = 0.6f;
    public float interval = 1.6f;
    public bool autoFire;
    public bool alwaysOn;

    /// <summary>The beam's drawing: a unit box along z, stretched to the beam's length.</summary>
    public MeshRenderer? beam;

    /// <summary>The thin line shown while idle; may be absent.</summary>
    public MeshRenderer? sight;

    /// <summary>The burning part: a trigger box tagged "Hit" stretched like the beam.</summary>
    public BoxCollider? hurt;

    public float thickness = 0.08f;

    /// <summary>Layers that stop the beam.</summary>
    public int blockMask = 1;

    /// <summary>Times it fired so far.</summary>
    public int fired;

    private float _onLeft;
    private float _untilNext;
    private bool _resting;

    public bool IsFiring => alwaysOn || _onLeft > 0f;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (_onLeft > 0f) _onLeft -= Time.DeltaTime;
        _resting = false;
        if (alwaysOn)
        {
            // A beam that never goes out still burns anew each interval: its hurt box rests one frame, so the
            // next touch is a new blow.
            _untilNext -= Time.DeltaTime;
            if (_untilNext <= 0f)
            {
                _untilNext = interval;
                _resting = true;
            }
        }
        else if (autoFire)
        {
            _untilNext -= Time.DeltaTime;
            if (_untilNext <= 0f) Fire();
        }
        Refresh();
    }

    /// <summary>One burst of <see cref="pulse"/> seconds.</summary>
    public void Fire()
    {
        _onLeft = pulse;
        _untilNext = interval;
        fired++;
        Refresh();
    }

    private void Refresh()
    {
        float length = maxLength;
        if (PhysicsWorld.Raycast(Transform.Position, Transform.Forward, out var wall, maxLength, blockMask, QueryTriggerInteraction.Ignore))
            length = MathF.Max(0.1f, wall.Distance);
        bool on = IsFiring;
        Stretch(beam, length, on ? thickness : 0f);
        Stretch(sight, length, on ? 0f : thickness * 0.3f);
        if (hurt is not null)
        {
            hurt.Size = new Vector3(thickness * 2f, thickness * 2f, length);
            hurt.Center = new Vector3(0f, 0f, length / 2f);
            hurt.Enabled = on && !_resting;
        }
    }

    private static void Stretch(MeshRenderer? r, float length, float width)
    {
        if (r is null) return;
        r.Enabled = width > 0f;
        if (width <= 0f) return;
        r.Transform.LocalScale = new Vector3(width, width, length);
        r.Transform.LocalPosition = new Vector3(0f, 0f, length / 2f);
    }
}
