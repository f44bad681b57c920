namespace TitanEscape.Content.Prison;

/// <summary>
/// The prison's damage values and fighting numbers (the missions' own health for the hero is in the mission
/// table). Mission 0 is easy, mission 8 a fair fight; docs/levels.md lists them.
/// </summary>
public static class PrisonTuning
{
    /// <summary>Health one accepted punch of the hero takes.</summary>
    public const int HeroPunchDamage = 30;

    /// <summary>Health one accepted kick of the hero takes.</summary>
    public const int HeroKickDamage = 40;

    /// <summary>How close a guard comes to punch (centre to centre, m): his fist reaches about 0.8 m past his chest, into the hero's.</summary>
    public const float GuardReach = 1.05f;

    /// <summary>How far a knock-back pushes a guard, metres.</summary>
    public const float KnockBack = 0.6f;

    /// <summary>Per mission index 0 … 11; the shooters, mines and night waves of the other missions add their own.</summary>
    public static IReadOnlyList<GuardStats> Guards { get; } =
    [
        new(60, 8, 2.0f, 14f, 2.4f),    // 0: one guard, two blows fell him
        new(60, 7, 1.9f, 16f, 2.5f),    // 1: two guards
        new(60, 8, 1.9f, 16f, 2.6f),    // 2: three guards in the hall
        new(75, 9, 1.8f, 18f, 2.7f),    // 3
        new(75, 9, 1.8f, 18f, 2.7f),    // 4
        new(75, 9, 1.8f, 18f, 2.7f),    // 5
        new(60, 8, 2.0f, 16f, 2.7f),    // 6: three guards against the clock
        new(75, 10, 1.7f, 18f, 2.8f),   // 7
        new(150, 14, 1.4f, 18f, 2.9f),  // 8: one strong guard on the road, a fair fight
        new(100, 11, 1.6f, 18f, 2.9f),  // 9
        new(45, 6, 2.2f, 30f, 2.6f),    // 10: fifteen invaders, all coming for him
        new(60, 7, 2.0f, 30f, 2.8f),    // 11: the same wave, harder
    ];

    /// <summary>The guards of mission <paramref name="index"/> (the last row beyond the table).</summary>
    public static GuardStats Of(int index) => Guards[Math.Clamp(index, 0, Guards.Count - 1)];
}
