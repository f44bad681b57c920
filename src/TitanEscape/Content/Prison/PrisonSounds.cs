/*
 * Synthesises four short clips in code and shares them. Each sits in a Lazy, so the first read of
 * its property renders the samples and later reads return the same AudioClip; a sound nobody reads
 * costs nothing.
 */
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Prison;

/// <summary>The fighters' sounds, synthesised once: a smack and a grunt for hits, a heavy fall for deaths, and the key pick-up chime.</summary>
public static class PrisonSounds
{
    private const int Rate = HeroSounds.SampleRate;

    private static readonly Lazy<AudioClip> _smack = new(() => Clip("smack", new Sounds.ToneSynth(Rate, 0.16f)
        .Noise(0f, 0.04f, 0.7f, seed: 41).Note(0f, 0.12f, 150f, 0.6f, attack: 0.001f, bend: 0.5f).Render()));

    private static readonly Lazy<AudioClip> _grunt = new(() => Clip("grunt", new Sounds.ToneSynth(Rate, 0.3f)
        .Note(0f, 0.26f, 180f, 0.35f, attack: 0.02f, bend: 0.7f, 0.4f, 0.2f).Note(0f, 0.2f, 270f, 0.15f, attack: 0.02f, bend: 0.75f)
        .Noise(0f, 0.08f, 0.15f, seed: 43).Render()));

    private static readonly Lazy<AudioClip> _fall = new(() => Clip("bodyfall", new Sounds.ToneSynth(Rate, 0.5f)
        .Note(0.05f, 0.4f, 60f, 0.9f, attack: 0.003f, bend: 0.5f).Noise(0.05f, 0.12f, 0.5f, seed: 47).Render()));

    /// <summary>
    /// The second note starts at 0.12 s, before the first has ended, and is 1320 / 880 = 1.5 times
    /// as high, a rising fifth.
    /// </summary>
    private static readonly Lazy<AudioClip> _chime = new(() => Clip("keychime", new Sounds.ToneSynth(Rate, 0.6f)
        .Note(0f, 0.25f, 880f, 0.3f, attack: 0.005f).Note(0.12f, 0.4f, 1320f, 0.25f, attack: 0.005f).Render()));

    public static AudioClip Smack => _smack.Value;
    public static AudioClip Grunt => _grunt.Value;
    public static AudioClip Fall => _fall.Value;
    public static AudioClip Chime => _chime.Value;

    /// <summary>
    /// One channel, at the rate the synth rendered with; a different rate here would change both
    /// pitch and length.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, Rate);
}
