/*
 * Turns two fixed position lists into physics props under one "YardProps" root. Crate and Sapling
 * build the meshes, then call Body for the rigidbody, the ProbAI and the thud, and finally add a
 * collider of their own. The props start kinematic, so gravity and contacts do not move them while
 * that flag stays set. Crates also get a DamageReceiver that holds the splinter effect.
 */
using System.Numerics;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The loose props of the yard and the road: crates that fly off when struck and splinter in a blast, and young
/// trees that topple when hit (<see cref="ProbAI"/>). Unlike the stacked crates of the compound they are not in
/// the walkers' way on the navigation mesh.
/// </summary>
public static class YardProps
{
    /// <summary>Where the loose crates stand (base centre and heading).</summary>
    public static IReadOnlyList<(Vector3 At, float Yaw)> Crates { get; } =
    [
        (new(-20f, 0f, -4f), 10f), (new(-19.2f, 0f, -5.4f), -20f), (new(-8f, 0f, 14f), 30f),
        (new(20f, 0f, 8f), 5f), (new(21f, 0f, 9.4f), 40f), (new(-8f, 0f, -25f), -10f),
        (new(-6f, 0f, -36f), 15f), (new(9f, 0f, -45.5f), -30f), (new(-9f, 0f, -45f), 20f),
        (new(16f, 0f, 25.5f), 0f), (new(30.5f, 0f, 25f), 12f),
    ];

    public static IReadOnlyList<Vector3> Saplings { get; } =
    [
        new(-16f, 0f, 6f), new(16f, 0f, 0f), new(-12f, 0f, -47f), new(20f, 0f, -35f),
    ];

    public static void Build(Transform parent, PrisonPalette palette, GameObject splinters)
    {
        var root = new GameObject("YardProps").Transform;
        root.SetParent(parent);
        // The names carry the list index, counted afresh for the saplings, so inserting an entry
        // in the middle renames those after it.
        int i = 0;
        foreach (var (at, yaw) in Crates) Crate($"LooseCrate{i++}", root, at, yaw, palette, splinters);
        i = 0;
        foreach (var at in Saplings) Sapling($"Sapling{i++}", root, at, palette);
    }

    private static void Crate(string name, Transform root, Vector3 at, float yaw, PrisonPalette palette, GameObject splinters)
    {
        const float size = 0.9f;
        var crate = palette.Renderer(name, MeshFactory.BevelledBox(new Vector3(size), 0.05f), CompoundMaterial.Crate, root);
        // The list gives the base centre and the box is centred on its origin, so it is raised by
        // half its size, 0.45.
        crate.Transform.Position = at + new Vector3(0f, size / 2f, 0f);
        crate.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        // Stands out 0.015 on each side, so its faces do not coincide with the crate's and
        // flicker.
        var band = palette.Renderer("band", MeshFactory.BevelledBox(new Vector3(size + 0.03f, 0.1f, size + 0.03f), 0.02f), CompoundMaterial.Wood, crate.Transform);
        band.CastShadows = false;
        // The collider covers the 0.9 box alone; the band's small overhang does not collide.
        Body(crate.GameObject, HazardTuning.CrateMass).AddComponent<BoxCollider>().Size = new Vector3(size);
        var wreck = crate.GameObject.AddComponent<DamageReceiver>();
        wreck.deathEffect = splinters;
    }

    private static void Sapling(string name, Transform root, Vector3 at, PrisonPalette palette)
    {
        var tree = new GameObject(name) { Tag = "tree" };
        tree.Transform.SetParent(root);
        tree.Transform.Position = at;
        var trunk = palette.Renderer("trunk", MeshFactory.Cylinder(0.09f, 1.4f, 7), CompoundMaterial.Trunk, tree.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var crown = palette.Renderer("crown", MeshFactory.Cone(0.75f, 1.3f, 8), CompoundMaterial.Leaves, tree.Transform);
        crown.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        // Height 2 centred at y = 1 puts the capsule's foot on the ground. Its radius of 0.25 is
        // far less than the crown's 0.75, so the outer leaves do not collide.
        var capsule = Body(tree, HazardTuning.SaplingMass).AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
    }

    /// <summary>
    /// Returns the same object it was given, so callers can chain their collider onto it. A spatial
    /// blend of 1 makes the thud come from the prop's position.
    /// </summary>
    private static GameObject Body(GameObject prop, float mass)
    {
        var body = prop.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        prop.AddComponent<ProbAI>();
        var thud = prop.AddComponent<AudioSource>();
        thud.PlayOnAwake = false;
        thud.Clip = PrisonSounds.Smack;
        thud.SpatialBlend = 1f;
        return prop;
    }
}
