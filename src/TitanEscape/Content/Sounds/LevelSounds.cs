namespace TitanEscape.Content.Sounds;

/// <summary>
/// The level's interface sounds, synthesised as mono PCM: a bright rising fanfare for a won level, a
/// falling minor phrase for a lost one, and a short wooden click for buttons.
/// </summary>
public static class LevelSounds
{
    /// <summary>Sample rate of every sound here, Hz.</summary>
    public const int SampleRate = 22050;

    // C major arpeggio up to the octave, then a held chord.
    private static readonly (float At, float Hz)[] Fanfare =
        [(0.00f, 523.25f), (0.10f, 659.26f), (0.20f, 783.99f), (0.30f, 1046.50f)];

    // A falling line that lands on a low minor third.
    private static readonly (float At, float Hz)[] Lament =
        [(0.00f, 392.00f), (0.22f, 369.99f), (0.44f, 349.23f), (0.66f, 311.13f)];

    /// <summary>The won-level fanfare, about 1.3 s.</summary>
    public static float[] LevelCompletePcm()
    {
        var synth = new ToneSynth(SampleRate, 1.3f);
        foreach (var (at, hz) in Fanfare) synth.Note(at, 0.35f, hz, 0.35f, 0.004f, 1f, 0.3f, 0.1f);
        foreach (var hz in new[] { 523.25f, 659.26f, 783.99f }) synth.Note(0.42f, 0.85f, hz, 0.22f, 0.01f, 1f, 0.2f);
        return synth.Render();
    }

    /// <summary>The lost-level phrase, about 1.5 s, each note sagging a little in pitch.</summary>
    public static float[] LevelFailPcm()
    {
        var synth = new ToneSynth(SampleRate, 1.5f);
        for (int i = 0; i < Lament.Length; i++)
        {
            var (at, hz) = Lament[i];
            float length = i == Lament.Length - 1 ? 0.8f : 0.3f;
            synth.Note(at, length, hz, 0.4f, 0.01f, 0.97f, 0.5f, 0.25f);
        }
        synth.Note(0.66f, 0.8f, 155.56f, 0.25f, 0.02f, 0.97f, 0.3f);
        return synth.Render();
    }

    /// <summary>The button click, 60 ms.</summary>
    public static float[] ButtonPcm() =>
        new ToneSynth(SampleRate, 0.06f)
            .Note(0f, 0.05f, 1400f, 0.35f, 0.001f, 0.6f)
            .Noise(0f, 0.012f, 0.25f, seed: 17)
            .Render();

    /// <summary>
    /// A four-second loop for a level: a low pulse on each beat under a slow two-chord pad, quiet so that the
    /// interface sounds sit on top. Every note ends inside the loop, so it repeats without a seam.
    /// </summary>
    public static float[] LevelMusicPcm()
    {
        var synth = new ToneSynth(SampleRate, 4f);
        float[] bass = [110f, 110f, 98f, 98f, 87.31f, 87.31f, 98f, 103.83f];
        for (int beat = 0; beat < bass.Length; beat++) synth.Note(beat * 0.5f, 0.45f, bass[beat], 0.3f, 0.004f, 0.98f, 0.4f);
        foreach (var hz in new[] { 220f, 261.63f, 329.63f }) synth.Note(0f, 1.95f, hz, 0.06f, 0.3f, 1f, 0.2f);
        foreach (var hz in new[] { 196f, 246.94f, 293.66f }) synth.Note(2f, 1.95f, hz, 0.06f, 0.3f, 1f, 0.2f);
        return synth.Render();
    }

    /// <summary>Samples as 16-bit integers (what sound devices and WAV files take).</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var result = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) result[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return result;
    }
}
