/*
 * Furnishes the arena with things to hit and to fly around. Build looks for its own root object by
 * name and stops if it is there, so a repeated call adds nothing; otherwise it puts the dummies
 * and the tower under a new root. Each dummy has a fixed foot and a sway part, and ArenaHeroDummy
 * turns only the latter when a blow lands.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// What the hero needs in the arena besides the yard: three punching dummies near the start and a tall tower
/// with ledges to fly around.
/// </summary>
public static class ArenaHeroProps
{
    /// <summary>
    /// Two stand 3 ahead of ArenaScene.PlayerStart and 3.5 to either side, so the straight walk
    /// along x = 0 stays open.
    /// </summary>
    public static readonly Vector3[] DummySpots = [new(-3.5f, 0f, -5f), new(3.5f, 0f, -5f), new(-5f, 0f, 0.5f)];
    public static readonly Vector3 TowerBase = new(-7f, 0f, 3f);
    public const float TowerHeight = 28f;

    private static readonly Color Post = Color.FromHex("#4A4F5C");
    private static readonly Color Pad = Color.FromHex("#C9A15B");
    private static readonly Color PadHead = Color.FromHex("#E0C48A");
    private static readonly Color Stone = Color.FromHex("#7C8799");
    private static readonly Color StoneDark = Color.FromHex("#5E6878");
    private static readonly Color Beacon = Color.FromHex("#FF7A1A");

    /// <summary>Adds the props to the scene being built (once).</summary>
    public static void Build()
    {
        if (GameObject.Find("ArenaHeroProps") is not null) return;
        var root = new GameObject("ArenaHeroProps").Transform;
        for (int i = 0; i < DummySpots.Length; i++) Dummy($"Dummy{i}", root, DummySpots[i]);
        Tower(root);
    }

    /// <summary>One punching dummy on its springy post at <paramref name="spot"/> (under <paramref name="root"/> when given).</summary>
    public static ArenaHeroDummy Dummy(string name, Transform? root, Vector3 spot)
    {
        var go = new GameObject(name);
        if (root is not null) go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = spot;
        // A kinematic body gathers the pads' colliders, so blows reach the dummy's own behaviour.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var dummy = go.AddComponent<ArenaHeroDummy>();

        var foot = MeshRenderer.Create("base", MeshFactory.Cylinder(0.45f, 0.15f), new Material(name + "Base", Post), go.Transform);
        foot.Transform.LocalPosition = new Vector3(0f, 0.075f, 0f);

        // The pivot stays at ground level, so turning it swings post, body and head together above
        // the foot, which hangs on go and keeps still.
        var sway = new GameObject("sway");
        sway.Transform.SetParent(go.Transform, false);
        dummy.sway = sway.Transform;
        var post = MeshRenderer.Create("post", MeshFactory.Cylinder(0.07f, 0.8f), new Material(name + "Post", Post), sway.Transform);
        post.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);

        var body = MeshRenderer.Create("body", MeshFactory.Capsule(0.32f, 1.0f), new Material(name + "Pad", Pad), sway.Transform);
        // Spans 0.75 to 1.75, overlapping the post's top at 0.9 and meeting the head, which starts
        // at 1.95 - 0.2 = 1.75.
        body.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        body.GameObject.Layer = GameLayers.Body;
        // Same radius and height as the mesh, so change both together. It stays solid, as
        // ArenaHeroDummy only counts touches by triggers.
        var bodyCollider = body.GameObject.AddComponent<CapsuleCollider>();
        bodyCollider.Radius = 0.32f;
        bodyCollider.Height = 1.0f;

        var head = MeshRenderer.Create("head", MeshFactory.Sphere(0.2f), new Material(name + "Head", PadHead), sway.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.95f, 0f);
        head.GameObject.Layer = GameLayers.Head;
        head.GameObject.AddComponent<SphereCollider>().Radius = 0.2f;
        return dummy;
    }

    private static void Tower(Transform root)
    {
        var tower = new GameObject("Tower");
        tower.Transform.SetParent(root, false);
        tower.Transform.LocalPosition = TowerBase;
        const float side = 3.2f;
        int floors = 7;
        float storey = TowerHeight / floors;
        for (int i = 0; i < floors; i++)
        {
            float width = side - i * 0.18f;
            // Each storey is 28 / 7 = 4 high, so centres lie at 2, 6, 10 and on. The 0.05 taken
            // off leaves a thin seam, and the width shrinks from 3.2 to 2.12.
            Block($"storey{i}", tower.Transform, new Vector3(0f, storey * (i + 0.5f), 0f), new Vector3(width, storey - 0.05f, width), i % 2 == 0 ? Stone : StoneDark);
            // Odd storeys carry a ledge reaching 0.7 out on each side, its top level with the
            // storey line: 7.85 + 0.15 = 8 for i = 1, then 16 and 24.
            if (i % 2 == 1) Block($"ledge{i}", tower.Transform, new Vector3(0f, storey * (i + 1) - 0.15f, 0f), new Vector3(width + 1.4f, 0.3f, width + 1.4f), StoneDark);
        }
        var beacon = MeshRenderer.Create("beacon", MeshFactory.Sphere(0.45f), new Material("beacon", Beacon) { Emission = Beacon }, tower.Transform);
        beacon.Transform.LocalPosition = new Vector3(0f, TowerHeight + 0.5f, 0f);
        var light = beacon.GameObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Beacon;
        light.Range = 12f;
        light.Shadows = LightShadows.None;
    }

    private static void Block(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(size), new Material(name, color), parent);
        r.Transform.LocalPosition = centre;
        r.IsStatic = true;
        // Size is built into the mesh and the transform is not scaled here, so the collider takes
        // the same numbers.
        r.GameObject.AddComponent<BoxCollider>().Size = size;
    }
}
