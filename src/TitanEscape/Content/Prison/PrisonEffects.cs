/*
 * Builds a fire out of three additive flame emitters side by side, a slower smoke emitter above
 * them and a shadowless point light, all under one root. Fire returns that root switched off, so a
 * caller lights the whole effect by activating one object. Spacing and radii follow the roof size
 * passed in, while rates, lifetimes and particle sizes are fixed, so a larger roof gets a thinner
 * fire.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>The office fire of mission 4's failure: flames and smoke over the roof, and the burnt look of the building.</summary>
public static class PrisonEffects
{
    public static readonly Color Burnt = Color.FromHex("#2C2420");

    /// <summary>The fire over a roof at <paramref name="at"/>, spread over <paramref name="size"/> (inactive until lit).</summary>
    public static GameObject Fire(Transform parent, Vector3 at, Vector2 size)
    {
        var root = new GameObject("fire");
        root.Transform.SetParent(parent);
        root.Transform.Position = at;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject($"flames{i}");
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            // The flames stand in a zigzag: for a size of 6 by 6, X runs -2, 0, 2 and Z runs -1,
            // 1, -1. The shape radius of size.X / 6, here 1, makes neighbours just meet along X.
            go.Transform.LocalPosition = new Vector3((i - 1) * size.X / 3f, 0f, (i % 2 - 0.5f) * size.Y / 3f);
            go.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
            var flames = go.AddComponent<ParticleEmitter>();
            flames.EmissionRate = 40f;
            // The cap leaves headroom: 40 a second, each living at most 1.2 seconds, is about 48
            // alive at once.
            flames.MaxParticles = 120;
            flames.StartLifetime = new FloatRange(0.6f, 1.2f);
            flames.StartSpeed = new FloatRange(2f, 4f);
            flames.StartSize = new FloatRange(0.8f, 1.6f);
            flames.ShapeRadius = size.X / 6f;
            flames.ShapeAngle = 15f;
            flames.Blend = ParticleBlend.Additive;
            flames.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFE08A")), (0.4f, Color.FromHex("#FF7A1A")), (1f, Color.FromHex("#A02010").WithAlpha(0f)));
            flames.SizeOverLife = FloatCurve.Linear(1f, 0.4f);
        }
        var smoke = new GameObject("smoke");
        smoke.Transform.SetParent(root.Transform, worldPositionStays: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        smoke.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
        var puff = smoke.AddComponent<ParticleEmitter>();
        puff.EmissionRate = 12f;
        puff.MaxParticles = 80;
        puff.StartLifetime = new FloatRange(2.5f, 4f);
        puff.StartSpeed = new FloatRange(1.5f, 2.5f);
        puff.StartSize = new FloatRange(2f, 3.5f);
        // Only size.X widens the smoke; size.Y does no more than shift the flames.
        puff.ShapeRadius = size.X / 4f;
        puff.Blend = ParticleBlend.Alpha;
        puff.ColorOverLife = new ColorGradient((0f, Color.FromHex("#3A3430").WithAlpha(0.7f)), (1f, Color.FromHex("#5A5450").WithAlpha(0f)));
        puff.SizeOverLife = FloatCurve.Linear(0.6f, 1.6f);
        var glow = root.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = Color.FromHex("#FF8A3A");
        glow.Intensity = 3f;
        glow.Range = 18f;
        glow.Shadows = LightShadows.None;
        root.SetActive(false);
        return root;
    }
}
