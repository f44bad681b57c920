using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// A capsule collider (a cylinder with half-sphere caps) along one of its object's axes — the usual
/// character body. Its height scales with that axis and its radius with the larger of the two others.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    /// <summary>Centre of the capsule in the object's local space (scaled with the object), default zero.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; NotifyChanged(); } }
    }

    /// <summary>Radius in local units, default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; NotifyChanged(); } }
    }

    /// <summary>Full height including both caps, local units, default 2. A height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; NotifyChanged(); } }
    }

    /// <summary>The object axis the capsule runs along: 0 = X, 1 = Y (default), 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0 (X), 1 (Y) or 2 (Z)");
            if (_direction != value) { _direction = value; NotifyChanged(); }
        }
    }

    internal override ColliderGeometry ComputeGeometry(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = _direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float radius = Extent(_radius * across);
        float half = float.IsFinite(_height) ? MathF.Abs(_height) * along * 0.5f : 0f;
        return new ColliderGeometry
        {
            Kind = ColliderShapeKind.Capsule,
            Center = Finite(_center * scale),
            Radius = radius,
            HalfLength = Math.Max(0f, half - radius),
            Axis = _direction,
        };
    }
}
