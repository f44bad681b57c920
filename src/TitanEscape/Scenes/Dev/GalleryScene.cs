/*
 * Assembles a fixed demonstration stage in code: Build sets the sky, fog, ambient light, sun and
 * ground, then calls one private method per exhibit. Those methods read nothing from one another,
 * so their links are equal numbers, such as the brazier's position and the fire's. Part and
 * Emitter do the repeated work of making a placed mesh or a bare particle source, while Checker
 * and Badge paint the two textures pixel by pixel. Nothing is kept after Build returns; later
 * movement comes from components attached here, such as GallerySpin and GalleryCamera.
 */
using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Scenes.Dev.Gallery;
using TitanEscape.UI;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// The visual test bench for everything drawn (<c>--scene Gallery</c>, not reachable from the menus): every
/// primitive on a plinth in its own material (plain, textured with scale and offset, emissive, glass, sprite),
/// a warm sun with soft shadows, a flickering brazier and a cool lamp, fire, an explosion burst, a fountain's
/// spray and anvil sparks, a model town of 1,000 static blocks with 50 drones circling over it, and the canvas
/// widgets with a panel of Chinese text.
/// </summary>
public static class GalleryScene
{
    public const string Name = SceneNames.Gallery;


    /// <summary>
    /// Blocks and roofs together make up this number; the ground, plinths, brazier and other static
    /// pieces come on top of it.
    /// </summary>
    public const int StaticCount = 1000;
    public const int MovingCount = 50;

    /// <summary>Where the camera looks.</summary>
    public static readonly Vector3 Focus = new(-2.5f, 1.2f, 4f);

    // One warm palette for the whole bench.
    private static readonly Color Sand = Color.FromHex("#C2AC88");
    private static readonly Color Stone = Color.FromHex("#D9D0C1");
    private static readonly Color Terracotta = Color.FromHex("#C0643F");
    private static readonly Color Teal = Color.FromHex("#2E8A86");
    private static readonly Color Mustard = Color.FromHex("#DDA23F");
    private static readonly Color Slate = Color.FromHex("#59627A");
    private static readonly Color Cream = Color.FromHex("#EDE1C6");
    private static readonly Color Ember = Color.FromHex("#FF8A3D");
    private static readonly Color[] TownColors =
        [Color.FromHex("#B9A88E"), Color.FromHex("#A3A7A6"), Color.FromHex("#CDB99C"), Color.FromHex("#9C8E7E")];

    /// <summary>
    /// The scene argument is used only to find its render settings. The objects below are created
    /// without naming a scene, so this method does not choose where they land.
    /// </summary>
    public static void Build(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.SkyTopColor = Color.FromHex("#6A98CF");
        settings.SkyHorizonColor = Color.FromHex("#F2D7B3");
        settings.SkyGroundColor = Color.FromHex("#B49C7C");
        settings.FogColor = Color.FromHex("#EAD3B4");
        settings.FogDensity = 0.011f;
        settings.AmbientSkyColor = Color.FromHex("#6C7F9E");
        settings.AmbientGroundColor = Color.FromHex("#5C4C3E");
        settings.ShadowDistance = 30f;

        var sun = settings.AddSun("Sun", Color.FromHex("#FFE4BC"), 0.9f, new Vector3(38f, 122f, 0f));
        sun.ShadowStrength = 0.7f;

        // The plane stays at height 0, and the exhibits rely on that: a plinth 0.5 tall is centred
        // at 0.25 and the brazier stand, 1.1 tall, at 0.55, so both rest on it.
        var ground = MeshRenderer.Create("Ground", MeshFactory.Plane(160f, 160f, 20), new Material("ground", Sand) { RenderQueue = 2100 });
        ground.IsStatic = true;
        ground.CastShadows = false;

        BuildPrimitives();
        BuildLights();
        BuildEffects();
        BuildTown();
        BuildDrones();
        BuildCamera();
        BuildCanvas();
    }

    // ---- primitives ------------------------------------------------------------------------------

