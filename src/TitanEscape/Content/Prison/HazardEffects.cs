/*
 * Builds in code the objects that the prison's shooters, blasts, landings and breaking crates use
 * as effects. Build parks its templates under a switched-off holder, making the sparks first
 * because both shots keep a reference to them. Blast, Dust and Splinters get silent emitters from
 * Emitter and hand them to a BlastFlash together with the particle counts. MuzzleFlash stands
 * apart: it makes no template but fits a live flash straight onto a gun's muzzle and returns its
 * parts to the caller.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;
using TitanEscape.Keys;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The hazards' effect templates, kept under one inactive holder and copied where they happen: the shots (a
/// glowing tracer), the sparks where a shot strikes, the mine's and the car's blasts (fireball, smoke, debris,
/// a flash and a scorch mark, with the blast itself), the dust of an invader landing and a crate's splinters.
/// </summary>
public static class HazardEffects
{
    /// <summary>
    /// Created on first use and then shared by the rifle's and the pistol's tracers, also when
    /// Build runs again; a change to this material shows on all of them.
    /// </summary>
    private static readonly Lazy<Material> Tracer = new(() => new Material("tracer", Color.FromHex("#FFE7A0"))
    {
        Shader = "Unlit/Color", Blend = MaterialBlend.Additive, Emission = Color.FromHex("#FFC060"),
    });

    private static readonly Lazy<Material> Scorch = new(() => new Material("scorch", Color.FromHex("#151210").WithAlpha(0.75f))
    {
        Shader = "Unlit/Color", Blend = MaterialBlend.Transparent,
    });

    /// <summary>What <see cref="Build"/> made.</summary>
    public sealed record Templates(GameObject Holder, GameObject RifleShot, GameObject PistolShot, GameObject MineBlast, GameObject CarBlast, GameObject LandingDust, GameObject Splinters);

    /// <summary>Every template, under an inactive holder in <paramref name="parent"/>.</summary>
    public static Templates Build(Transform parent)
    {
        // The holder is switched off before anything is put under it, and the helpers parent each
        // root before adding components. The templates are therefore put together inside an
        // inactive hierarchy; building them under an active parent would let them start as if they
        // were real effects.
        var holder = new GameObject("HazardTemplates");
        holder.Transform.SetParent(parent);
        holder.SetActive(false);
        var sparks = Sparks(holder.Transform);
        // The record's seven values are all of type GameObject, so two swapped arguments would
        // still compile; keep this order in step with Templates. The last number of each blast is
        // its size factor, 1 for the mine and 1.5 for the car.
        return new Templates(
            holder,
            Shot("bullet_normal", HazardTuning.RifleDamage, sparks, holder.Transform),
            Shot("bullet_normal 1", HazardTuning.PistolDamage, sparks, holder.Transform),
            Blast("MineBlast", holder.Transform, HazardTuning.MineRadius, HazardTuning.MinePush, HazardTuning.MineHeroDamage, 1f),
            Blast("CarBlast", holder.Transform, HazardTuning.CarRadius, HazardTuning.CarPush, HazardTuning.CarHeroDamage, 1.5f),
            Dust(holder.Transform),
            Splinters(holder.Transform));
    }

    /// <summary>The muzzle flash of a gun: a burst emitter at its muzzle and a small light.</summary>
    public static (ParticleEmitter Flash, Light Light) MuzzleFlash(Transform muzzle)
    {
        var go = new GameObject("muzzleFlash");
        go.Transform.SetParent(muzzle, worldPositionStays: false);
        go.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f); // the cone sprays along the barrel
        var flash = go.AddComponent<ParticleEmitter>();
        // With no steady rate and no play on awake the emitter stays quiet by itself. The caller
        // has to ask the returned emitter for particles on each shot, and also gets the light,
        // which is built at full intensity, to switch in time with it.
        flash.EmissionRate = 0f;
        flash.PlayOnAwake = false;
        flash.MaxParticles = 24;
        flash.ShapeAngle = 18f;
        flash.ShapeRadius = 0.03f;
        flash.StartLifetime = new FloatRange(0.06f, 0.12f);
        flash.StartSpeed = new FloatRange(3f, 7f);
        flash.StartSize = new FloatRange(0.18f, 0.4f);
        flash.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFF6C8")), (0.5f, Color.FromHex("#FFB040")), (1f, Color.FromHex("#FF7020").WithAlpha(0f)));
        flash.SizeOverLife = FloatCurve.Linear(1f, 0.3f);
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#FFC070");
        light.Intensity = 3f;
        light.Range = 5f;
        light.Shadows = LightShadows.None;
        return (flash, light);
    }

    /// <summary>
    /// Makes one shot template; rifle and pistol differ only in name and damage. The "Hit" tag is
    /// the one the guards' fists carry and the one GuardFactory gives a health manager as its
    /// EnemyTag, so changing it here alone would break that match.
    /// </summary>
    private static GameObject Shot(string name, int damage, GameObject sparks, Transform holder)
    {
        var shot = new GameObject(name) { Tag = "Hit" };
        shot.Transform.SetParent(holder);
        var trigger = shot.AddComponent<SphereCollider>();
        trigger.Radius = 0.12f;
        trigger.IsTrigger = true;
        shot.AddComponent<damageGiver>().DamageToGive = damage;
        shot.AddComponent<Projectile>().impactFx = sparks;
        var streak = MeshRenderer.Create("tracer", MeshFactory.BevelledBox(new Vector3(0.06f, 0.06f, 1.6f), 0f), Tracer.Value, shot.Transform);
        // The streak is 1.6 long, so moving it back by half of that, 0.8, puts its front end at
        // the shot's origin, where the trigger sphere sits, and trails the rest behind.
        streak.Transform.LocalPosition = new Vector3(0f, 0f, -0.8f);
        streak.CastShadows = false;
        return shot;
    }

    /// <summary>
    /// Unlike the emitters from Emitter, this one keeps PlayOnAwake at its default and carries its
    /// own burst of 14, so no BlastFlash is needed to fire it. DestroyWhenDone lets each copy clear
    /// itself away once its short-lived particles are gone.
    /// </summary>
    private static GameObject Sparks(Transform holder)
    {
        var go = new GameObject("shotSparks");
        go.Transform.SetParent(holder);
        go.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.Looping = false;
        sparks.Duration = 0.05f;
        sparks.EmissionRate = 0f;
        sparks.BurstCount = 14;
        sparks.MaxParticles = 20;
        sparks.StartLifetime = new FloatRange(0.1f, 0.3f);
        sparks.StartSpeed = new FloatRange(2.5f, 5.5f);
        sparks.StartSize = new FloatRange(0.03f, 0.07f);
        sparks.ShapeAngle = 60f;
        sparks.GravityModifier = 0.8f;
        sparks.StretchWithVelocity = 0.05f;
        sparks.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFF3C4")), (0.4f, Color.FromHex("#FFB23E")), (1f, Color.FromHex("#FF6A1F").WithAlpha(0f)));
        sparks.DestroyWhenDone = true;
        return go;
    }

    /// <summary>A blast: the look on the root (it goes after five seconds), the blast itself on a child (it goes when it went off).</summary>
    private static GameObject Blast(string name, Transform holder, float radius, float push, int heroDamage, float size)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(holder);
        // The size factor stretches most radii, speeds and particle sizes: at 1.5 the fireball's
        // start speed of 2.5 to 7 becomes 3.75 to 10.5. The debris keeps its chip size and start
        // radius, so a bigger blast throws the same chips faster.
        var fireball = Emitter("fireball", root.Transform, ParticleBlend.Additive, 160);
        fireball.Shape = ParticleShape.Sphere;
        fireball.ShapeRadius = 0.4f * size;
        fireball.StartLifetime = new FloatRange(0.45f, 1f);
        fireball.StartSpeed = new FloatRange(2.5f * size, 7f * size);
        fireball.StartSize = new FloatRange(0.7f * size, 1.5f * size);
        fireball.Drag = 3f;
        // A negative modifier turns gravity round, so the fire, and the smoke below, drift upwards
        // while the debris falls.
        fireball.GravityModifier = -0.15f;
        fireball.SizeOverLife = FloatCurve.Linear(0.7f, 1.8f);
        fireball.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFF2C0")), (0.2f, Color.FromHex("#FFA33A")), (0.6f, Color.FromHex("#C2451F").WithAlpha(0.6f)), (1f, Color.FromHex("#3A302A").WithAlpha(0f)));
        var smoke = Emitter("smoke", root.Transform, ParticleBlend.Alpha, 60);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.8f * size;
        smoke.StartLifetime = new FloatRange(1.8f, 3.2f);
        smoke.StartSpeed = new FloatRange(0.8f, 2.2f * size);
        smoke.StartSize = new FloatRange(1.2f * size, 2.4f * size);
        smoke.Drag = 1.2f;
        smoke.GravityModifier = -0.12f;
        smoke.SizeOverLife = FloatCurve.Linear(0.6f, 2f);
        smoke.ColorOverLife = new ColorGradient((0f, Color.FromHex("#4A4038").WithAlpha(0.8f)), (1f, Color.FromHex("#6A625A").WithAlpha(0f)));
        var debris = Emitter("debris", root.Transform, ParticleBlend.Additive, 70);
        debris.Shape = ParticleShape.Sphere;
        debris.ShapeRadius = 0.3f;
        debris.StartLifetime = new FloatRange(0.6f, 1.4f);
        debris.StartSpeed = new FloatRange(6f * size, 12f * size);
        debris.StartSize = new FloatRange(0.05f, 0.12f);
        debris.GravityModifier = 1.4f;
        debris.StretchWithVelocity = 0.04f;
        debris.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFE6A0")), (0.6f, Color.FromHex("#FF8A30")), (1f, Color.FromHex("#802010").WithAlpha(0f)));
        var scorch = MeshRenderer.Create("scorch", MeshFactory.Cylinder(1.6f * size, 0.01f, 18), Scorch.Value, root.Transform);
        // Raised a little so that the thin disc does not lie in the same plane as the ground and
        // flicker against it.
        scorch.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        scorch.CastShadows = false;
        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#FFA050");
        // The light starts dark; BlastFlash receives it together with the peak it should reach, 7
        // times the size.
        light.Intensity = 0f;
        light.Range = 12f * size;
        light.Shadows = LightShadows.None;
        var look = root.AddComponent<BlastFlash>();
        look.flash = light;
        look.peak = 7f * size;
        // The two arrays belong together by position: the first count is for the fireball, the
        // second for the smoke, the third for the debris. Adding or reordering an emitter means
        // changing both.
        look.emitters = [fireball, smoke, debris];
        look.counts = [(int)(110 * size), (int)(34 * size), (int)(50 * size)];
        look.shakeMetres = 0.18f * size;

        var blast = new GameObject("blast");
        blast.Transform.SetParent(root.Transform, worldPositionStays: false);
        var explosion = blast.AddComponent<MyExplosion>();
        explosion.CenterOffset = new Vector3(0f, 0.5f, 0f);
        explosion.ExplosionDelay = HazardTuning.BlastDelay;
        explosion.Radius = radius;
        explosion.pushForce = push;
        explosion.forceDirection = forceDirections.Forward_Up;
        explosion.HeroDamage = heroDamage;
        // Each shift makes one layer's bit and the ors join them into a mask; layers 3 and 5, say,
        // would give 8 + 32 = 40. Head and Body are listed beside Enemy because a guard's hit
        // boxes sit on those layers and not on his root's.
        explosion.DetectLayer = 1 << Layers.Default | 1 << GameLayers.Player | 1 << GameLayers.Enemy | 1 << GameLayers.Head | 1 << GameLayers.Body;
        return root;
    }

    /// <summary>
    /// The cone is left unturned, whereas MuzzleFlash needs a quarter turn to aim it forwards, so
    /// it opens upwards; at 85 degrees it is almost flat and the dust spreads along the ground.
    /// </summary>
    private static GameObject Dust(Transform holder)
    {
        var root = new GameObject("LandingDust");
        root.Transform.SetParent(holder);
        var dust = Emitter("dust", root.Transform, ParticleBlend.Alpha, 50);
        dust.ShapeAngle = 85f;
        dust.ShapeRadius = 0.5f;
        dust.StartLifetime = new FloatRange(0.6f, 1.2f);
        dust.StartSpeed = new FloatRange(2f, 4f);
        dust.StartSize = new FloatRange(0.4f, 0.8f);
        dust.Drag = 3f;
        dust.SizeOverLife = FloatCurve.Linear(0.6f, 1.6f);
        dust.ColorOverLife = new ColorGradient((0f, Color.FromHex("#8E8A9A").WithAlpha(0.7f)), (1f, Color.FromHex("#5E5A6A").WithAlpha(0f)));
        var look = root.AddComponent<BlastFlash>();
        look.emitters = [dust];
        look.counts = [36];
        // Longer than the longest particle lifetime of 1.2 seconds, so the dust has faded before
        // the effect's time is up.
        look.life = 1.5f;
        look.shakeMetres = 0.06f;
        look.shakeSeconds = 0.15f;
        look.shakeReach = 12f;
        return root;
    }

    /// <summary>
    /// Works like Dust, with a sphere in place of the cone so the chips fly out in all directions,
    /// and gravity above normal to bring them down quickly.
    /// </summary>
    private static GameObject Splinters(Transform holder)
    {
        var root = new GameObject("CrateSplinters");
        root.Transform.SetParent(holder);
        var chips = Emitter("chips", root.Transform, ParticleBlend.Alpha, 40);
        chips.Shape = ParticleShape.Sphere;
        chips.ShapeRadius = 0.5f;
        chips.StartLifetime = new FloatRange(0.6f, 1.2f);
        chips.StartSpeed = new FloatRange(2f, 5f);
        chips.StartSize = new FloatRange(0.08f, 0.18f);
        chips.GravityModifier = 1.2f;
        chips.ColorOverLife = new ColorGradient((0f, Color.FromHex("#A87A48")), (1f, Color.FromHex("#6A4A2A").WithAlpha(0f)));
        var look = root.AddComponent<BlastFlash>();
        look.emitters = [chips];
        look.counts = [30];
        look.life = 1.5f;
        // Set to zero explicitly, so a breaking crate does not shake the view as blasts and
        // landings do.
        look.shakeMetres = 0f;
        return root;
    }

    /// <summary>
    /// The common base of the BlastFlash effects: an emitter that gives off nothing until it is
    /// told to. The shape is left at its default, so a caller that wants a sphere has to set it.
    /// </summary>
    private static ParticleEmitter Emitter(string name, Transform parent, ParticleBlend blend, int max)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var e = go.AddComponent<ParticleEmitter>();
        e.EmissionRate = 0f;
        e.PlayOnAwake = false;
        e.Looping = false;
        e.MaxParticles = max;
        e.Blend = blend;
        return e;
    }
}
