using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.City;

/// <summary>How a water jet looks: its rate and pool, its drops' life, speed and size, its spread, its fall, its streaks and how white it starts.</summary>
public sealed record WaterLook(float Rate, int MaxParticles, FloatRange Lifetime, FloatRange Speed, FloatRange Size, float Angle, float Gravity,
    float Stretch, float Alpha)
{
    /// <summary>A fire hose: a fast, narrow, streaking jet.</summary>
    public static readonly WaterLook Hose = new(140f, 320, new(0.5f, 0.8f), new(8f, 10f), new(0.22f, 0.4f), 5f, 0.6f, 0.04f, 0.95f);

    /// <summary>The plaza fountain: a slow, wider spray that falls back into the basin.</summary>
    public static readonly WaterLook Fountain = new(45f, 140, new(0.9f, 1.2f), new(3.5f, 4.5f), new(0.12f, 0.2f), 14f, 1f, 0f, 0.9f);
}
