using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 0: a worker hammers on the scaffold at the top of the construction tower. A steel beam swinging from
/// the crane smashes into the scaffold, she loses her footing and falls; in slow motion the hero's double dives
/// in, catches her and sets down at the tower's foot, where the hero takes over with her in his arms and flies
/// her to the ambulance bay. Fills <c>B_FreeFall</c> (and <c>Level1</c> 6, the worker in his arms).
/// </summary>
public static class FallingWorkerSet
{
    /// <summary>Seconds on her fall clock when the double has her (in the 0.5 slow motion).</summary>
    public const float CaughtAt = 4.3f;

    /// <summary>Her fall clock when the double is shown (the routine's 1.5 s after the fall).</summary>
    public const float DoubleShown = 1.5f;

    /// <summary>Her fall clock when the hero takes over at the tower's foot.</summary>
    public const float HandOver = 6.8f;

    private const float ShotDepth = 12f;

    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.B_FreeFall;
        var spot = L.WorkerSpot;
        var tower = L.ConstructionTower;
        float top = L.ConstructionHeight;
        var root = new GameObject("FallingWorker").Transform;

        t[0] = Crane(root, tower, top);
        t[1] = Scaffold(root, spot);
        t[2] = SetPieceKit.Hidden("B_FreeFall2", root, sparks =>
        {
            var weld = CityKit.Burst("weldSparks", sparks, spot + new Vector3(-0.5f, 0.4f, 0.9f), Color.FromHex("#FFE08A"), 18, 3f, 0.08f, 1.2f);
            weld.Looping = true;
            weld.EmissionRate = 14f;
            weld.BurstCount = 0;
        });

        // The worker: hammering facing the wall, until the beam hits.
        var worker = Civilians.Spawn("B_FreeFall6", CharacterLooks.Worker, CivilianControllers.Worker(), spot, -90f);
        t[6] = worker.Root;
        var catchPoint = spot + new Vector3(4f, -20f, -2f);
        var fall = worker.Root.AddComponent<CutsceneTrack>();
        fall.startOn = worker.Animator;
        fall.startState = CivilianControllers.Falling;
        fall.Take(
        [
            new TrackKey(0f, spot, -90f),
            new TrackKey(0.8f, spot + new Vector3(1.4f, -1.8f, 0f), -90f, -25f),
            new TrackKey(2.4f, spot + new Vector3(2.6f, -8.5f, -0.8f), -60f, -60f),
            new TrackKey(CaughtAt, catchPoint, -20f, -80f),
        ]);
        worker.Root.SetActive(false);

        var line = new GameObject("B_FreeFall7");
        line.Transform.SetParent(root, worldPositionStays: false);
        CityKit.Block("safetyLine", line.Transform, spot + new Vector3(0.4f, 2.2f, 0.4f), new Vector3(0.04f, 3.6f, 0.04f), CityKit.Paint("#F2C21B"), solid: false, isStatic: false, bevel: 0f);
        t[7] = line;

        t[12] = RescueMarkers.Shot("B_FreeFall12", spot + new Vector3(0f, 1.1f, 0f), spot + new Vector3(5f, 0f, -2f));
        t[13] = Beam("B_FreeFall13", root, spot, swingIn: true);
        t[3] = Shot("B_FreeFall3", root, spot + new Vector3(14f, -30f, -12f), worker.Root.Transform, new Vector3(0.4f, 0.3f, 0.2f));
        t[15] = Debris("B_FreeFall15", root, spot);
        t[4] = Shot("B_FreeFall4", root, spot + new Vector3(4f, 0.6f, -3.5f), worker.Root.Transform, Vector3.Zero);
        t[23] = SetPieceKit.Hidden("B_FreeFall23", root, dust =>
            CityKit.Burst("dust", dust, spot + new Vector3(0.5f, 0.2f, 0f), Color.FromHex("#B8AE9C").WithAlpha(0.8f), 50, 2.5f, 0.9f, 0.4f).Looping = true);
        t[5] = Aftermath("B_FreeFall5", root, spot, worker.Root.Transform);