    private static void BuildPrimitives()
    {
        var row = new GameObject("Primitives").Transform;
        // Checker has 16-pixel squares in a 64-pixel picture, so the offset of 0.25 is one
        // square's width and the scale of 2 doubles the squares from four to eight across.
        var checker = new Material("checker", Color.White)
        {
            Texture = Checker(Cream, Terracotta),
            TextureScale = new Vector2(2f, 2f),
            TextureOffset = new Vector2(0.25f, 0f),
        };
        var crystal = new Material("crystal", Color.FromHex("#7FE3D6")) { Emission = Color.FromHex("#1FA394") * 0.8f };
        // The alpha of 0.42 and the transparent blend belong together: the blend mode is what lets
        // the alpha show the scene behind.
        var glass = new Material("glass", Color.FromHex("#A9D8F0").WithAlpha(0.42f)) { Blend = MaterialBlend.Transparent };
        var sprite = new Material("sprite", Color.White) { Shader = Material.SpriteShader, Texture = Badge() };

        (string Name, Mesh Mesh, Material Material, float Lift)[] items =
        [
            ("BevelledBox", MeshFactory.BevelledBox(new Vector3(1.1f, 1.1f, 1.1f), 0.1f), new Material("terracotta", Terracotta), 0.55f),
            ("Sphere", MeshFactory.Sphere(0.6f), new Material("teal", Teal), 0.6f),
            ("Capsule", MeshFactory.Capsule(0.4f, 1.6f), new Material("mustard", Mustard), 0.8f),
            ("Cylinder", MeshFactory.Cylinder(0.5f, 1.2f), checker, 0.6f),
            ("Cone", MeshFactory.Cone(0.6f, 1.3f), crystal, 0.65f),
            ("GlassBox", MeshFactory.BevelledBox(new Vector3(1f, 1.3f, 1f), 0.08f), glass, 0.65f),
            ("Plane", MeshFactory.Plane(1.2f, 1.2f), new Material("slate", Slate) { DoubleSided = true }, 0.7f),
            ("Quad", MeshFactory.Quad(1.2f, 1.2f), sprite, 0.8f),
        ];
        // One mesh and one material serve all the plinths, so a change to either shows on the
        // whole row.
        var plinthMesh = MeshFactory.BevelledBox(new Vector3(1.6f, 0.5f, 1.6f), 0.08f);
        var plinthMaterial = new Material("plinth", Stone);
        for (int i = 0; i < items.Length; i++)
        {
            // Centres the row on x = 0 with 2.2 between neighbours. With eight items the middle
            // index is 3.5, so item 0 stands at -7.7 and item 7 at 7.7; plinths 1.6 wide leave
            // gaps of 0.6.
            float x = (i - (items.Length - 1) * 0.5f) * 2.2f;
            var plinth = MeshRenderer.Create("Plinth" + i, plinthMesh, plinthMaterial, row);
            plinth.Transform.LocalPosition = new Vector3(x, 0.25f, 4f);
            plinth.IsStatic = true;

            var (name, mesh, material, lift) = items[i];
            var shape = MeshRenderer.Create(name, mesh, material, row);
            // The plinth's top is at 0.5, and Lift raises the shape's centre above it. For the
            // solid shapes Lift is half the height, so they rest on the plinth: the capsule is 1.6
            // tall and has 0.8. The plane and the quad get more than their half extent and float
            // clear. A resized mesh needs its Lift changed too.
            shape.Transform.LocalPosition = new Vector3(x, 0.5f + lift, 4f);
            // A plane lies flat when unrotated, as the ground does, so it is tilted to show its
            // face. GallerySpin turns about the world's up axis, which keeps the tilt, and the
            // double-sided material keeps it visible from behind.
            if (name == "Plane") shape.Transform.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
            if (name is "BevelledBox" or "Capsule") shape.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
            // Neighbours turn in opposite directions: even items take 20 seconds a turn (360 /
            // 18), odd ones about 26 the other way. The shapes are therefore not marked static,
            // unlike their plinths.
            shape.GameObject.AddComponent<GallerySpin>().DegreesPerSecond = i % 2 == 0 ? 18f : -14f;
        }
    }

    // ---- lights ----------------------------------------------------------------------------------

