using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// The spark burst of a landed punch or kick: hot streaks out of the contact, gone in a third of a second. A fight
/// lands several blows a second, so bursts that have died out wait in the scene and fly again at the next blow.
/// </summary>
public static class HitSparks
{
    public static readonly Color Core = Color.FromHex("#FFF3C4");
    public static readonly Color Hot = Color.FromHex("#FFB23E");
    public static readonly Color Giant = Color.FromHex("#FF5A2A");

    private static readonly ColorGradient HotFade = new((0f, Core), (0.35f, Hot), (1f, Hot.WithAlpha(0f)));
    private static readonly ColorGradient GiantFade = new((0f, Core), (0.35f, Giant), (1f, Hot.WithAlpha(0f)));
    private static readonly FloatCurve Shrink = FloatCurve.Linear(1f, 0.3f);

    // Each run's own bursts (a scene change destroys them with the scene).
    private static readonly EngineScoped<List<ParticleEmitter>> Bursts = new(() => new List<ParticleEmitter>());

    /// <summary>Bursts at <paramref name="point"/>, spraying back along <paramref name="normal"/>; bigger for the giant forms.</summary>
    public static ParticleEmitter Burst(Vector3 point, Vector3 normal, bool giant)
    {
        var sparks = Idle();
        bool fresh = sparks is null;
        sparks ??= Create();
        var t = sparks.Transform;
        t.Position = point;
        t.Rotation = normal.LengthSquared() > 1e-6f ? MathUtil.FromToRotation(Vector3.UnitY, normal) : Quaternion.Identity; // the cone sprays along +Y
        sparks.BurstCount = giant ? 34 : 20;
        sparks.StartSpeed = giant ? new FloatRange(5f, 10f) : new FloatRange(3.5f, 7f);
        sparks.StartSize = giant ? new FloatRange(0.07f, 0.14f) : new FloatRange(0.04f, 0.09f);
        sparks.ColorOverLife = giant ? GiantFade : HotFade;
        if (!fresh) sparks.Play(); // a new one plays when it starts
        return sparks;
    }

    /// <summary>A burst of this run that has died out, or null.</summary>
    private static ParticleEmitter? Idle()
    {
        var all = Bursts.Value;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var sparks = all[i];
            if (!sparks) { all.RemoveAt(i); continue; }
            if (!sparks.IsAlive && sparks.GameObject.ActiveInHierarchy) return sparks;
        }
        return null;
    }

    private static ParticleEmitter Create()
    {
        var go = new GameObject("hitSparks");
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 0.05f;
        sparks.EmissionRate = 0f;
        sparks.MaxParticles = 40;
        sparks.StartLifetime = new FloatRange(0.12f, 0.3f);
        sparks.Shape = ParticleShape.Cone;
        sparks.ShapeAngle = 70f;
        sparks.ShapeRadius = 0.05f;
        sparks.GravityModifier = 0.6f;
        sparks.Drag = 2f;
        sparks.StretchWithVelocity = 0.05f;
        sparks.Blend = ParticleBlend.Additive;
        sparks.SizeOverLife = Shrink;
        sparks.PlayOnAwake = true;
        Bursts.Value.Add(sparks);
        return sparks;
    }
}
