using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Audio;

namespace TitanEscape.Content.Yard;

/// <summary>The yard's sounds, synthesised once: the smack of a landed blow and the crowd's low roar.</summary>
public static class YardSounds
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> _smack = new(() => Clip("smack", SmackPcm()));
    private static readonly Lazy<AudioClip> _crowd = new(() => Clip("crowd", CrowdPcm()));
    private static readonly Lazy<AudioClip> _bell = new(() => Clip("bell", BellPcm()));

    /// <summary>A blow landing on a body: a sharp crack over a short low thump.</summary>
    public static AudioClip Smack => _smack.Value;

    /// <summary>Two seconds of murmuring crowd, for looping.</summary>
    public static AudioClip Crowd => _crowd.Value;

    /// <summary>The ring's bell for a knock-out: two bright strokes that ring on.</summary>
    public static AudioClip Bell => _bell.Value;

    public static float[] BellPcm() => new ToneSynth(SampleRate, 1.4f)
        .Note(0f, 0.6f, 1320f, 0.35f, attack: 0.002f)
        .Note(0f, 0.6f, 2640f, 0.12f, attack: 0.002f)
        .Note(0.25f, 1.1f, 1320f, 0.35f, attack: 0.002f)
        .Note(0.25f, 1.1f, 2640f, 0.12f, attack: 0.002f)
        .Render();

    public static float[] SmackPcm() => new ToneSynth(SampleRate, 0.2f)
        .Noise(0f, 0.03f, 0.7f, seed: 41)
        .Note(0f, 0.16f, 120f, 0.8f, attack: 0.001f, bend: 0.5f)
        .Noise(0.02f, 0.08f, 0.2f, seed: 43)
        .Render();

    public static float[] CrowdPcm()
    {
        var synth = new ToneSynth(SampleRate, 2f);
        for (int i = 0; i < 8; i++) synth.Noise(i * 0.25f, 0.3f, 0.05f + (i % 3) * 0.015f, seed: 60 + i);
        return synth.Render();
    }

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Create(name, samples, 1, SampleRate);
}
