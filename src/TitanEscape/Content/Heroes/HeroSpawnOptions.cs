using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Heroes;

/// <summary>How to spawn a hero.</summary>
public sealed record HeroSpawnOptions
{
    /// <summary>The rig's base clips for his state machine.</summary>
    public required HeroClipSet Clips { get; init; }

    /// <summary>Which hero (0 … 3); null reads the saved choice ("SelectedHorse").</summary>
    public int? HeroIndex { get; init; }

    /// <summary>The scene's touch mode; null follows the player's option.</summary>
    public bool? Touch { get; init; }

    /// <summary>Build the hero's screen (bars, transform buttons, touch controls).</summary>
    public bool WithHud { get; init; } = true;

    /// <summary>Priority of the hero's camera among the scene's cameras.</summary>
    public float CameraDepth { get; init; } = 1f;

    /// <summary>The level's loop for the main camera's audio source (its music), if any.</summary>
    public AudioClip? LevelSound { get; init; }

    public float LevelSoundVolume { get; init; } = 0.35f;

    /// <summary>Where his orbit camera sits from its pivot (null: the camera's own default).</summary>
    public System.Numerics.Vector3? CameraOffset { get; init; }

    /// <summary>
    /// A duel level: the hero carries a <see cref="Combat.Fighter"/> that his punch and kick go to, his blows end
    /// in "Idle", and his large forms stay off (the giant has no duel stance to strike from).
    /// </summary>
    public bool Duel { get; init; }
}
