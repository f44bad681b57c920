/*
 * Sets up a playable level in a walled yard by creating its objects in a fixed order. The yard,
 * zones and camera come first, then the controller with the level interface, then the player, who
 * is either the hero or a marker, and last the intro that stops the level. The intro acts once, as
 * it is enabled, on the game manager it finds, so it stays last. Block and Zone keep each mesh and
 * its collider in step.
 */
using System.Numerics;
using TitanEscape.Content.Level;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;
using TitanEscape.UI;
using TitanEscape.Options;

namespace TitanEscape.Scenes.Dev;

/// <summary>
/// A dev scene to play the level flow before the missions exist: a small walled yard with the level intro
/// (time stopped behind Play), the in-level interface, a green goal pad straight ahead of the player that wins
/// and a red hazard pad to the right that fails two seconds later. Reached with <c>--scene Arena</c> only.
/// </summary>
public static class ArenaScene
{
    public const string Name = SceneNames.Arena;

    /// <summary>Outside the game's own indexes 0 … 11.</summary>

    public const float YardHalfSize = 12f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -8f);
    public static readonly Vector3 GoalCentre = new(0f, 0f, 8f);
    public static readonly Vector3 HazardCentre = new(8f, 0f, -8f);

    private static readonly Color Floor = Color.FromHex("#5B6B82");
    private static readonly Color Wall = Color.FromHex("#8593A8");
    private static readonly Color Crate = Color.FromHex("#9C7A52");
    private static readonly Color Goal = Color.FromHex("#3FCB6B");
    private static readonly Color Hazard = Color.FromHex("#E0463A");

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.FogColor = Color.FromHex("#A9B4C6");
        settings.FogDensity = 0.01f;

        settings.AddSun("Sun", Color.FromHex("#FFE9C8"), 1.1f, new Vector3(50f, -30f, 0f));

        BuildYard();
        Zone("GoalZone", ArenaZoneKind.Goal, GoalCentre, Goal);
        var hazard = Zone("HazardZone", ArenaZoneKind.Hazard, HazardCentre, Hazard);
        hazard.Warning = HazardWarning();

        // Listener, music and follow script share this object, so all of them stop when
        // ArenaHeroCameraTakeover deactivates it in favour of the hero's camera. With the marker
        // it stays the view.
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().FieldOfView = 55f;
        cameraObject.AddComponent<AudioListener>();
        var music = cameraObject.AddComponent<AudioSource>();
        music.Clip = LevelSoundBank.LevelMusic;
        music.Loop = true;
        music.Volume = 0.35f;
        music.PlayOnAwake = false;

        var controller = new GameObject("GameController") { Tag = "GameController" };
        LevelInterface.Build(controller, new LevelInterfaceOptions
        {
            Title = "Arena",
            Subtitle = "Walk onto the green pad to win; the red pad is deadly.",
        });

        // After the interface, so the player can put its buttons into GameControls.
        var player = ArenaPlayer.Spawn(PlayerStart);
        var follow = cameraObject.AddComponent<ArenaCamera>();
        follow.Target = player.Transform;
        // Places the camera at once instead of at the first LateUpdate: the default offset puts it
        // at (0, 10, -20) for a player at (0, 0, -8).
        follow.Follow();

        // Enabling ArenaIntro calls Startfunc on GameManager_KR4.instance and does nothing if
        // there is none, so it comes after everything it may need.
        new GameObject("LevelIntro").AddComponent<ArenaIntro>();
    }

    /// <summary>The hazard's warning line, on a canvas of its own over the level's interface but under its panels.</summary>
    private static GameObject HazardWarning()
    {
        var canvas = GameUi.Canvas("HazardCanvas", sortingOrder: 9);
        var panel = GameUi.Panel("HazardWarning", canvas.Transform, GameUi.Top, new Vector2(0f, -150f), new Vector2(640f, 64f), GameTheme.AccentDark);
        // Lets pointer input pass the strip's background to the controls below it.
        panel.RaycastTarget = false;
        GameUi.Label("HazardText", panel.Transform, "DANGER! THE RED PAD IS DEADLY", GameTheme.BodySize, GameTheme.Text).GameObject.Fill();
        panel.GameObject.AddComponent<BriefMessage>();
        // Hidden until the returned object is activated; the caller keeps the reference in the
        // hazard zone's Warning.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void BuildYard()
    {
        var yard = new GameObject("Yard").Transform;
        var floor = MeshRenderer.Create("Floor", MeshFactory.Plane(YardHalfSize * 2f, YardHalfSize * 2f, 4), new Material("floor", Floor), yard);
        floor.IsStatic = true;
        var ground = floor.GameObject.AddComponent<BoxCollider>();
        // The plane has no thickness, so a slab 1 thick is sunk by half and its top face lies at y
        // = 0.
        ground.Center = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(YardHalfSize * 2f, 1f, YardHalfSize * 2f);
        float h = YardHalfSize;
        // Walls stand outside the floor, their inner faces at 12. North and south are 2 longer
        // than the 24 of the sides, which closes the corners.
        Block("WallNorth", yard, new Vector3(0f, 1f, h + 0.5f), new Vector3(2f * h + 2f, 2f, 1f), Wall);
        Block("WallSouth", yard, new Vector3(0f, 1f, -h - 0.5f), new Vector3(2f * h + 2f, 2f, 1f), Wall);
        Block("WallEast", yard, new Vector3(h + 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * h), Wall);
        Block("WallWest", yard, new Vector3(-h - 0.5f, 1f, 0f), new Vector3(1f, 2f, 2f * h), Wall);
        // Crates in the corners, clear of the walks to the pads.
        Block("Crate0", yard, new Vector3(-9f, 0.6f, 9f), new Vector3(1.2f, 1.2f, 1.2f), Crate);
        Block("Crate1", yard, new Vector3(-7.8f, 0.5f, 9.4f), new Vector3(1f, 1f, 1f), Crate);
        Block("Crate2", yard, new Vector3(9f, 0.6f, 9f), new Vector3(1.2f, 1.2f, 1.2f), Crate);
        // The corner at +x, -z stays free because the hazard pad covers x 6 to 10 and z -10 to -6.
        Block("Crate3", yard, new Vector3(-9f, 0.6f, -9f), new Vector3(1.2f, 1.2f, 1.2f), Crate);
    }

    private static void Block(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(size), new Material(name, color), parent);
        r.Transform.LocalPosition = centre;
        r.IsStatic = true;
        r.GameObject.AddComponent<BoxCollider>().Size = size;
    }

    private static ArenaZone Zone(string name, ArenaZoneKind kind, Vector3 centre, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var zone = go.AddComponent<ArenaZone>();
        zone.Kind = kind;
        // HalfSize, the trigger and the pad describe the same 4 by 4 square and must change
        // together.
        zone.HalfSize = new Vector2(2f, 2f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.Size = new Vector3(4f, 2f, 4f);
        var pad = MeshRenderer.Create("pad", MeshFactory.BevelledBox(new Vector3(4f, 0.1f, 4f), 0.03f),
            new Material(name, color) { Emission = color.WithAlpha(1f) * 0.35f }, go.Transform);
        // The pad is only a look without a collider, 0.1 thick and resting on the floor, so it
        // makes no step.
        pad.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        return zone;
    }
}
