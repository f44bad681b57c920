namespace TitanEscape.Engine.Rendering;

/// <summary>The shader families the backend draws.</summary>
public enum MaterialShaderKind
{
    /// <summary>Sun, ambient, fog, shadows and point lights.</summary>
    Lit,
    /// <summary>Colour × texture × vertex colour, no lighting, fogged.</summary>
    Unlit,
    /// <summary>Unlit, alpha blended, both sides, not fogged.</summary>
    Sprite,
}
