namespace TitanEscape.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the object's forward (the sun); the brightest one casts the shadow map.</summary>
    Directional,
    /// <summary>Light from the object's position fading to nothing at <see cref="Light.Range"/>.</summary>
    Point,
}
