namespace TitanEscape.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleEmitter.ShapeRadius"/> around the object's up (+Y) axis, within <see cref="ParticleEmitter.ShapeAngle"/> of it.</summary>
    Cone,
    /// <summary>From inside a ball of <see cref="ParticleEmitter.ShapeRadius"/>, in every direction.</summary>
    Sphere,
}
