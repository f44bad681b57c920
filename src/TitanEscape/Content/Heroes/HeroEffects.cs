/*
 * Makes the hero's light and particle objects and draws the crosshair image pixel by pixel. The
 * two object builders parent their result to the hero and return its root, so switching that root
 * on or off takes the light and particles with it. The aura comes back inactive, while a form's
 * dressing comes back active and is left to the caller to hide. Colours come from the hero's
 * design, and the dressing's placement from the scale of its shape.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// The hero's effects: the transformation aura, each form's dressing (a glow of the hero's colour and, for the
/// giants, drifting embers), and the crosshair picture.
/// </summary>
public static class HeroEffects
{
    /// <summary>The swirl of light around the hero from the first flash of a transformation until he is small again.</summary>
    public static GameObject TransformationAura(Transform hero, HeroDesign design)
    {
        var aura = new GameObject("transformeffect");
        // Without keeping the world position, the aura takes its place from the hero, and the
        // local offset below counts from his origin.
        aura.Transform.SetParent(hero, worldPositionStays: false);
        aura.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var swirl = aura.AddComponent<ParticleEmitter>();
        swirl.Shape = ParticleShape.Cone;
        swirl.ShapeAngle = 12f;
        swirl.ShapeRadius = 0.9f;
        // At 70 particles a second, living 1.1 s at most, about 77 are alive at once. Raising the
        // rate or the lifetime raises that number in proportion.
        swirl.EmissionRate = 70f;
        swirl.StartLifetime = new FloatRange(0.6f, 1.1f);
        swirl.StartSpeed = new FloatRange(1.5f, 3.5f);
        swirl.StartSize = new FloatRange(0.08f, 0.22f);
        swirl.Drag = 0.6f;
        swirl.StretchWithVelocity = 0.04f;
        // The last colour has zero alpha, so particles fade out instead of vanishing at the end of
        // their life.
        swirl.ColorOverLife = new ColorGradient((0f, Color.White), (0.3f, design.Glow), (1f, design.Accent.WithAlpha(0f)));
        swirl.SizeOverLife = FloatCurve.Linear(1f, 0.2f);
        var light = aura.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = design.Glow;
        light.Intensity = 2f;
        light.Range = 6f;
        light.Shadows = LightShadows.None;
        aura.SetActive(false);
        return aura;
    }

    /// <summary>A form's dressing: a soft glow at chest height and, for a giant, embers of his colour.</summary>
    public static GameObject FormDressing(string name, Transform hero, HeroDesign design, HeroShape shape, bool giant)
    {
        var model = new GameObject(name);
        model.Transform.SetParent(hero, worldPositionStays: false);
        var glow = new GameObject("glow");
        glow.Transform.SetParent(model.Transform, worldPositionStays: false);
        // The offset is multiplied by the scale here: at scale 2 the glow sits 2.6 up and 0.8
        // ahead. The light's range is a fixed number and does not follow the scale.
        glow.Transform.LocalPosition = new Vector3(0f, 1.3f * shape.Scale, 0.4f * shape.Scale);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = giant ? design.Glow : design.Accent;
        light.Intensity = giant ? 1.4f : 0.5f;
        light.Range = giant ? 5f : 2f;
        light.Shadows = LightShadows.None;
        if (giant)
        {
            var embers = glow.AddComponent<ParticleEmitter>();
            embers.Shape = ParticleShape.Sphere;
            embers.ShapeRadius = 0.9f * shape.Scale;
            embers.EmissionRate = 18f;
            embers.StartLifetime = new FloatRange(1f, 2f);
            embers.StartSpeed = new FloatRange(0.2f, 0.6f);
            embers.StartSize = new FloatRange(0.05f, 0.12f);
            // The negative value turns gravity round, so the embers drift gently upward.
            embers.GravityModifier = -0.05f;
            embers.ColorOverLife = new ColorGradient((0f, design.Glow), (1f, design.Accent.WithAlpha(0f)));
        }
        return model;
    }

    /// <summary>A 32 × 32 ring-and-dot crosshair, white with a dark edge.</summary>
    public static ImageData Crosshair()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distances run from the pixel's centre to the image's centre, which lies between
                // pixels 15 and 16. The half-pixel shift keeps the picture symmetric.
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                bool ring = MathF.Abs(r - 11f) < 1.2f, dot = r < 2f;
                // The edge bands also cover the ring and the dot, so the white test must come
                // first. On row 16, x = 26 gives r of about 10.5 and is white, x = 28 gives about
                // 12.5 and is dark, and x = 24 gives about 8.5 and stays transparent.
                bool edge = MathF.Abs(r - 11f) < 2.2f || r < 3f;
                int i = (y * size + x) * 4;
                if (ring || dot) { pixels[i] = pixels[i + 1] = pixels[i + 2] = 255; pixels[i + 3] = 235; }
                else if (edge) { pixels[i] = pixels[i + 1] = pixels[i + 2] = 20; pixels[i + 3] = 150; }
            }
        return new ImageData(size, size, pixels);
    }
}
