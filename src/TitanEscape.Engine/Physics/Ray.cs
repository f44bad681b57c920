using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>A half-line: where it starts and which way it points (the direction is kept as given).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point <paramref name="distance"/> along the normalised direction.</summary>
    public Vector3 GetPoint(float distance) =>
        Direction.LengthSquared() > 0f ? Origin + Vector3.Normalize(Direction) * distance : Origin;
}