        // The double dives in from the plaza side, catches her and sets down at the tower's foot.
        var landing = L.WorkerLanding;
        var double_ = Civilians.Double("B_FreeFall19", stage.Hero.Design, CivilianControllers.FlyingDouble(), spot + new Vector3(22f, -6f, -18f), -50f);
        var anchor = Civilians.CarryAnchor("catchAnchor", CharacterLooks.Worker, double_.Rig);
        var under = catchPoint - Vector3.Transform(Civilians.CarriedRoot(CharacterLooks.Worker), MathUtil.FromEuler(0f, -20f, 0f));
        var dive = double_.Root.AddComponent<CutsceneTrack>();
        dive.startAt = DoubleShown;
        dive.Take(
        [
            new TrackKey(DoubleShown, spot + new Vector3(22f, -6f, -18f), -50f, 20f),
            new TrackKey(3.2f, catchPoint + new Vector3(7f, -1f, -6f), -40f, 30f),
            new TrackKey(CaughtAt, under, -20f),
            new TrackKey(5.4f, under + new Vector3(3f, -9f, -5f), 160f),
            new TrackKey(HandOver - 0.3f, landing, 180f),
        ],
        [
            CatchKit.Catch(CaughtAt, worker.Root, anchor, double_.Animator),
            new TrackCue(HandOver - 0.3f, () => double_.Animator.SetTrigger("landed"), "landed"),
        ]);
        double_.Root.SetActive(false);
        t[19] = double_.Root;
        var follow = Shot("B_FreeFall20", root, landing, double_.Root.Transform, Vector3.Zero, depth: ShotDepth + 1f);
        follow.GetComponent<ShotCamera>()!.follow = double_.Root.Transform;
        follow.GetComponent<ShotCamera>()!.offset = new Vector3(7f, 2.5f, -7f);
        t[20] = follow;

        t[21] = RescueMarkers.Goal("B_FreeFall21", L.DropOff, RescueMarkers.DropOffRadius);
        t[22] = RescueMarkers.Point("B_FreeFall22", landing, 180f);

        // The hero's arms hold her from then on.
        stage.Rescue.Level1[6] = Civilians.Carried("Level16", CharacterLooks.Worker, stage.Hero.Rig);

