using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// Makes the <see cref="Light"/> on the same object flicker like a flame or a failing lamp: its intensity
/// wanders between (1 - <see cref="Amount"/>) and 1 times <see cref="BaseIntensity"/>, on scaled time; softened by the
/// render world's <see cref="RenderWorld.FlashScale"/>.
/// </summary>
public sealed class FlickerLight : Behaviour
{
    private Light? _light;
    private float _phase;

    /// <summary>Intensity at full brightness (taken from the light at start when left at 0).</summary>
    public float BaseIntensity { get; set; }

    /// <summary>Fraction of the intensity that flickers away, 0 … 1 (0.4 by default).</summary>
    public float Amount { get; set; } = 0.4f;

    /// <summary>Flicker speed, roughly changes per second (9 by default).</summary>
    public float Speed { get; set; } = 9f;

    protected override void Start()
    {
        _light = GetComponent<Light>();
        if (_light is null) { Debug.LogWarning($"FlickerLight on '{Name}' has no Light to flicker"); Enabled = false; return; }
        if (BaseIntensity <= 0f) BaseIntensity = _light.Intensity;
        _phase = GameEngine.Require().Random.Range(0f, 100f);
    }

    protected override void Update()
    {
        if (_light is null) return;
        float amount = Math.Clamp(Amount, 0f, 1f) * RenderWorld.Current.FlashScale;
        _light.Intensity = BaseIntensity * (1f - amount * Noise((float)Time.TimeSinceStart * Speed + _phase));
    }

    /// <summary>Smooth value noise in 0 … 1 from a hash of the integer lattice.</summary>
    internal static float Noise(float x)
    {
        float i = MathF.Floor(x);
        float f = x - i;
        float a = Hash((int)i), b = Hash((int)i + 1);
        float s = f * f * (3f - 2f * f);
        return a + (b - a) * s;
    }

    private static float Hash(int n)
    {
        uint h = (uint)n * 0x9E3779B1u;
        h ^= h >> 15; h *= 0x85EBCA77u; h ^= h >> 13;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
