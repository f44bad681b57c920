using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// The running shake of one engine's view. The offset moves the drawn view only (the camera's transform is
/// untouched), in the camera's own axes, fading out over the shake's duration; time is unscaled.
/// </summary>
public sealed class CameraShakeState
{
    private double _start = double.NegativeInfinity;
    private float _duration;
    private float _magnitude;

    /// <summary>False turns every shake off (a comfort setting the game owns).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Starts a shake at <paramref name="now"/>; a weaker one does not cut short a stronger one still running.</summary>
    public void Start(double now, float duration, float magnitude)
    {
        if (duration <= 0f || magnitude <= 0f) return;
        if (Strength(now) > magnitude) return;
        _start = now;
        _duration = duration;
        _magnitude = magnitude;
    }

    /// <summary>True while a shake is running at <paramref name="now"/> (and shakes are enabled).</summary>
    public bool IsShaking(double now) => Enabled && Strength(now) > 0f;

    /// <summary>The view offset at <paramref name="now"/> in camera axes (x right, y up, z forward), metres.</summary>
    public Vector3 Offset(double now)
    {
        if (!Enabled) return Vector3.Zero;
        float s = Strength(now);
        if (s <= 0f) return Vector3.Zero;
        float t = (float)(now - _start);
        return new Vector3(
            MathF.Sin(t * 71f) * 0.6f + MathF.Sin(t * 113f + 1.3f) * 0.4f,
            MathF.Sin(t * 89f + 2.1f) * 0.6f + MathF.Sin(t * 131f + 0.4f) * 0.4f,
            0f) * s;
    }

    private float Strength(double now)
    {
        double t = now - _start;
        if (t < 0 || t >= _duration) return 0f;
        float k = 1f - (float)(t / _duration);
        return _magnitude * k * k;
    }
}
