/*
 * Raises the whole set of the duel in code: night lighting, ground, warehouse, fences, cars,
 * burning drums, crowd and lamps, and finally the mesh the gangsters walk on. Build is the one way
 * in and runs the private steps in turn, hanging their objects under a single "Yard" transform.
 * Cars and Drums also add their footprints to a shared obstacle list, so both must run before the
 * mesh is built from it. Measures come largely from YardLayout; the ring's centre is the origin,
 * +Z runs toward the warehouse, and bearings are degrees turned from +Z toward +X.
 */
using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using static TitanEscape.Content.City.CityKit;
using L = TitanEscape.Content.Yard.YardLayout;

namespace TitanEscape.Content.Yard;

/// <summary>
/// The gang yard at night: a fenced lot of cracked asphalt behind a warehouse whose lit door the gangsters step
/// out of, neon on its wall, a chalk ring on the ground, a circle of spectators' cars with their lights on, oil
/// drums burning between them and a cheering crowd. Static and solid, with the navigation mesh the gangsters walk.
/// </summary>
public static class YardBuilder
{
    private static readonly Color Asphalt = Color.FromHex("#2E3036");
    private static readonly Color AsphaltPatch = Color.FromHex("#26282D");
    private static readonly Color Chalk = Color.FromHex("#C9C6BC");
    private static readonly Color Brick = Color.FromHex("#5A3A34");
    private static readonly Color BrickDark = Color.FromHex("#42302C");
    /// <summary>
    /// Shared by the roof, shutter ribs, door lamp, fence rails and posts, and the ring lamp's wire
    /// and shade, so a new tone here shows all over the yard.
    /// </summary>
    private static readonly Color Steel = Color.FromHex("#5C6470");
    private static readonly Color Shutter = Color.FromHex("#7A8088");
    /// <summary>
    /// Colours the surfaces that seem to shine as well as the light by the door; the ring lamp's
    /// bulb takes it too, but RingLight has a colour of its own.
    /// </summary>
    private static readonly Color DoorGlow = Color.FromHex("#FFD9A0");
    private static readonly Color NeonPink = Color.FromHex("#FF2E9A");
    private static readonly Color NeonCyan = Color.FromHex("#22E4FF");
    private static readonly Color NeonAmber = Color.FromHex("#FFB020");
    private static readonly Color Drum = Color.FromHex("#8A3A22");
    private static readonly Color Tyre = Color.FromHex("#141416");
    private static readonly Color Headlight = Color.FromHex("#FFF6D8");

    public static void Build(Scene scene)
    {
        Lighting(scene);
        // Has to stay at the origin, unturned: the mesh's floor is centred on Vector3.Zero and the
        // drums' obstacles use layout coordinates directly, so a moved yard would leave both
        // behind.
        var yard = new GameObject("Yard").Transform;
        Ground(yard);
        Warehouse(yard);
        Fences(yard);
        var obstacles = new List<NavObstacle>();
        Cars(yard, obstacles);
        Drums(yard, obstacles);
        Crowd(yard);
        RingLamp(yard);
        // The floor ends at the fence line, so the fences need no obstacles of their own. The
        // radius of 0.4 matches the agents made by GangsterFactory and covers the heavyweight's
        // capsule, 0.35 x 1.08 = 0.378; raise both radii together if a bigger man is added.
        NavMesh.Build(new NavMeshBuildSettings { AgentRadius = 0.4f, CellSize = 0.25f },
            [NavFloor.Rectangle(Vector3.Zero, 2f * L.HalfWidth, 2f * L.HalfDepth)], obstacles).Register();
    }

    private static void Lighting(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.SkyTopColor = Color.FromHex("#07070F");
        settings.SkyHorizonColor = Color.FromHex("#2A1838");
        settings.SkyGroundColor = Color.FromHex("#0E0C12");
        settings.FogColor = Color.FromHex("#1A1222");
        settings.FogDensity = 0.03f;
        settings.AmbientSkyColor = Color.FromHex("#4A4070");
        settings.AmbientGroundColor = Color.FromHex("#1C1418");
        settings.ShadowDistance = 35f;
        settings.AddSun("Moon", Color.FromHex("#9AA8E0"), 0.55f, new Vector3(58f, 150f, 0f));
    }

