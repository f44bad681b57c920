namespace TitanEscape.Content.Heroes;

/// <summary>
/// Proportions of one form of a hero, as factors on the game's humanoid rig (1 = the rig's own size), plus the
/// accessories that give him his silhouette.
/// </summary>
public sealed record HeroShape
{
    /// <summary>Uniform scale of the whole form (the giant forms are about twice the small one).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Width of chest and shoulders.</summary>
    public float Shoulders { get; init; } = 1f;

    /// <summary>Thickness of upper and lower arms.</summary>
    public float Arms { get; init; } = 1f;

    /// <summary>Size of the hands (fists).</summary>
    public float Hands { get; init; } = 1f;

    /// <summary>Thickness of the legs.</summary>
    public float Legs { get; init; } = 1f;

    /// <summary>Length of the limbs against the torso.</summary>
    public float LimbLength { get; init; } = 1f;

    /// <summary>Head size (heavy forms have small heads on big bodies).</summary>
    public float Head { get; init; } = 1f;

    public HeroAccessory Accessories { get; init; }
}