        stage.Goal(t[21], "Fly her to the ambulance bay  [{Fly} to fly, {Fly} again lands]");
    }

    /// <summary>A tower crane on the roof: mast, jib, counter-weight and the hook's cable. Starts hidden.</summary>
    private static GameObject Crane(Transform root, Vector3 tower, float top) => SetPieceKit.Hidden("B_FreeFall0", root, go =>
    {
        var yellow = CityKit.Paint("#F2C21B");
        var dark = CityKit.Paint("#3A3E44");
        var mastFoot = tower + new Vector3(-3f, top, -3f);
        CityKit.Block("mast", go, mastFoot + new Vector3(0f, 9f, 0f), new Vector3(1.2f, 18f, 1.2f), yellow, isStatic: false);
        CityKit.Block("jib", go, mastFoot + new Vector3(12f, 18.4f, 3f), new Vector3(30f, 0.9f, 0.9f), yellow, solid: false, isStatic: false, yaw: -12f);
        CityKit.Block("counterJib", go, mastFoot + new Vector3(-7f, 18.4f, -1.5f), new Vector3(10f, 0.9f, 0.9f), yellow, solid: false, isStatic: false, yaw: -12f);
        CityKit.Block("counterWeight", go, mastFoot + new Vector3(-10f, 17.4f, -2.1f), new Vector3(2.4f, 2f, 1.6f), dark, solid: false, isStatic: false, yaw: -12f);
        CityKit.Block("cabin", go, mastFoot + new Vector3(0f, 17f, 1f), new Vector3(1.6f, 1.6f, 1.6f), CityKit.Paint("#E8E8E0"), solid: false, isStatic: false);
    });

    /// <summary>The scaffold on the tower's east face: a deck under her feet, poles and a rail. Starts hidden.</summary>
    private static GameObject Scaffold(Transform root, Vector3 spot) => SetPieceKit.Hidden("B_FreeFall1", root, go =>
    {
        var plank = CityKit.Paint("#B8894E");
        var pole = CityKit.Paint("#8A939E");
        CityKit.Block("deck", go, spot + new Vector3(0.1f, -0.1f, 0f), new Vector3(1.8f, 0.2f, 7f), plank, isStatic: false);
        foreach (float z in new[] { -3.3f, 0f, 3.3f })
            CityKit.Block("pole", go, spot + new Vector3(0.9f, -1f, z), new Vector3(0.1f, 4f, 0.1f), pole, solid: false, isStatic: false, bevel: 0f);
        CityKit.Block("rail", go, spot + new Vector3(0.9f, 1f, 0f), new Vector3(0.08f, 0.08f, 7f), pole, solid: false, isStatic: false, bevel: 0f);
    });

    /// <summary>A steel beam on the crane's hook, swinging in at the scaffold (or away after the hit). Starts hidden.</summary>
    private static GameObject Beam(string name, Transform root, Vector3 spot, bool swingIn) => SetPieceKit.Hidden(name, root, go =>
    {
        CityKit.Part("beam", go, MeshFactory.BevelledBox(new Vector3(0.5f, 0.6f, 6f), 0.05f), CityKit.Paint("#C0482A"), Vector3.Zero);
        CityKit.Part("cable", go, MeshFactory.BevelledBox(new Vector3(0.05f, 12f, 0.05f), 0f), CityKit.Paint("#202428"), new Vector3(0f, 6.3f, 0f));
        var track = go.GameObject.AddComponent<CutsceneTrack>();
        if (swingIn)
            track.Take(
            [
                new TrackKey(0f, spot + new Vector3(8f, 2.5f, 12f), 30f),
                new TrackKey(3f, spot + new Vector3(5f, 1.8f, 6f), 20f, 0f, -6f),
                new TrackKey(5.4f, spot + new Vector3(1.8f, 1.2f, 1.2f), 10f, 0f, -10f),
            ]);
        else
            track.Take(
            [
                new TrackKey(0f, spot + new Vector3(1.8f, 1.2f, 1.2f), 10f, 0f, -10f),
                new TrackKey(2f, spot + new Vector3(6f, 2f, 5f), 25f, 0f, 8f),
            ]);
    });

    /// <summary>The hit: the beam swinging back out, planks and dust bursting off the scaffold. Starts hidden.</summary>
    private static GameObject Debris(string name, Transform root, Vector3 spot) => SetPieceKit.Hidden(name, root, go =>
    {
        Beam("beamAway", go, spot, swingIn: false).SetActive(true);
        CityKit.Burst("splinters", go, spot + new Vector3(0.8f, 0.2f, 1.5f), Color.FromHex("#B8894E"), 40, 5f, 0.35f, 1f);
        CityKit.Burst("dust", go, spot + new Vector3(0.8f, 0.4f, 1.5f), Color.FromHex("#C8BEAC").WithAlpha(0.8f), 40, 3f, 1.2f, 0.1f);
    });

    /// <summary>After the fall: a deck board hanging off the scaffold, and the camera that watches her go. Starts hidden.</summary>
    private static GameObject Aftermath(string name, Transform root, Vector3 spot, Transform worker) => SetPieceKit.Hidden(name, root, go =>
    {
        var board = CityKit.Part("hangingBoard", go, MeshFactory.BevelledBox(new Vector3(1.6f, 0.15f, 2.4f), 0.03f), CityKit.Paint("#B8894E"),
            spot + new Vector3(1f, -1f, 2.2f), new Vector3(0f, 0f, -60f));
        board.CastShadows = true;
        var cam = Shot("fallCamera", go, spot + new Vector3(5f, 4f, -5f), worker, Vector3.Zero);
        cam.GetComponent<ShotCamera>()!.lifetime = 2.2f;
        cam.SetActive(true);
    });

    /// <summary>A cut-scene camera of its own at <paramref name="position"/>, looking at <paramref name="target"/>. Starts hidden.</summary>
    private static GameObject Shot(string name, Transform root, Vector3 position, Transform target, Vector3 drift, float depth = ShotDepth) =>
        SetPieceKit.Hidden(name, root, go =>
        {
            go.Position = position;
            var camera = go.GameObject.AddComponent<Camera>();
            camera.Depth = depth;
            camera.FieldOfView = 50f;
            camera.FarClipPlane = 1500f;
            var shot = go.GameObject.AddComponent<ShotCamera>();
            shot.lookAt = target;
            shot.drift = drift;
        });
}
