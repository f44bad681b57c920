namespace TitanEscape.Engine.Audio;

/// <summary>
/// A sound as PCM samples: floats in -1 … 1, channels interleaved (1 mono, 2 stereo), at
/// <see cref="Frequency"/> frames per second. The game synthesises its clips; the backend uploads each once.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>Makes a clip; throws on a bad channel count, a bad frequency or a sample count that is not whole frames.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': channels must be 1 or 2");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}': frequency must be 1000 … 192000 Hz");
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {samples.Length} samples is not a whole number of {channels}-channel frames", nameof(samples));
        return new AudioClip(name ?? "", samples, channels, frequency);
    }

    public string Name { get; }

    /// <summary>Interleaved samples, -1 … 1 (louder values clip when played).</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration at pitch 1, seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>The mix group it plays in (<see cref="AudioChannel.Effects"/> by default).</summary>
    public AudioChannel Channel { get; init; }

    /// <summary>
    /// What the sound tells the player, for subtitles ("[Alarm]"); null for a sound that needs none. Each time the clip
    /// starts, <see cref="AudioSystem.CaptionStarted"/> hands it out.
    /// </summary>
    public string? Caption { get; init; }

    /// <summary>A copy of this clip (sharing its samples) in another mix group or with a caption.</summary>
    public AudioClip With(AudioChannel channel, string? caption = null) =>
        new(Name, Samples, Channels, Frequency) { Channel = channel, Caption = caption ?? Caption };

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