    private static void BuildLights()
    {
        var brazier = new GameObject("Brazier");
        // BuildEffects places the fire at the same x and z in world space and not as a child of
        // this object, so moving the brazier means moving the fire as well.
        brazier.Transform.Position = new Vector3(-6.5f, 0f, 1.5f);
        var bowl = new Material("iron", Color.FromHex("#4A4540"));
        Part(brazier.Transform, "Stand", MeshFactory.Cylinder(0.12f, 1.1f), bowl, new Vector3(0f, 0.55f, 0f), isStatic: true);
        // The flip puts the cone's wide end up to form a bowl. It spans 1.025 to 1.475,
        // overlapping the top of the stand at 1.1, so no gap shows between them.
        Part(brazier.Transform, "Bowl", MeshFactory.Cone(0.55f, 0.45f), bowl, new Vector3(0f, 1.25f, 0f), isStatic: true, flip: true);
        var flame = new GameObject("BrazierLight");
        flame.Transform.SetParent(brazier.Transform, false);
        flame.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        var light = flame.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Ember;
        light.Intensity = 1.8f;
        light.Range = 5f;
        flame.AddComponent<FlickerLight>().Amount = 0.45f;

        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(6.8f, 0f, 1.5f);
        var post = new Material("post", Slate);
        Part(lamp.Transform, "Post", MeshFactory.Cylinder(0.09f, 2.4f), post, new Vector3(0f, 1.2f, 0f), isStatic: true);
        // The globe reaches from 2.3 to 2.8 and overlaps the post's top at 2.4. Emission makes it
        // look lit, while the Light added below at the same local position lights the
        // surroundings.
        Part(lamp.Transform, "Globe", MeshFactory.Sphere(0.25f, 10, 7),
            new Material("globe", Color.FromHex("#CFE6FF")) { Emission = Color.FromHex("#8FC3FF") }, new Vector3(0f, 2.55f, 0f), isStatic: true, castShadows: false);
        var lampLight = new GameObject("LampLight");
        lampLight.Transform.SetParent(lamp.Transform, false);
        lampLight.Transform.LocalPosition = new Vector3(0f, 2.55f, 0f);
        var cool = lampLight.AddComponent<Light>();
        cool.Type = LightType.Point;
        cool.Color = Color.FromHex("#8CBFFF");
        cool.Intensity = 1.3f;
        cool.Range = 4.5f;
    }

    // ---- particles -------------------------------------------------------------------------------

