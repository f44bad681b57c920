using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 1: the apartment house burns with four people on its ledges and balcony. At the house the hero runs
/// for the door and a burst of flame throws him back: the door is ablaze. Three sprays from the fire zone (five
/// seconds apart) and a fourth press put it out; he carries the first resident to the ambulance, comes back,
/// goes in for the others and carries the last one out. Fills <c>Firerescue</c>.
/// </summary>
public static class FireSet
{
    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.Firerescue;
        var h = L.House;
        float front = h.X + L.HouseSize.X / 2f;
        var door = L.HouseDoor;
        var goal = L.HouseGoal;
        var zone = L.FireZoneCentre;
        var root = new GameObject("FireRescue").Transform;

        // The trapped residents: two on third-floor ledges, two on the balcony.
        var spots = new[]
        {
            new Vector3(front + 0.3f, 3f * 3.2f - 0.15f, h.Z - 2.9f), new Vector3(front + 0.3f, 3f * 3.2f - 0.15f, h.Z + 2.9f),
            new Vector3(front + 1f, 6.33f, h.Z + 4.6f), new Vector3(front + 1f, 6.33f, h.Z + 7f),
        };
        for (int i = 0; i < 4; i++)
        {
            if (i < 2) CityKit.Block("ledge" + i, root, spots[i] - new Vector3(0.1f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 1.6f), CityKit.Paint("#D8D0C0"));
            var person = Civilians.Spawn("Firerescue" + i, CharacterLooks.Residents[i], CivilianControllers.Resident(), spots[i], 90f, root);
            person.Root.SetActive(false);
            t[i] = person.Root;
        }

        t[4] = UpperFloorsFire(root, front, h);
        t[5] = RescueMarkers.Goal("Firerescue5", goal);
        t[6] = RescueMarkers.Shot("Firerescue6", new Vector3(front, 8f, h.Z), new Vector3(front + 20f, 0f, h.Z - 12f));
        t[7] = StandingSpot(zone);
        t[8] = FireDouble(stage, door, goal, zone, () => t[4] is { } fire && fire.ActiveSelf);
        t[9] = RescueMarkers.Shot("Firerescue9", door + new Vector3(1.8f, 1.2f, 0f), door + new Vector3(6f, 0f, -4f));
        t[10] = RescueMarkers.Goal("Firerescue10", L.DropOff, RescueMarkers.DropOffRadius);
        t[11] = DoorFire(root, door);

        t[12] = SetPieceKit.Hidden("Firerescue12", root, jets =>
        {
            // From the hero's hands either side of him, so they show past him from behind.
            CityKit.WaterJet("jetLeft", jets, zone + new Vector3(0.2f, 1.45f, 0.6f), new Vector3(-10f, -95f, 0f));
            CityKit.WaterJet("jetRight", jets, zone + new Vector3(0.2f, 1.35f, -0.6f), new Vector3(-6f, -85f, 0f));
        });
        t[13] = SetPieceKit.Hidden("Firerescue13", root, mist => CityKit.Steam("mist", mist, door + new Vector3(0.8f, 0.6f, 0f), 1.2f));

        t[14] = SetPieceKit.Hidden("Firerescue14", root, steam => CityKit.Steam("steam", steam, door + new Vector3(0.5f, 1.8f, 0f), 1.4f));

        t[15] = Civilians.Carried("Firerescue15", CharacterLooks.Residents[0], stage.Hero.Rig);

        t[16] = SetPieceKit.Hidden("Firerescue16", root, soot => CityKit.Block("soot", soot, new Vector3(front + 0.06f, 2.2f, door.Z), new Vector3(0.05f, 4.4f, 4.2f),
            CityKit.Paint("#2A2624"), solid: false, isStatic: false, bevel: 0f));

        t[17] = SetPieceKit.Hidden("Firerescue17", root, saved =>
        {
            Civilians.Spawn("savedResident2", CharacterLooks.Residents[2], CivilianControllers.Posed("Cheer", CivilianClips.Cheering), door + new Vector3(5f, 0f, 5f), 120f, saved);
            Civilians.Spawn("savedResident3", CharacterLooks.Residents[3], CivilianControllers.Posed("Cheer", CivilianClips.Cheering), door + new Vector3(6.2f, 0f, 4.2f), 150f, saved);
        });

        t[18] = stage.Hud.SprayButton;
        t[19] = stage.Hud.FireMessage;

