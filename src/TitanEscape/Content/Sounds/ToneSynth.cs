namespace TitanEscape.Content.Sounds;

/// <summary>
/// A tiny additive synthesiser for the game's interface sounds: notes are sine partials under an
/// attack/decay envelope, mixed into a mono buffer of samples in −1 … 1.
/// </summary>
public sealed class ToneSynth
{
    private readonly float[] _samples;

    public ToneSynth(int sampleRate, float seconds)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    /// <summary>
    /// Adds a note of <paramref name="frequency"/> Hz starting at <paramref name="start"/> seconds. The
    /// envelope rises linearly over <paramref name="attack"/> and falls exponentially (to about 1 % at the
    /// end of <paramref name="length"/>). <paramref name="bend"/> glides the pitch by that factor over the note.
    /// </summary>
    public ToneSynth Note(float start, float length, float frequency, float volume,
        float attack = 0.005f, float bend = 1f, params float[] overtones)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at < 0) continue;
            if (at >= _samples.Length) break;
            float t = i / (float)SampleRate;
            float progress = i / (float)count;
            float envelope = (t < attack ? t / attack : 1f) * MathF.Exp(-4.6f * progress);
            double freq = frequency * Math.Pow(bend, progress);
            phase += 2 * Math.PI * freq / SampleRate;
            double value = Math.Sin(phase);
            for (int h = 0; h < overtones.Length; h++) value += overtones[h] * Math.Sin(phase * (h + 2));
            _samples[at] += (float)(value * volume * envelope);
        }
        return this;
    }

    /// <summary>Adds a short burst of seeded noise (a click's transient).</summary>
    public ToneSynth Noise(float start, float length, float volume, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        for (int i = 0; i < count && first + i < _samples.Length; i++)
        {
            if (first + i < 0) continue;
            float envelope = MathF.Exp(-6f * i / count);
            _samples[first + i] += (float)(random.NextDouble() * 2 - 1) * volume * envelope;
        }
        return this;
    }

    /// <summary>The mix, scaled down if it clips, with a 5 ms fade at the end so it stops without a pop.</summary>
    public float[] Render()
    {
        var result = (float[])_samples.Clone();
        float peak = 0f;
        foreach (var s in result) peak = Math.Max(peak, Math.Abs(s));
        if (peak > 0.95f)
            for (int i = 0; i < result.Length; i++) result[i] *= 0.95f / peak;
        int fade = Math.Min(result.Length, SampleRate / 200);
        for (int i = 0; i < fade; i++) result[result.Length - 1 - i] *= i / (float)fade;
        return result;
    }
}
