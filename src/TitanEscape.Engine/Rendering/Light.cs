using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// A light source. A directional light shines along its object's forward; the scene's sun (see
/// <see cref="RenderSettings.Sun"/>) casts the shadow map. Point lights add light around their position up to
/// <see cref="Range"/>; the backend uses the few that matter most to the view each frame.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>Light colour (white by default).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier (1 by default; 0 is off).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light, metres (10 by default).</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Shadows of a directional light (soft by default; point lights cast none).</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>How dark shadows are, 0 … 1 (0.75 by default).</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        if (activeAndEnabled) RenderWorld.Current.Add(this);
        else RenderWorld.Current.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } engine) engine.RenderWorld.Remove(this);
    }
}