    private static void BuildEffects()
    {
        // Fire in the brazier.
        var fire = Emitter("Fire", new Vector3(-6.5f, 1.45f, 1.5f));
        fire.EmissionRate = 45f;
        fire.StartLifetime = new FloatRange(0.5f, 0.9f);
        fire.StartSpeed = new FloatRange(0.8f, 1.6f);
        fire.StartSize = new FloatRange(0.35f, 0.55f);
        fire.ShapeAngle = 12f;
        fire.ShapeRadius = 0.25f;
        // A negative modifier turns gravity upwards, so the flames keep rising; the sparks below
        // use a positive one and fall.
        fire.GravityModifier = -0.15f;
        fire.SizeOverLife = FloatCurve.Linear(1f, 0.25f);
        // The last key has zero alpha, so a particle fades out before it is removed instead of
        // vanishing at full strength. The explosion and the sparks end in the same way.
        fire.ColorOverLife = new ColorGradient(
            (0f, Color.FromHex("#FFE08A")), (0.35f, Ember), (1f, Color.FromHex("#A8321E").WithAlpha(0f)));

        // An explosion burst every few seconds, with a flash and a short shake.
        var boom = Emitter("Explosion", new Vector3(-3.5f, 0.6f, 9f));
        // With no steady rate and no play on awake, the emitter gives nothing by itself;
        // GalleryPulse is handed it with a count and an interval. Particles live at most 1.1
        // seconds against an interval of 3, so bursts do not overlap and 90 particles fit under
        // the limit of 200.
        boom.EmissionRate = 0f;
        boom.PlayOnAwake = false;
        boom.MaxParticles = 200;
        boom.Shape = ParticleShape.Sphere;
        boom.ShapeRadius = 0.3f;
        boom.StartLifetime = new FloatRange(0.5f, 1.1f);
        boom.StartSpeed = new FloatRange(2f, 6f);
        boom.StartSize = new FloatRange(0.4f, 0.9f);
        boom.Drag = 2.5f;
        boom.GravityModifier = -0.05f;
        boom.SizeOverLife = FloatCurve.Linear(0.6f, 1.6f);
        boom.ColorOverLife = new ColorGradient(
            (0f, Color.FromHex("#FFF2C0")), (0.2f, Color.FromHex("#FFA33A")), (0.6f, Color.FromHex("#C2451F").WithAlpha(0.6f)), (1f, Color.FromHex("#3A302A").WithAlpha(0f)));
        var flash = boom.GameObject.AddComponent<Light>();
        flash.Type = LightType.Point;
        flash.Color = Color.FromHex("#FFB060");
        // Starts dark, and the light is handed to the pulse below as its Flash. A value above zero
        // here would light the area before the first burst.
        flash.Intensity = 0f;
        flash.Range = 7f;
        var pulse = boom.GameObject.AddComponent<GalleryPulse>();
        pulse.Emitter = boom;
        pulse.Count = 90;
        pulse.Interval = 3f;
        pulse.Flash = flash;
        pulse.Shake = true;

        // Fountain spray.
        var basin = new Material("basin", Stone);
        // The parent stays at the origin and the basin carries the position, unlike the brazier
        // and the lamp, whose parents are placed. Moving the fountain means changing both this
        // vector and the jet's, which starts at 0.45, just above the rim at 0.4.
        Part(new GameObject("Fountain").Transform, "Basin", MeshFactory.Cylinder(1.1f, 0.4f, 16), basin, new Vector3(3.5f, 0.2f, 9f), isStatic: true);
        CityKit.WaterJet("Spray", null, new Vector3(3.5f, 0.45f, 9f), Vector3.Zero,
            new WaterLook(70f, 300, new(0.9f, 1.3f), new(4.2f, 5f), new(0.1f, 0.18f), 9f, 1f, 0.04f, 0.9f));

        // Sparks off an anvil, as from a hit.
        var anvil = new Material("anvil", Color.FromHex("#3D3A3A"));
        Part(new GameObject("Anvil").Transform, "AnvilBlock", MeshFactory.BevelledBox(new Vector3(0.9f, 0.6f, 0.5f), 0.06f), anvil, new Vector3(0f, 0.3f, 9f), isStatic: true);
        // The anvil's top is at 0.6, so the sparks start 0.1 above it. They live at most 0.7
        // seconds, which is less than the 0.8 between hits, so one spray is gone before the next.
        var sparks = Emitter("Sparks", new Vector3(0f, 0.7f, 9f));
        sparks.EmissionRate = 0f;
        sparks.PlayOnAwake = false;
        sparks.ShapeAngle = 55f;
        sparks.StartLifetime = new FloatRange(0.3f, 0.7f);
        sparks.StartSpeed = new FloatRange(3f, 7f);
        sparks.StartSize = new FloatRange(0.04f, 0.07f);
        sparks.GravityModifier = 1.2f;
        sparks.StretchWithVelocity = 0.05f;
        sparks.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFF6D0")), (0.5f, Color.FromHex("#FFB347")), (1f, Color.FromHex("#FF6A1F").WithAlpha(0f)));
        var hits = sparks.GameObject.AddComponent<GalleryPulse>();
        hits.Emitter = sparks;
        hits.Count = 40;
        hits.Interval = 0.8f;
        hits.FirstDelay = 0.2f;
    }

    // ---- the town and the drones -----------------------------------------------------------------

