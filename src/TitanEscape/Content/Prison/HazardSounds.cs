/*
 * Synthesises the hazards' sounds from layers of noise and pitch-bending notes. Each clip sits in
 * its own Lazy, so the first read of its property renders the samples and wraps them through Clip,
 * and later reads return the same AudioClip.
 */
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Prison;

/// <summary>The hazards' sounds, synthesised once: the rifle's crack, the pistol's pop, the mine's and the car's blasts, the laser's zap.</summary>
public static class HazardSounds
{
    /// <summary>
    /// Used both to render the samples and to label the clip; if the two differed, sounds would
    /// play at the wrong pitch and length.
    /// </summary>
    private const int Rate = HeroSounds.SampleRate;

    /// <summary>
    /// The synth's length has to cover its last layer: here the second noise starts at 0.05 and
    /// lasts 0.25, ending at 0.30 within 0.35 seconds. The fixed seeds make the noise come out the
    /// same on each run.
    /// </summary>
    private static readonly Lazy<AudioClip> _rifle = new(() => Clip("rifleshot", new Sounds.ToneSynth(Rate, 0.35f)
        .Noise(0f, 0.12f, 0.9f, seed: 61).Note(0f, 0.25f, 120f, 0.5f, attack: 0.001f, bend: 0.4f).Noise(0.05f, 0.25f, 0.2f, seed: 62).Render()));

    private static readonly Lazy<AudioClip> _pistol = new(() => Clip("pistolshot", new Sounds.ToneSynth(Rate, 0.22f)
        .Noise(0f, 0.07f, 0.8f, seed: 63).Note(0f, 0.15f, 220f, 0.35f, attack: 0.001f, bend: 0.5f).Render()));

    private static readonly Lazy<AudioClip> _blast = new(() => Clip("explosion", new Sounds.ToneSynth(Rate, 1.4f)
        .Noise(0f, 0.25f, 1f, seed: 71).Note(0f, 1.2f, 55f, 0.9f, attack: 0.004f, bend: 0.45f, 0.5f, 0.25f)
        .Noise(0.1f, 1.2f, 0.35f, seed: 72).Render()));

    private static readonly Lazy<AudioClip> _carBlast = new(() => Clip("explosioncar", new Sounds.ToneSynth(Rate, 1.8f)
        .Noise(0f, 0.3f, 1f, seed: 73).Note(0f, 1.5f, 45f, 1f, attack: 0.004f, bend: 0.4f, 0.6f, 0.3f)
        .Noise(0.15f, 1.5f, 0.4f, seed: 74).Note(0.3f, 0.3f, 900f, 0.08f, attack: 0.01f, bend: 0.6f).Render()));

    private static readonly Lazy<AudioClip> _zap = new(() => Clip("laserzap", new Sounds.ToneSynth(Rate, 0.4f)
        .Note(0f, 0.35f, 1400f, 0.25f, attack: 0.005f, bend: 0.5f, 0.3f).Note(0f, 0.35f, 700f, 0.2f, attack: 0.005f, bend: 0.6f).Render()));

    public static AudioClip Rifle => _rifle.Value;
    public static AudioClip Pistol => _pistol.Value;
    public static AudioClip Blast => _blast.Value;
    public static AudioClip CarBlast => _carBlast.Value;
    public static AudioClip Zap => _zap.Value;

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, Rate);
}