        // The zone the spray works from, in front of the door.
        var fireZone = new GameObject("FireZone");
        fireZone.Transform.Position = zone;
        var volume = fireZone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4.4f, 4f, 6f);
        volume.Center = new Vector3(0f, 2f, 0f);
        fireZone.AddComponent<Firechecker>();

        stage.Goal(t[5], "Get to the burning house");
        stage.Goal(t[7], "Spray the burning door  [{Spray}]");
        stage.Goal(t[10], "Carry the resident to the ambulance bay");
    }

    /// <summary>Flames out of the upper windows and the roof, and the smoke over them.</summary>
    private static GameObject UpperFloorsFire(Transform root, float front, Vector3 h) => SetPieceKit.Hidden("Firerescue4", root, go =>
    {
        foreach (var (floor, i) in new[] { (4, -2), (4, 0), (4, 2), (3, 0), (2, -3) })
            CityKit.Fire("windowFire", go, new Vector3(front + 0.4f, floor * 3.2f, h.Z + i * 2.9f), 0.5f, 0.9f);
        CityKit.Fire("roofFire", go, h + new Vector3(1f, L.HouseSize.Y + 0.6f, -3f), 2.5f, 1.6f);
        CityKit.Smoke("roofSmoke", go, h + new Vector3(1f, L.HouseSize.Y + 2f, -3f), 3f, 2.4f);
        CityKit.Smoke("windowSmoke", go, new Vector3(front + 1f, 14f, h.Z + 3f), 1.5f);
    });

    /// <summary>The blaze in the doorway that blocks it.</summary>
    private static GameObject DoorFire(Transform root, Vector3 door) => SetPieceKit.Hidden("Firerescue11", root, go =>
    {
        CityKit.Fire("doorFire", go, door + new Vector3(0.6f, 0.1f, 0f), 1.3f, 1.4f);
        CityKit.Fire("porchFire", go, door + new Vector3(1.4f, 0.1f, 1.4f), 0.6f, 0.8f);
        CityKit.Smoke("doorSmoke", go, door + new Vector3(0.6f, 2.6f, 0f), 1f, 1.4f);
    });

    /// <summary>Where the hero is put after each fire cut-scene: an orange ring in the fire zone.</summary>
    private static GameObject StandingSpot(Vector3 zone)
    {
        var go = RescueMarkers.Point("Firerescue7", zone + new Vector3(0.6f, 0f, 0f), -90f);
        var ring = CityKit.Part("ring", go.Transform, MeshFactory.Cylinder(1.3f, 0.04f, 24),
            CityKit.Paint(Color.FromHex("#E8601A"), Color.FromHex("#401400")), new Vector3(0f, 0.08f, 0f));
        ring.CastShadows = false;
        var inner = CityKit.Part("ringInner", go.Transform, MeshFactory.Cylinder(1.05f, 0.05f, 24), CityKit.Paint("#4A4E56"), new Vector3(0f, 0.08f, 0f));
        inner.CastShadows = false;
        return go;
    }

    /// <summary>
    /// The hero's double: runs for the door. While the house burns a burst of flame throws him back to the fire
    /// zone; once the fire is out he runs in.
    /// </summary>
    private static GameObject FireDouble(RescueStage stage, Vector3 door, Vector3 goal, Vector3 zone, Func<bool> burning)
    {
        var rig = Civilians.Double("Firerescue8", stage.Hero.Design, CivilianControllers.FireDouble(), goal, -90f);
        var burst = CityKit.Burst("fireball", new GameObject("Fireball").Transform, door + new Vector3(1f, 1.2f, 0f),
            Color.FromHex("#FF8A2A"), 60, 7f, 1.2f, -0.3f);
        burst.PlayOnAwake = false;
        var track = rig.Root.AddComponent<CutsceneTrack>();
        var anim = rig.Animator;
        track.Take(
        [
            new TrackKey(0f, goal, -90f),
            new TrackKey(1.5f, door + new Vector3(2.3f, 0f, 0f), -90f),
            new TrackKey(2.2f, zone + new Vector3(0.8f, 0f, 0f), -90f),
        ],
        [new TrackCue(1.45f, () => { anim.SetTrigger("burst"); burst.Play(); }, "burst")], burning);
        // Once the fire is out he runs in, and comes back out with the last resident in his arms.
        var carried = Civilians.Carried("lastResident", CharacterLooks.Residents[3], rig.Rig);
        track.Take(
        [
            new TrackKey(0f, goal, -90f),
            new TrackKey(1.6f, door + new Vector3(0.5f, 0f, 0f), -90f),
            new TrackKey(2.1f, door + new Vector3(-1.2f, 0f, 0f), -90f),
            new TrackKey(3.2f, door + new Vector3(-1.2f, 0f, 0f), 90f),
            new TrackKey(4.9f, zone + new Vector3(0.6f, 0f, 0f), 90f),
        ],
        [
            new TrackCue(2.6f, () => { carried.SetActive(true); anim.SetTrigger("caught"); }, "picks her up"),
        ]);
        rig.Root.SetActive(false);
        return rig.Root;
    }
}
