using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Heroes;

/// <summary>The hero's sounds, synthesised once and shared: the hit thud, footsteps and the transformation swell.</summary>
public static class HeroSounds
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> _thud = new(() => Clip("thud", ThudPcm()));
    private static readonly Lazy<AudioClip> _footsteps = new(() => Clip("footstepsound", FootstepsPcm()));
    private static readonly Lazy<AudioClip> _transform = new(() => Clip("transformsound", TransformPcm()));

    /// <summary>A low, short body blow: a falling sub tone under a noise crack.</summary>
    public static AudioClip Thud => _thud.Value;

    /// <summary>Two soft steps, for looping while the hero walks.</summary>
    public static AudioClip Footsteps => _footsteps.Value;

    /// <summary>A rising swell with a shimmer, played as the hero changes form.</summary>
    public static AudioClip Transform => _transform.Value;

    public static float[] ThudPcm() => new ToneSynth(SampleRate, 0.22f)
        .Note(0f, 0.2f, 92f, 0.9f, attack: 0.002f, bend: 0.55f, 0.35f, 0.1f)
        .Noise(0f, 0.05f, 0.45f, seed: 17)
        .Render();

    public static float[] FootstepsPcm() => new ToneSynth(SampleRate, 0.5f)
        .Noise(0.02f, 0.06f, 0.25f, seed: 3)
        .Note(0.02f, 0.07f, 70f, 0.3f, attack: 0.002f, bend: 0.7f)
        .Noise(0.27f, 0.06f, 0.22f, seed: 5)
        .Note(0.27f, 0.07f, 66f, 0.28f, attack: 0.002f, bend: 0.7f)
        .Render();

    public static float[] TransformPcm() => new ToneSynth(SampleRate, 1.6f)
        .Note(0f, 1.5f, 110f, 0.5f, attack: 0.6f, bend: 2.2f, 0.5f, 0.25f)
        .Note(0.3f, 1.2f, 660f, 0.12f, attack: 0.4f, bend: 1.5f)
        .Noise(1.2f, 0.3f, 0.3f, seed: 29)
        .Render();

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, SampleRate);
}
