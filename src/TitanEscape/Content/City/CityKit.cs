/*
 * Builds the city's scenery and effects as objects under a transform the caller supplies. A caller
 * gets a material from Paint and passes it to Block, Part or Pillar, which place a mesh and may
 * add a box collider; Tree combines Pillar with two cones. Fire, Smoke, WaterJet, Steam and Burst
 * each start from Emitter, then overwrite the settings that give the effect its look and hand the
 * emitter back for further tuning. The only state kept between calls is the material cache, which
 * grows with each new colour, glow and blend combination.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.City;

/// <summary>
/// The pieces the city is made of: bevelled blocks (solid or not), cylinders, cones and glowing parts, one shared
/// material per colour so static pieces merge into few meshes, and particle effects (fire, smoke, water, dust).
/// </summary>
public static class CityKit
{
    /// <summary>
    /// Keyed by packed colour, packed glow and blend. Entries are never removed, so a material
    /// lives as long as the process and its number stays unique.
    /// </summary>
    private static readonly Dictionary<(uint, uint, MaterialBlend), Material> Materials = new();

    /// <summary>The shared material of a colour (and glow).</summary>
    public static Material Paint(Color color, Color? glow = null, MaterialBlend blend = MaterialBlend.Opaque)
    {
        // No glow and an explicit black glow give the same key, hence the same material.
        var emission = glow ?? Color.Black;
        var key = (Pack(color), Pack(emission), blend);
        // Lookup, naming and insertion stay under one lock; otherwise two threads could create two
        // materials for one key, or corrupt the dictionary.
        lock (Materials)
        {
            // Count is read before the insertion, so the first material is "city0". Near-equal
            // colours can share a key, and then the first one painted decides the exact colour.
            if (!Materials.TryGetValue(key, out var m))
                Materials[key] = m = new Material("city" + Materials.Count, color) { Emission = emission, Blend = blend };
            // The instance is shared: changing a property on it changes every piece painted with
            // the same key.
            return m;
        }
    }

    public static Material Paint(string hex) => Paint(Color.FromHex(hex));

    /// <summary>A bevelled box centred at <paramref name="centre"/> (local to <paramref name="parent"/>); solid unless asked.</summary>
    public static MeshRenderer Block(string name, Transform parent, Vector3 centre, Vector3 size, Material material,
        bool solid = true, bool isStatic = true, float bevel = 0.05f, float yaw = 0f)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(size, bevel), material, parent);
        r.Transform.LocalPosition = centre;
        if (yaw != 0f) r.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // Pass isStatic as false for a block that will move, since static pieces are merged into
        // common meshes.
        r.IsStatic = isStatic;
        // The collider takes the full size and ignores the bevel, so it reaches slightly past the
        // visible edges.
        if (solid) r.GameObject.AddComponent<BoxCollider>().Size = size;
        return r;
    }

    /// <summary>A part of a moving or shown-and-hidden object: not merged, not solid.</summary>
    public static MeshRenderer Part(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3? euler = null)
    {
        var r = MeshRenderer.Create(name, mesh, material, parent);
        r.Transform.LocalPosition = localPosition;
        if (euler is { } e) r.Transform.LocalEulerAngles = e;
        return r;
    }

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public static MeshRenderer Pillar(string name, Transform parent, Vector3 foot, float radius, float height, Material material, bool solid = true)
    {
        var r = MeshRenderer.Create(name, MeshFactory.Cylinder(radius, height, 10), material, parent);
        // The caller gives the foot, so the mesh is raised by half its height: a 4 m pillar on y =
        // 0 is placed at y = 2.
        r.Transform.LocalPosition = foot + new Vector3(0f, height / 2f, 0f);
        r.IsStatic = true;
        // The box is a compromise for a round shape: its faces lie 0.8 radius from the axis,
        // inside the cylinder, and its corners about 1.13 radius, just outside it.
        if (solid) r.GameObject.AddComponent<BoxCollider>().Size = new Vector3(radius * 1.6f, height, radius * 1.6f);
        return r;
    }

    /// <summary>A low-poly tree: trunk and two cones of leaves.</summary>
    public static void Tree(Transform parent, Vector3 foot, float height, Color leaves)
    {
        // Only the trunk gets a collider, and its radius stays fixed while the other measures
        // scale with height. At height 10 the trunk is 4 m tall, the lower cone sits at 6 m and
        // the upper at 8.5 m.
        Pillar("trunk", parent, foot, 0.22f, height * 0.4f, Paint("#6B4A2E"));
        var crown = MeshRenderer.Create("crown", MeshFactory.Cone(height * 0.28f, height * 0.55f, 8), Paint(leaves), parent);
        crown.Transform.LocalPosition = foot + new Vector3(0f, height * 0.6f, 0f);
        crown.IsStatic = true;
        var top = MeshRenderer.Create("crownTop", MeshFactory.Cone(height * 0.2f, height * 0.4f, 8), Paint(Color.Lerp(leaves, Color.White, 0.12f)), parent);
        top.Transform.LocalPosition = foot + new Vector3(0f, height * 0.85f, 0f);
        top.IsStatic = true;
    }

    // ---- effects -----------------------------------------------------------------------------

    public static ParticleEmitter Emitter(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        // Parenting comes first and drops the world position, so the offset set next is measured
        // from the parent, or from the world origin when parent is null.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go.AddComponent<ParticleEmitter>();
    }

    /// <summary>Flames over an area (<paramref name="radius"/> metres), with a flickering warm light.</summary>
    public static ParticleEmitter Fire(string name, Transform parent, Vector3 localPosition, float radius, float strength = 1f)
    {
        var fire = Emitter(name, parent, localPosition);
        fire.EmissionRate = 40f * strength;
        // The cap leaves room above what can be alive: at strength 1, 40 a second living at most 1
        // second is about 40 flames against a cap of 140. Raise it along with the rate or
        // lifetime.
        fire.MaxParticles = (int)(120 * strength) + 20;
        fire.StartLifetime = new FloatRange(0.5f, 1.0f);
        fire.StartSpeed = new FloatRange(1.2f, 2.4f);
        fire.StartSize = new FloatRange(0.6f * strength, 1.1f * strength);
        fire.ShapeAngle = 10f;
        fire.ShapeRadius = radius;
        // Negative gravity makes the flames accelerate upward.
        fire.GravityModifier = -0.2f;
        fire.SizeOverLife = FloatCurve.Linear(1f, 0.2f);
        fire.ColorOverLife = new ColorGradient(
            (0f, Color.FromHex("#FFE08A")), (0.35f, Color.FromHex("#FF7A1A")), (1f, Color.FromHex("#A8321E").WithAlpha(0f)));
        var glow = fire.GameObject.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = Color.FromHex("#FF9A40");
        glow.Intensity = 1.6f * strength;
        // Strength 1 lights 10 m and strength 0.5 lights 8 m; the fixed 6 m keeps small fires
        // visible around them.
        glow.Range = 6f + 4f * strength;
        glow.Shadows = LightShadows.None;
        fire.GameObject.AddComponent<FlickerLight>();
        return fire;
    }

    /// <summary>A dark smoke column.</summary>
    public static ParticleEmitter Smoke(string name, Transform parent, Vector3 localPosition, float radius, float size = 1.6f)
    {
        var smoke = Emitter(name, parent, localPosition);
        smoke.Blend = ParticleBlend.Alpha;
        smoke.EmissionRate = 12f;
        smoke.MaxParticles = 90;
        smoke.StartLifetime = new FloatRange(3f, 4.5f);
        smoke.StartSpeed = new FloatRange(1.5f, 2.5f);
        smoke.StartSize = new FloatRange(size, size * 1.6f);
        smoke.ShapeAngle = 8f;
        smoke.ShapeRadius = radius;
        smoke.GravityModifier = -0.05f;
        // Multiplies the start size, so puffs of the default 1.6 to 2.56 grow to about 3.8 to 6.1
        // before fading out.
        smoke.SizeOverLife = FloatCurve.Linear(0.8f, 2.4f);
        smoke.ColorOverLife = new ColorGradient((0f, Color.FromHex("#3A3430").WithAlpha(0.75f)), (1f, Color.FromHex("#6A6460").WithAlpha(0f)));
        return smoke;
    }

    /// <summary>A water jet along the object's forward (+Z), with gravity; a hose unless <paramref name="look"/> says otherwise.</summary>
    public static ParticleEmitter WaterJet(string name, Transform? parent, Vector3 localPosition, Vector3 euler, WaterLook? look = null)
    {
        look ??= WaterLook.Hose;
        var jet = Emitter(name, parent, localPosition);
        jet.Transform.LocalEulerAngles = euler;
        jet.Blend = ParticleBlend.Alpha;
        jet.EmissionRate = look.Rate;
        // Has to cover the look's rate times its longest lifetime, or the cap will thin the jet.
        jet.MaxParticles = look.MaxParticles;
        jet.StartLifetime = look.Lifetime;
        jet.StartSpeed = look.Speed;
        jet.StartSize = look.Size;
        jet.ShapeAngle = look.Angle;
        jet.GravityModifier = look.Gravity;
        jet.StretchWithVelocity = look.Stretch;
        jet.ColorOverLife = new ColorGradient((0f, Color.FromHex("#E8F6FF").WithAlpha(look.Alpha)), (1f, Color.FromHex("#9CCBEA").WithAlpha(0f)));
        return jet;
    }

    /// <summary>White steam or mist rising from a doused fire.</summary>
    public static ParticleEmitter Steam(string name, Transform parent, Vector3 localPosition, float radius)
    {
        var steam = Emitter(name, parent, localPosition);
        steam.Blend = ParticleBlend.Alpha;
        steam.EmissionRate = 18f;
        steam.MaxParticles = 90;
        steam.StartLifetime = new FloatRange(1.5f, 2.5f);
        steam.StartSpeed = new FloatRange(0.8f, 1.6f);
        steam.StartSize = new FloatRange(0.8f, 1.4f);
        steam.ShapeAngle = 20f;
        steam.ShapeRadius = radius;
        steam.GravityModifier = -0.08f;
        steam.SizeOverLife = FloatCurve.Linear(0.6f, 2f);
        steam.ColorOverLife = new ColorGradient((0f, Color.FromHex("#F4F6F8").WithAlpha(0.7f)), (1f, Color.FromHex("#D8DEE4").WithAlpha(0f)));
        return steam;
    }

    /// <summary>A short burst (debris, dust, a gust), played each time its object is shown.</summary>
    public static ParticleEmitter Burst(string name, Transform parent, Vector3 localPosition, Color color, int count, float speed, float size, float gravity)
    {
        var burst = Emitter(name, parent, localPosition);
        burst.Blend = ParticleBlend.Alpha;
        // No continuous emission: all particles come from the single burst, and the cap below must
        // stay at or above count.
        burst.EmissionRate = 0f;
        burst.BurstCount = count;
        burst.Looping = false;
        burst.Duration = 0.1f;
        burst.MaxParticles = count + 10;
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.3f;
        burst.StartLifetime = new FloatRange(0.8f, 1.6f);
        // Speeds spread from 40% to 100% of the given value, so speed 5 throws pieces at 2 to 5
        // and the cloud doesn't expand as a hollow shell.
        burst.StartSpeed = new FloatRange(speed * 0.4f, speed);
        burst.StartSize = new FloatRange(size * 0.5f, size);
        burst.Drag = 1.5f;
        burst.GravityModifier = gravity;
        burst.ColorOverLife = new ColorGradient((0f, color), (1f, color.WithAlpha(0f)));
        return burst;
    }

    /// <summary>
    /// Packs a colour into 32 bits, one byte per channel. Red, green and blue are clamped to 0–4 so
    /// that bright glows stay distinct, and 4 × 60 = 240 still fits a byte. Fractions are cut off:
    /// 0.50 and 0.51 both become 30 and count as one colour, as do all values above 4. A larger
    /// factor than 63 would spill into the neighbouring channel.
    /// </summary>
    private static uint Pack(Color c) =>
        (uint)(Math.Clamp(c.R, 0f, 4f) * 60f) << 24 | (uint)(Math.Clamp(c.G, 0f, 4f) * 60f) << 16 | (uint)(Math.Clamp(c.B, 0f, 4f) * 60f) << 8 | (uint)(Math.Clamp(c.A, 0f, 1f) * 255f);
}
