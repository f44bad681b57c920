namespace TitanEscape.Engine.Rendering;

/// <summary>How fine the sun's shadow map is (a slow machine gives up shadows first).</summary>
public enum ShadowQuality
{
    Off,

    /// <summary>512² over a shorter distance.</summary>
    Low,

    /// <summary>1024² (the default).</summary>
    Medium,

    /// <summary>2048².</summary>
    High,
}