    private static void Ground(Transform yard)
    {
        // Runs 8 beyond the fence line on all sides, so the asphalt doesn't stop at the fence. The
        // block is 1 thick and centred at -0.5, which puts its top at exactly Y 0, the level the
        // other heights are measured from.
        float w = L.HalfWidth + 8f, d = L.HalfDepth + 8f;
        Block("Ground", yard, new Vector3(0f, -0.5f, 0f), new Vector3(2f * w, 1f, 2f * d), Paint(Asphalt), bevel: 0f);
        // Patches and the chalk ring, a hair above the asphalt.
        var patch = Paint(AsphaltPatch);
        // Heights are stacked so that no two faces share a plane and flicker: a patch tops out at
        // 0.01, while the chalk, centred at 0.012, tops out at 0.017 and stays visible where it
        // crosses a patch.
        Block("Patch0", yard, new Vector3(-3.5f, 0.005f, -3f), new Vector3(3.2f, 0.01f, 2.1f), patch, solid: false, bevel: 0f, yaw: 14f);
        Block("Patch1", yard, new Vector3(5.5f, 0.005f, 2.5f), new Vector3(2.2f, 0.01f, 3.4f), patch, solid: false, bevel: 0f, yaw: -22f);
        var chalk = Paint(Chalk);
        const int segments = 36;
        // Length of a straight piece spanning 10 degrees of the circle, plus 0.04 so that
        // neighbours overlap at the joints. A radius of 4 would give 2 x 4 x sin(5°) = 0.697, so
        // pieces of 0.737.
        float chord = 2f * L.RingRadius * MathF.Sin(MathF.PI / segments) + 0.04f;
        for (int i = 0; i < segments; i++)
        {
            // The half step aims at the middle of a piece: piece 0 lies at 5 degrees and covers 0
            // to 10. Using the same angle as yaw lays its long X side along the circle.
            float bearing = (i + 0.5f) * 360f / segments;
            Block($"Ring{i}", yard, L.OnRing(bearing, L.RingRadius) + new Vector3(0f, 0.012f, 0f), new Vector3(chord, 0.01f, 0.12f), chalk,
                solid: false, bevel: 0f, yaw: bearing);
        }
    }

