using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Sounds;

/// <summary>The level's interface sounds as clips, synthesised once and shared (clips are read-only data).</summary>
public static class LevelSoundBank
{
    // The level's end sounds tell the player something, so subtitles name them; the music plays in its own channel.
    private static readonly Lazy<AudioClip> _levelComplete = new(() => Clip("lvlComplete", LevelSounds.LevelCompletePcm()).With(AudioChannel.Effects, "[Fanfare: level complete]"));
    private static readonly Lazy<AudioClip> _levelFail = new(() => Clip("lvlFail", LevelSounds.LevelFailPcm()).With(AudioChannel.Effects, "[Low horn: level failed]"));
    private static readonly Lazy<AudioClip> _button = new(() => Clip("buttonSound", LevelSounds.ButtonPcm()));
    private static readonly Lazy<AudioClip> _music = new(() => Clip("levelMusic", LevelSounds.LevelMusicPcm()).With(AudioChannel.Music));

    public static AudioClip LevelComplete => _levelComplete.Value;
    public static AudioClip LevelFail => _levelFail.Value;
    public static AudioClip Button => _button.Value;

    /// <summary>The looping level music of the main camera.</summary>
    public static AudioClip LevelMusic => _music.Value;

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, LevelSounds.SampleRate);
}
