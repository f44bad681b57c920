using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
    public float StartSize;
    /// <summary>Current size (diameter, metres).</summary>
    public float Size;
    /// <summary>Current colour.</summary>
    public Color Color;
    /// <summary>Spin of the drawn sprite, radians.</summary>
    public float Rotation;

    /// <summary>Age over lifetime, 0 … 1.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Math.Min(Age / Lifetime, 1f);
}
