using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>A sphere collider; its radius scales with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>Centre of the sphere in the object's local space (scaled with the object), default zero.</summary>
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

    internal override ColliderGeometry ComputeGeometry(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new ColliderGeometry
        {
            Kind = ColliderShapeKind.Sphere,
            Center = Finite(_center * scale),
            Radius = Extent(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))),
        };
    }
}
