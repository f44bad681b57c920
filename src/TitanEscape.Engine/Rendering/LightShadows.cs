namespace TitanEscape.Engine.Rendering;

/// <summary>Whether a directional light casts shadows, and how their edges look.</summary>
public enum LightShadows
{
    None,
    /// <summary>Crisp edges.</summary>
    Hard,
    /// <summary>Filtered, softer edges.</summary>
    Soft,
}