    private static void BuildTown()
    {
        var town = new GameObject("Town").Transform;
        var materials = TownColors.Select((c, i) => new Material("town" + i, c)).ToArray();
        var roof = new Material("roof", Terracotta);
        // Plain boxes: at this distance a bevel is invisible, and every triangle costs on software GL.
        var meshes = new[]
        {
            MeshFactory.BevelledBox(new Vector3(0.6f, 0.45f, 0.6f), 0f),
            MeshFactory.BevelledBox(new Vector3(0.6f, 0.9f, 0.6f), 0f),
            MeshFactory.BevelledBox(new Vector3(0.6f, 1.4f, 0.6f), 0f),
        };
        var cap = MeshFactory.Cone(0.4f, 0.35f, 4);
        const int columns = 40;
        int made = 0;
        // The fixed seed gives the same town on each run. The draws are taken in a set order
        // (roof, mesh, colour), so adding, removing or swapping one changes the blocks that
        // follow.
        var random = new GameRandom(1234);
        // i counts plots and made counts objects. A roofed plot adds two objects, so the loop ends
        // on made and uses fewer than 1,000 plots.
        for (int i = 0; made < StaticCount; i++)
        {
            int cx = i % columns, cz = i / columns;
            // Fills rows of 40 from left to right, then steps back in z. Plot 0 is at x = -26.875,
            // z = 15; plot 41 has cx = 1 and cz = 1, giving x = -25.625, z = 16.25. The final -2.5
            // matches Focus.X, which centres the town in the view.
            var pos = new Vector3((cx - (columns - 1) * 0.5f) * 1.25f - 2.5f, 0f, 15f + cz * 1.25f);
            // Decides only whether the block gets a roof, for about a third of them; the height
            // comes from the mesh drawn next, so a low block can be roofed too.
            bool tall = random.Value < 0.35f;
            var mesh = meshes[random.Range(0, meshes.Length)];
            var block = MeshRenderer.Create("Block" + made, mesh, materials[random.Range(0, materials.Length)], town);
            // The box is centred on its origin, so twice its upper bound is the full height: 0.7
            // gives 1.4. Half of that lifts the base to the ground.
            float height = mesh.BoundsMax.Y * 2f;
            block.Transform.LocalPosition = pos + new Vector3(0f, height * 0.5f, 0f);
            block.IsStatic = true;
            made++;
            // The second test keeps the total exact: when a block is the 1,000th object its roof
            // is dropped, while a block that brings the count to 999 may still have one.
            if (!tall || made >= StaticCount) continue;
            var top = MeshRenderer.Create("Roof" + made, cap, roof, town);
            // Half the roof's height is 0.175, so an offset of 0.17 sinks it 0.005 into the block
            // and leaves no visible crack.
            top.Transform.LocalPosition = pos + new Vector3(0f, height + 0.17f, 0f);
            // A four-sided cone has a square base, about 0.57 wide for a radius of 0.4. The turn
            // of 45 degrees lines its sides up with the block's.
            top.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
            top.IsStatic = true;
            made++;
        }
    }

    private static void BuildDrones()
    {
        var drones = new GameObject("Drones").Transform;
        var body = MeshFactory.Sphere(0.4f, 4, 2); // an eight-faced gem: cheap, and it reads well in motion
        var materials = new[]
        {
            new Material("droneA", Teal), new Material("droneB", Mustard),
            new Material("droneC", Cream) { Emission = Color.FromHex("#FFCF7A") * 0.35f },
        };
        // The different remainders vary the drones without random numbers. Drone 7 has ring 2, so
        // its centre is (0, 5, 30), with radius 3, speed 0.59 and phase 4.27. The combination of
        // remainders repeats only after 420 drones. Colour and depth both use i % 3, so drones
        // centred at the same depth share a material.
        for (int i = 0; i < MovingCount; i++)
        {
            var r = MeshRenderer.Create("Drone" + i, body, materials[i % materials.Length], drones);
            var mover = r.GameObject.AddComponent<GalleryMover>();
            int ring = i % 5;
            mover.Centre = new Vector3((ring - 2) * 11f, 4f + ring * 0.5f, 24f + (i % 3) * 6f);
            mover.Radius = 3f + (i % 7) * 0.6f;
            mover.Speed = 0.35f + (i % 4) * 0.08f;
            mover.Phase = i * 0.61f;
            mover.Transform.Position = mover.Centre;
        }
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.FarClipPlane = 400f;
        var rig = go.AddComponent<GalleryCamera>();
        rig.Focus = Focus;
        rig.Distance = 13f;
        rig.Height = 9f;
        // Place reads the three fields above, so it comes after them. At time 0 there is no sway
        // and the camera stands at (-2.5, 10.2, -9), which gives a proper view before the first
        // LateUpdate. A full sway takes about 52 seconds.
        rig.Place(0f);
    }

    /// <summary>The canvas is laid out for this size, so the widgets leave the 3D view room at 1280 × 720.</summary>
    public static readonly Vector2 CanvasReference = new(1920f, 1080f);

    /// <summary>The Chinese banner: bottom-centre anchored, offset and size in canvas units (for the window smoke check).</summary>
    public static readonly Vector2 BannerOffset = new(150f, 24f);
    /// <summary>
    /// Both lines of text take their width from this, less 40, but their heights are fixed. With
    /// their margins they need 148 of the 160 units, so a height below that makes them overlap.
    /// </summary>
    public static readonly Vector2 BannerSize = new(980f, 160f);

