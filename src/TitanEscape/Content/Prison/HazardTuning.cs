namespace TitanEscape.Content.Prison;

/// <summary>
/// The numbers of the prison's shooters, blasts, traps, props and night waves (docs/levels.md lists them): the
/// game fixes how the pieces behave, these say how hard they bite.
/// </summary>
public static class HazardTuning
{
    // ---- shooters ----------------------------------------------------------------------------

    /// <summary>Health one rifle shot from the watchtower takes from the hero.</summary>
    public const int RifleDamage = 6;

    /// <summary>Seconds between two rifle shots.</summary>
    public const float RifleRate = 0.9f;

    /// <summary>Health one pistol shot of the officer takes.</summary>
    public const int PistolDamage = 8;

    public const float PistolRate = 0.5f;

    /// <summary>Shot speed, m/s, and the cone they scatter in, degrees.</summary>
    public const float ShotSpeed = 38f;
    public const float RifleSpread = 3.5f;
    public const float PistolSpread = 2.5f;

    /// <summary>How near the officer notices the hero, how close he comes to fire, and his walking speed.</summary>
    public const float OfficerFollow = 14f;
    public const float OfficerFireRange = 6f;
    public const float OfficerSpeed = 2.4f;

    // ---- blasts ------------------------------------------------------------------------------

    /// <summary>What a mine's blast takes from the hero, and its reach.</summary>
    public const int MineHeroDamage = 40;
    public const float MineRadius = 5f;
    public const float MinePush = 900f;

    /// <summary>What a kicked car's blast takes from the hero (he stands next to it), and its reach.</summary>
    public const int CarHeroDamage = 30;
    public const float CarRadius = 7f;
    public const float CarPush = 1400f;

    /// <summary>Seconds from a kick or a step to the blast.</summary>
    public const float BlastDelay = 0.08f;

    // ---- traps -------------------------------------------------------------------------------

    /// <summary>Health one burst of a laser takes (a hit box then rests 1.5 s).</summary>
    public const int LaserDamage = 12;

    /// <summary>Turn of the garage's laser blockers, degrees a second.</summary>
    public const float BlockerSpin = 40f;

    // ---- props -------------------------------------------------------------------------------

    public const float CrateMass = 4f;
    public const float SaplingMass = 1.2f;

    /// <summary>The knife's extra bite on each punch.</summary>
    public const int KnifeBonus = 15;

    // ---- night waves -------------------------------------------------------------------------

    /// <summary>More drop from the sky while fewer enemies than this stand.</summary>
    public const int WaveFloor = 10;

    /// <summary>Seconds of play between two drops, and the scatter around the drop point, metres.</summary>
    public const float WaveDropEvery = 3f;
    public const int WaveScatter = 6;

    /// <summary>A drop's random size steps (5 … 19) times this: 0.55 … 2.1 of an invader's height.</summary>
    public const float WaveScaleUnit = 0.11f;
}
