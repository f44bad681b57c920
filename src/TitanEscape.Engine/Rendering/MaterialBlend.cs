namespace TitanEscape.Engine.Rendering;

/// <summary>How a material's pixels combine with what is already drawn.</summary>
public enum MaterialBlend
{
    /// <summary>Covers what is behind; writes depth.</summary>
    Opaque,
    /// <summary>Mixed by alpha, drawn after opaque geometry from far to near; no depth writes.</summary>
    Transparent,
    /// <summary>Adds light (glows, flames); drawn with the transparent pass.</summary>
    Additive,
}
