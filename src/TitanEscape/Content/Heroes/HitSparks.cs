using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Heroes;

/// <summary>The spark burst of a landed punch or kick: hot streaks out of the contact, gone in a third of a second.</summary>
public static class HitSparks
{
    public static readonly Color Core = Color.FromHex("#FFF3C4");
    public static readonly Color Hot = Color.FromHex("#FFB23E");
    public static readonly Color Giant = Color.FromHex("#FF5A2A");

    /// <summary>Bursts at <paramref name="point"/>, spraying back along <paramref name="normal"/>; bigger for the giant forms.</summary>
    public static ParticleEmitter Burst(Vector3 point, Vector3 normal, bool giant)
    {
        var go = new GameObject("hitSparks");
        go.Transform.Position = point;
        if (normal.LengthSquared() > 1e-6f) go.Transform.Rotation = MathUtil.FromToRotation(Vector3.UnitY, normal); // the cone sprays along +Y
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 0.05f;
        sparks.EmissionRate = 0f;
        sparks.BurstCount = giant ? 34 : 20;
        sparks.MaxParticles = 40;
        sparks.StartLifetime = new FloatRange(0.12f, 0.3f);
        sparks.StartSpeed = giant ? new FloatRange(5f, 10f) : new FloatRange(3.5f, 7f);
        sparks.StartSize = giant ? new FloatRange(0.07f, 0.14f) : new FloatRange(0.04f, 0.09f);
        sparks.Shape = ParticleShape.Cone;
        sparks.ShapeAngle = 70f;
        sparks.ShapeRadius = 0.05f;
        sparks.GravityModifier = 0.6f;
        sparks.Drag = 2f;
        sparks.StretchWithVelocity = 0.05f;
        sparks.Blend = ParticleBlend.Additive;
        sparks.ColorOverLife = new ColorGradient((0f, Core), (0.35f, giant ? Giant : Hot), (1f, Hot.WithAlpha(0f)));
        sparks.SizeOverLife = FloatCurve.Linear(1f, 0.3f);
        sparks.DestroyWhenDone = true;
        sparks.PlayOnAwake = true;
        return sparks;
    }
}
