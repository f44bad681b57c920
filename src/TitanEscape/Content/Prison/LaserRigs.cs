using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;
using TitanEscape.Missions;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The compound's lasers, drawn as beams: the trap across the office's inner doorway (a trip wire in front of it
/// starts it, <see cref="FireLaser_Mine"/>) and the blockers turning in the garage, each a post with two
/// beams that always burn (<see cref="LaserMMBlockerScript"/>).
/// </summary>
public static class LaserRigs
{
    private static readonly Lazy<Material> Beam = new(() => new Material("laserBeam", Color.FromHex("#FF3A2A"))
    {
        Shader = "Unlit/Color", Blend = MaterialBlend.Additive, Emission = Color.FromHex("#FF2010"),
    });

    private static readonly Lazy<Material> Sight = new(() => new Material("laserSight", Color.FromHex("#FF5040").WithAlpha(0.35f))
    {
        Shader = "Unlit/Color", Blend = MaterialBlend.Transparent,
    });

    private static readonly Lazy<Material> Housing = new(() => new Material("laserHousing", Color.FromHex("#30343A")));
    private static readonly Lazy<Material> Lens = new(() => new Material("laserLens", Color.FromHex("#FF4030")) { Emission = Color.FromHex("#A01810") });

    /// <summary>
    /// The trap: an emitter on the wall at <paramref name="emitter"/> firing along <paramref name="heading"/> at
    /// chest height, and the trip wire (a volume of <paramref name="tripSize"/> at <paramref name="trip"/>).
    /// </summary>
    public static FireLaser_Mine Trap(string name, Transform parent, Vector3 emitter, float heading, Vector3 trip, Vector3 tripSize)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent);
        var beam = Emitter("LaserBeams", root.Transform, emitter, heading, 6f);
        beam.autoFire = false;
        beam.pulse = 0.7f;
        beam.interval = 1.8f;
        var trap = root.AddComponent<FireLaser_Mine>();
        trap.LaserBeams = beam;
        var wire = new GameObject("tripwire");
        wire.Transform.SetParent(root.Transform);
        wire.Transform.Position = trip;
        var volume = wire.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = tripSize;
        volume.Center = new Vector3(0f, tripSize.Y / 2f, 0f);
        wire.AddComponent<PlayerTrigger>().Entered += trap.startfirelaser;
        return trap;
    }

    /// <summary>A blocker: a post at <paramref name="at"/> turning with two burning beams of <paramref name="reach"/> at knee and chest height.</summary>
    public static GameObject Blocker(string name, Transform parent, Vector3 at, float reach, float startYaw, float spin)
    {
        var post = new GameObject(name);
        post.Transform.SetParent(parent);
        post.Transform.Position = at;
        post.Transform.Rotation = MathUtil.FromEuler(0f, startYaw, 0f);
        var column = MeshRenderer.Create("column", MeshFactory.Cylinder(0.14f, 1.5f, 10), Housing.Value, post.Transform);
        column.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        var collider = post.AddComponent<CapsuleCollider>();
        collider.Radius = 0.16f;
        collider.Height = 1.5f;
        collider.Center = new Vector3(0f, 0.75f, 0f);
        foreach (var (height, turn) in new[] { (0.55f, 0f), (1.3f, 180f) })
        {
            var beam = Emitter($"beam{turn}", post.Transform, at + new Vector3(0f, height, 0f), startYaw + turn, reach);
            beam.alwaysOn = true;
        }
        post.AddComponent<LaserMMBlockerScript>().BlockerRotationSpeed = spin;
        return post;
    }

    private static LaserBeam Emitter(string name, Transform parent, Vector3 at, float heading, float reach)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        go.Transform.Rotation = MathUtil.FromEuler(0f, heading, 0f);
        var box = MeshRenderer.Create("housing", MeshFactory.BevelledBox(new Vector3(0.16f, 0.16f, 0.2f), 0.02f), Housing.Value, go.Transform);
        box.Transform.LocalPosition = new Vector3(0f, 0f, -0.08f);
        var lens = MeshRenderer.Create("lens", MeshFactory.Sphere(0.045f, 8, 6), Lens.Value, go.Transform);
        lens.Transform.LocalPosition = new Vector3(0f, 0f, 0.03f);
        var beam = go.AddComponent<LaserBeam>();
        beam.maxLength = reach;
        beam.beam = Unit("beam", go.Transform, Beam.Value);
        beam.sight = Unit("sight", go.Transform, Sight.Value);
        var hurt = new GameObject("burn") { Tag = "Hit" };
        hurt.Transform.SetParent(go.Transform, worldPositionStays: false);
        var box2 = hurt.AddComponent<BoxCollider>();
        box2.IsTrigger = true;
        hurt.AddComponent<damageGiver>().DamageToGive = HazardTuning.LaserDamage;
        beam.hurt = box2;
        return beam;
    }

    private static MeshRenderer Unit(string name, Transform parent, Material m)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(Vector3.One, 0f), m, parent);
        r.CastShadows = false;
        return r;
    }
}
