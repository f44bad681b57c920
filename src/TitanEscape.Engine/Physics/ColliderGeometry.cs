using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// A collider's primitive after its object's scale is applied: sizes in metres, placed in the object's own
/// (rotated, unscaled) axes. Physics backends and debug drawing build their shapes from this, so every
/// consumer agrees on how scale affects a collider: boxes scale per axis, spheres by the largest axis,
/// capsules' length by their own axis and their radius by the largest of the two others.
/// </summary>
public readonly record struct ColliderGeometry
{
    /// <summary>Which primitive this is.</summary>
    public ColliderShapeKind Kind { get; init; }

    /// <summary>Centre of the primitive relative to the object's origin, in the object's axes, metres.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Box only: half the size along each of the object's axes, metres (each ≥ 0.0001).</summary>
    public Vector3 HalfExtents { get; init; }

    /// <summary>Sphere and capsule: radius, metres (≥ 0.0001).</summary>
    public float Radius { get; init; }

    /// <summary>Capsule only: half the length of the straight part between the two caps, metres (≥ 0).</summary>
    public float HalfLength { get; init; }

    /// <summary>Capsule only: the object axis it runs along (0 = X, 1 = Y, 2 = Z).</summary>
    public int Axis { get; init; }

    /// <summary>Volume in m³ (how a compound body shares its mass between its colliders).</summary>
    public float Volume => Kind switch
    {
        ColliderShapeKind.Box => 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
        ColliderShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        _ => MathF.PI * Radius * Radius * (2f * HalfLength) + 4f / 3f * MathF.PI * Radius * Radius * Radius,
    };

    /// <summary>Half extents of the world-axis box around the primitive when the object has rotation <paramref name="rotation"/>.</summary>
    public Vector3 RotatedHalfExtents(Quaternion rotation)
    {
        switch (Kind)
        {
            case ColliderShapeKind.Box:
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                return new Vector3(
                    MathF.Abs(m.M11) * HalfExtents.X + MathF.Abs(m.M21) * HalfExtents.Y + MathF.Abs(m.M31) * HalfExtents.Z,
                    MathF.Abs(m.M12) * HalfExtents.X + MathF.Abs(m.M22) * HalfExtents.Y + MathF.Abs(m.M32) * HalfExtents.Z,
                    MathF.Abs(m.M13) * HalfExtents.X + MathF.Abs(m.M23) * HalfExtents.Y + MathF.Abs(m.M33) * HalfExtents.Z);
            }
            case ColliderShapeKind.Sphere:
                return new Vector3(Radius);
            default:
            {
                var axis = Vector3.Transform(AxisVector(Axis), rotation);
                return Vector3.Abs(axis) * HalfLength + new Vector3(Radius);
            }
        }
    }

    /// <summary>The unit vector of an object axis index (0 = X, 1 = Y, 2 = Z).</summary>
    public static Vector3 AxisVector(int axis) => axis switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
}
