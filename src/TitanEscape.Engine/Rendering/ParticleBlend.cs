namespace TitanEscape.Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Adds light: fire, sparks, flashes.</summary>
    Additive,
    /// <summary>Covers by alpha: smoke, dust, spray.</summary>
    Alpha,
}
