using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>A box collider, aligned with its object's axes and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre of the box in the object's local space (scaled with the object), default zero.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; NotifyChanged(); } }
    }

    /// <summary>Full size of the box in the object's local space (scaled with the object), default one metre each way.
    /// Negative sizes count as their magnitude.</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; NotifyChanged(); } }
    }

    internal override ColliderGeometry ComputeGeometry(Vector3 scale) => new()
    {
        Kind = ColliderShapeKind.Box,
        Center = Finite(_center * scale),
        HalfExtents = new Vector3(Extent(_size.X * scale.X), Extent(_size.Y * scale.Y), Extent(_size.Z * scale.Z)) * 0.5f,
    };
}