    private static void Warehouse(Transform yard)
    {
        // The building reaches 2 past the fence line at either end, so it closes the side of the
        // yard that Fences leaves open.
        float front = L.WarehouseFront, depth = L.WarehouseDepth, height = L.WarehouseHeight, half = L.HalfWidth + 2f;
        var brick = Paint(Brick);
        // Width of the wall left on either side of the door. With half 14 and a door of 4 it would
        // be (28 - 4) / 2 = 12, so WallLeft is centred at -14 + 6 = -8 and ends at -2, exactly the
        // door's edge.
        float side = (2f * half - L.DoorWidth) / 2f;
        // The front wall in three pieces around the door, then the body behind it.
        Block("WallLeft", yard, new Vector3(-half + side / 2f, height / 2f, front + 0.3f), new Vector3(side, height, 0.6f), brick, bevel: 0f);
        Block("WallRight", yard, new Vector3(half - side / 2f, height / 2f, front + 0.3f), new Vector3(side, height, 0.6f), brick, bevel: 0f);
        // Fills the gap from the door's top to the wall's top, hence the average of the two
        // heights as its centre: 8 and 3 would give a centre of 5.5 and a height of 5.
        Block("WallOverDoor", yard, new Vector3(0f, (height + L.DoorHeight) / 2f, front + 0.3f), new Vector3(L.DoorWidth, height - L.DoorHeight, 0.6f), brick, bevel: 0f);
        Block("Warehouse", yard, new Vector3(0f, height / 2f, front + 0.6f + depth / 2f), new Vector3(2f * half, height, depth), Paint(BrickDark), bevel: 0f);
        // Overhangs the walls by 0.3 on all four sides. The extra 0.3 in Z is there because the
        // front wall's 0.6 adds to the depth of the building.
        Block("Roof", yard, new Vector3(0f, height + 0.15f, front + depth / 2f + 0.3f), new Vector3(2f * half + 0.6f, 0.3f, depth + 1.2f), Paint(Steel), bevel: 0.02f);
        // Piers along the wall.
        // Piers flank the door and close the wall's ends, clear of the neon.
        float[] piers = [-half + 0.4f, -L.DoorWidth / 2f - 0.45f, L.DoorWidth / 2f + 0.45f, half - 0.4f];
        // Piers stand 0.2 out from the brick, further than the neon, so a sign moved across one
        // would be partly buried. The inner pair leaves 0.2 between pier and door edge.
        for (int i = 0; i < piers.Length; i++)
            Block($"Pier{i}", yard, new Vector3(piers[i], height / 2f, front - 0.05f), new Vector3(0.5f, height, 0.3f), Paint(BrickDark), bevel: 0.02f);

        // The door: a warm lit inside under a half-raised shutter, and the lamp that lights whoever steps out.
        Block("DoorInside", yard, new Vector3(0f, L.DoorHeight / 2f, front + 1.2f), new Vector3(L.DoorWidth, L.DoorHeight, 0.2f), Paint(DoorGlow * 0.8f, DoorGlow * 0.9f), bevel: 0f);
        Block("DoorShutter", yard, new Vector3(0f, L.DoorHeight - 0.7f, front + 0.62f), new Vector3(L.DoorWidth, 1.4f, 0.1f), Paint(Shutter), solid: false, bevel: 0.01f);
        // Ribs hang 0.15, 0.5, 0.85 and 1.2 below the door's top, within the shutter's 1.4; a
        // fifth at 1.55 would float beneath its lower edge.
        for (int i = 0; i < 4; i++)
            Block($"ShutterRib{i}", yard, new Vector3(0f, L.DoorHeight - 0.15f - i * 0.35f, front + 0.56f), new Vector3(L.DoorWidth, 0.04f, 0.04f), Paint(Steel), solid: false, bevel: 0f);
        Block("DoorLamp", yard, new Vector3(0f, L.DoorHeight + 0.5f, front - 0.25f), new Vector3(0.8f, 0.2f, 0.5f), Paint(Steel, DoorGlow * 0.6f), solid: false, bevel: 0.02f);
        Glow("DoorLight", yard, new Vector3(0f, L.DoorHeight + 0.2f, front - 1.2f), DoorGlow, 2.4f, 9f, flicker: false);

        // Neon on the wall: a pink frame with a cyan zigzag, an amber arrow pointing at the door.
        var pink = Paint(NeonPink, NeonPink * 1.6f);
        var cyan = Paint(NeonCyan, NeonCyan * 1.5f);
        var amber = Paint(NeonAmber, NeonAmber * 1.5f);
        // Common depth of the signs: their tubes are 0.06 deep, so they float 0.05 clear of the
        // brick and don't flicker against it.
        float z = front - 0.08f;
        Frame("NeonFrame", yard, new Vector3(-7.5f, 5.4f, z), new Vector2(5.4f, 2.2f), pink);
        // Tilted by 35 degrees, a stroke of 1.45 spans 1.45 x cos(35°) = 1.19 sideways, nearly the
        // 1.2 between centres, so the ends meet. Length, angle and spacing must change together.
        // The four centres average -7.5, the middle of the pink frame.
        for (int i = 0; i < 4; i++)
            Block($"NeonZig{i}", yard, new Vector3(-9.3f + i * 1.2f, 5.4f, z), new Vector3(1.45f, 0.1f, 0.06f), cyan, solid: false, bevel: 0f)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, i % 2 == 0 ? 35f : -35f);
        Frame("NeonBox", yard, new Vector3(7.6f, 5.6f, z), new Vector2(4.2f, 1.6f), cyan);
        for (int i = 0; i < 3; i++)
            Block($"NeonBar{i}", yard, new Vector3(6.4f + i * 1.2f, 5.6f, z), new Vector3(0.5f, 0.8f, 0.06f), pink, solid: false, bevel: 0.01f);
        // An arrow pointing at the door: the tip at the left, its two strokes rising and falling away from it.
        Block("NeonArrowShaft", yard, new Vector3(4.5f, 3.2f, z), new Vector3(1.4f, 0.12f, 0.06f), amber, solid: false, bevel: 0f);
        // Both head strokes and the shaft meet at X 3.8, Y 3.2. A stroke of 0.56 at 45 degrees
        // reaches about 0.2 each way from its centre, so this one runs from (3.8, 3.2) up to (4.2,
        // 3.6).
        Block("NeonArrowHeadUp", yard, new Vector3(4.0f, 3.4f, z), new Vector3(0.56f, 0.12f, 0.06f), amber, solid: false, bevel: 0f)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Block("NeonArrowHeadDown", yard, new Vector3(4.0f, 3.0f, z), new Vector3(0.56f, 0.12f, 0.06f), amber, solid: false, bevel: 0f)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
        Glow("NeonPinkLight", yard, new Vector3(-7.5f, 5f, front - 1.5f), NeonPink, 1.3f, 8f, flicker: true);
        Glow("NeonCyanLight", yard, new Vector3(7.6f, 5f, front - 1.5f), NeonCyan, 1.2f, 8f, flicker: false);
    }

    /// <summary>
    /// Measures size between the middles of the tubes, so a frame of 5.4 by 2.2 is 5.5 by 2.3 over
    /// all. It lies flat in X and Y without any turn, which suits a wall facing along Z.
    /// </summary>
    private static void Frame(string name, Transform yard, Vector3 centre, Vector2 size, Material neon)
    {
        const float t = 0.1f;
        Block(name + "Top", yard, centre + new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, t, 0.06f), neon, solid: false, bevel: 0f);
        Block(name + "Bottom", yard, centre - new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, t, 0.06f), neon, solid: false, bevel: 0f);
        Block(name + "Left", yard, centre - new Vector3(size.X / 2f, 0f, 0f), new Vector3(t, size.Y, 0.06f), neon, solid: false, bevel: 0f);
        Block(name + "Right", yard, centre + new Vector3(size.X / 2f, 0f, 0f), new Vector3(t, size.Y, 0.06f), neon, solid: false, bevel: 0f);
    }

    private static void Fences(Transform yard)
    {
        var steel = Paint(Steel);
        // See-through, yet the mesh is the solid piece of a run; the rail and posts are marked
        // non-solid.
        var mesh = Paint(Color.FromHex("#8C96A4").WithAlpha(0.28f), null, MaterialBlend.Transparent);
        const float height = 3f;
        void Run(string name, Vector3 from, Vector3 to)
        {
            var along = to - from;
            float length = along.Length();
            // Points the blocks' local Z, where their length is, from start to end: 0 degrees for
            // the west and east runs, 90 for the south.
            float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            var mid = (from + to) / 2f;
            Block(name + "Mesh", yard, mid + new Vector3(0f, height / 2f, 0f), new Vector3(0.04f, height, length), mesh, bevel: 0f, yaw: yaw);
            Block(name + "Rail", yard, mid + new Vector3(0f, height, 0f), new Vector3(0.08f, 0.08f, length), steel, solid: false, bevel: 0f, yaw: yaw);
            // Counts bays, not posts, and rounds up so that none is wider than 2.5. A run of 24
            // gives 10 bays of 2.4 and, as the loop includes both ends, 11 posts. The two ends
            // must differ: with no length the share along the run would be 0 / 0.
            int posts = (int)MathF.Ceiling(length / 2.5f);
            for (int i = 0; i <= posts; i++)
                Pillar($"{name}Post{i}", yard, from + along * (i / (float)posts), 0.06f, height + 0.1f, steel, solid: false);
        }
        float w = L.HalfWidth, d = L.HalfDepth;
        Run("FenceWest", new Vector3(-w, 0f, -d), new Vector3(-w, 0f, d));
        Run("FenceEast", new Vector3(w, 0f, -d), new Vector3(w, 0f, d));
        Run("FenceSouth", new Vector3(-w, 0f, -d), new Vector3(w, 0f, -d));
    }

    private static void Cars(Transform yard, List<NavObstacle> obstacles)
    {
        for (int i = 0; i < L.CarBearings.Length; i++)
        {
            float bearing = L.CarBearings[i];
            var car = new GameObject($"Car{i}").Transform;
            car.SetParent(yard, worldPositionStays: false);
            car.LocalPosition = L.OnRing(bearing, L.CarRadius);
            // Nose toward the middle.
            car.LocalEulerAngles = new Vector3(0f, bearing + 180f, 0f);
            var paint = Paint(L.CarColours[i % L.CarColours.Length]);
            Block("Body", car, new Vector3(0f, 0.62f, 0f), new Vector3(1.9f, 0.7f, 4.3f), paint, bevel: 0.12f);
            Block("Cabin", car, new Vector3(0f, 1.25f, -0.3f), new Vector3(1.7f, 0.6f, 2.1f), paint, solid: false, bevel: 0.1f);
            // Wider than the cabin by 0.02 on each side but shorter by 0.2, so it shows as side
            // windows and stays hidden at front and back.
            Block("Glass", car, new Vector3(0f, 1.27f, -0.3f), new Vector3(1.74f, 0.44f, 1.9f), Paint("#1A2230"), solid: false, bevel: 0.04f);
            foreach (float side in new[] { -1f, 1f })
            {
                // Turned 90 degrees about Z to lay the axle across the car; the centre height
                // equals the radius of 0.34, so the tyres just touch the ground.
                foreach (float end in new[] { -1.35f, 1.35f })
                    Part("Wheel", car, MeshFactory.Cylinder(0.34f, 0.26f, 10), Paint(Tyre), new Vector3(side * 0.9f, 0.34f, end), new Vector3(0f, 0f, 90f)).IsStatic = true;
                Block("Headlight", car, new Vector3(side * 0.62f, 0.7f, 2.16f), new Vector3(0.42f, 0.16f, 0.04f), Paint(Headlight, Headlight * 1.4f), solid: false, bevel: 0.01f);
                Block("Taillight", car, new Vector3(side * 0.66f, 0.72f, -2.16f), new Vector3(0.36f, 0.12f, 0.04f), Paint(Color.FromHex("#801010"), Color.FromHex("#FF2A1A")), solid: false, bevel: 0.01f);
            }
            // Repeats the body's width and length and the car's own turn; change them here as
            // well, or gangsters will walk into the car or round empty ground.
            obstacles.Add(NavObstacle.Box(car.Position + new Vector3(0f, 0.6f, 0f), new Vector3(1.9f, 1.4f, 4.3f), bearing + 180f));
        }
        // Two of the cars light the ground in front of them.
        Glow("CarLightWest", yard, L.OnRing(285f, L.CarRadius - 3f) + new Vector3(0f, 0.9f, 0f), Headlight, 1.1f, 7f, flicker: false);
        Glow("CarLightEast", yard, L.OnRing(75f, L.CarRadius - 3f) + new Vector3(0f, 0.9f, 0f), Headlight, 1.1f, 7f, flicker: false);
    }

    private static void Drums(Transform yard, List<NavObstacle> obstacles)
    {
        var rust = Paint(Drum);
        var rim = Paint("#5A2A18");
        for (int i = 0; i < L.Drums.Length; i++)
        {
            var at = L.Drums[i];
            var drum = new GameObject($"Drum{i}").Transform;
            drum.SetParent(yard, worldPositionStays: false);
            drum.LocalPosition = at;
            Pillar("Barrel", drum, Vector3.Zero, 0.34f, 0.95f, rust);
            Pillar("RimTop", drum, new Vector3(0f, 0.88f, 0f), 0.36f, 0.06f, rim, solid: false);
            Pillar("RimMid", drum, new Vector3(0f, 0.45f, 0f), 0.36f, 0.05f, rim, solid: false);
            Fire("Fire", drum, new Vector3(0f, 0.95f, 0f), 0.22f, 0.55f);
            // Wider than the rims' 0.36, which keeps the walkable floor a little off the burning
            // drum.
            obstacles.Add(NavObstacle.Cylinder(at, 0.4f, 1f));
        }
    }

    private static void Crowd(Transform yard)
    {
        var looks = CharacterLooks.Civilians.Concat([CharacterLooks.Gangster]).ToArray();
        // Two controllers serve the whole crowd. Having a single state and no transitions, they
        // need no parameters or script to drive them.
        var cheer = new AnimatorController("Crowd");
        cheer.DefaultState = cheer.AddState("Cheer", YardClips.Cheer);
        var idle = new AnimatorController("CrowdIdle");
        idle.DefaultState = idle.AddState("Idle", BaseClips.Standard.Idle);
        for (int i = 0; i < L.Spectators.Length; i++)
        {
            var at = L.Spectators[i];
            // Faces the spectator toward the ring by aiming at minus his own position: someone at
            // (0, 0, -8) gets 0 degrees and looks along +Z.
            float yaw = MathF.Atan2(-at.X, -at.Z) * 180f / MathF.PI;
            // Copies the look before renaming and scaling it, so the shared one stays as it was.
            // Heights cycle through 0.94, 0.98 and 1.02.
            var look = looks[i % looks.Length] with { Name = $"Spectator{i}", Scale = 0.94f + (i % 3) * 0.04f };
            var person = RigBuilder.Build($"Spectator{i}", look, new RigOptions
            {
                Controller = i % 3 == 2 ? idle : cheer,
                HitBoxes = false,
                HurtBoxes = false,
                Parent = yard,
                Position = at,
                Yaw = yaw,
            });
            // Speeds cycle by four and controllers by three, so a pairing comes back only after
            // twelve spectators and the cheering doesn't run in step.
            person.Animator.Speed = 0.85f + (i % 4) * 0.08f;
        }
        var crowd = new GameObject("CrowdNoise");
        crowd.Transform.SetParent(yard, worldPositionStays: false);
        crowd.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var roar = crowd.AddComponent<AudioSource>();
        roar.Clip = YardSounds.Crowd;
        roar.Loop = true;
        roar.Volume = 0.25f;
    }

    /// <summary>A work lamp hung over the ring on a wire from the warehouse roof: the fight happens in its light.</summary>
    private static void RingLamp(Transform yard)
    {
        const float height = 6.6f;
        var steel = Paint(Steel);
        // The length follows the wall, but the rise of 1.4 and the tilt are fixed; if
        // WarehouseFront changes, choose them again so that the wire still meets the lamp.
        Block("LampWire", yard, new Vector3(0f, height + 1.4f, L.WarehouseFront / 2f), new Vector3(0.03f, 0.03f, L.WarehouseFront), steel, solid: false, bevel: 0f)
            .Transform.LocalEulerAngles = new Vector3(-14f, 0f, 0f);
        Part("LampShade", yard, MeshFactory.Cone(0.55f, 0.4f, 12), steel, new Vector3(0f, height, 0f), new Vector3(180f, 0f, 0f)).CastShadows = false;
        Part("LampBulb", yard, MeshFactory.Sphere(0.16f, 10, 7), Paint(DoorGlow, DoorGlow * 1.5f), new Vector3(0f, height - 0.22f, 0f)).CastShadows = false;
        // Hangs below the shade and bulb at Y 6.1, so a range of 12 reaches about 10.3 across the
        // ground from the ring's centre.
        Glow("RingLight", yard, new Vector3(0f, height - 0.5f, 0f), Color.FromHex("#FFE6C0"), 1.6f, 12f, flicker: false);
    }

    /// <summary>
    /// Point lights made here cast no shadows, so the glowing props around them can't throw any
    /// from these lights. The position is relative to the parent.
    /// </summary>
    private static void Glow(string name, Transform parent, Vector3 at, Color color, float intensity, float range, bool flicker)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        light.Shadows = LightShadows.None;
        if (flicker) go.AddComponent<FlickerLight>().Amount = 0.25f;
    }
}