    /// <summary>
    /// GalleryWidgets writes the same two texts as its own literals, so a change here reaches only
    /// the banner.
    /// </summary>
    public const string SignInLine = "签到领好礼";
    public const string StoryLine = "大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙";

    private static void BuildCanvas()
    {
        var canvas = UiFactory.Canvas("GalleryCanvas", 0, CanvasReference);
        GalleryWidgets.Build(canvas.Transform);

        var banner = UiFactory.Panel("ChineseBanner", canvas.Transform, BannerSize, Color.FromHex("#1B2130").WithAlpha(0.9f), 22f);
        banner.RectTransform.Place(new Vector2(0.5f, 0f), BannerOffset, BannerSize);
        var title = UiFactory.Label("SignInText", banner.Transform, SignInLine, new Vector2(BannerSize.X - 40f, 64f), 46, TextAnchor.MiddleCenter, Color.FromHex("#FFD98A"));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(BannerSize.X - 40f, 64f));
        var story = UiFactory.Label("StoryText", banner.Transform, StoryLine, new Vector2(BannerSize.X - 40f, 56f), 34, TextAnchor.MiddleCenter, Color.White);
        story.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(BannerSize.X - 40f, 56f));
    }

    // ---- helpers ---------------------------------------------------------------------------------

    private static ParticleEmitter Emitter(string name, Vector3 position)
    {
        // Only the name and position are set; the caller configures the rest, and what it leaves
        // out stays at the emitter's defaults.
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<ParticleEmitter>();
    }

    /// <summary>
    /// The position is relative to the parent, and it is set before the static flag, so a static
    /// part is already in place when it is marked. Flip turns the mesh upside down about X.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        bool isStatic = false, bool flip = false, bool castShadows = true)
    {
        var r = MeshRenderer.Create(name, mesh, material, parent);
        r.Transform.LocalPosition = localPosition;
        if (flip) r.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        r.IsStatic = isStatic;
        r.CastShadows = castShadows;
        return r;
    }

    /// <summary>A two-tone tile picture for the textured material.</summary>
    private static ImageData Checker(Color a, Color b)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Integer division gives the square's column and row, and an even sum picks the first
            // colour. Pixel (20, 5) is in column 1, row 0, so it takes b, and its four bytes start
            // at (5 * 64 + 20) * 4 = 1360.
            var c = ((x / 16) + (y / 16)) % 2 == 0 ? a : b;
            int i = (y * size + x) * 4;
            pixels[i] = Color.ToByte(c.R); pixels[i + 1] = Color.ToByte(c.G); pixels[i + 2] = Color.ToByte(c.B); pixels[i + 3] = 255;
        }
        return new ImageData(size, size, pixels);
    }

    /// <summary>A round badge with a star cut out, on a clear background, for the sprite material.</summary>
    private static ImageData Badge()
    {
        const int size = 128;
        var pixels = new byte[size * size * 4];
        var ring = Mustard;
        var fill = Terracotta;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Maps pixel centres to the range -1 to 1, so column 0 gives about -0.992 and column
            // 127 about 0.992. The half-pixel shift keeps the picture symmetrical.
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float angle = MathF.Atan2(dy, dx);
            // The star's outline swings between radius 0.22 and 0.62 five times round the circle,
            // giving five points. The quarter-turn shift aims one of them at the first pixel row.
            float star = 0.42f + 0.2f * MathF.Cos(5f * (angle + MathF.PI / 2f));
            // Tested from the inside out, so the order matters: star, then fill up to 0.82, ring
            // up to 0.96, and clear beyond. The star is painted in opaque cream.
            Color c = r < star ? Cream : r < 0.82f ? fill : r < 0.96f ? ring : Color.Clear;
            // Softens the outer rim over one pixel. A pixel is 2 / 128 wide in these units, so
            // multiplying by 64 turns the distance to the rim into pixels: at r = 0.952 the alpha
            // is about half, and outside the rim it is clamped to 0.
            float edge = Math.Clamp((0.96f - r) * size * 0.5f, 0f, 1f);
            int i = (y * size + x) * 4;
            pixels[i] = Color.ToByte(c.R); pixels[i + 1] = Color.ToByte(c.G); pixels[i + 2] = Color.ToByte(c.B);
            pixels[i + 3] = Color.ToByte(c.A * edge);
        }
        return new ImageData(size, size, pixels);
    }
}
