using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 2: a boy at the broken edge of the canal bridge. At his marker he teeters and goes over backwards; in
/// the slow motion the hero snatches him from the air and stands with him in his arms; the ambulance bay is next.
/// Fills <c>Level1</c>.
/// </summary>
public static class BoySet
{
    /// <summary>Seconds on the boy's fall clock when the hero has him (the cut-scene's 3.1 + 1.3 s, less the stumble).</summary>
    public const float CaughtAt = 1.5f;

    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.Level1;
        var edge = L.BoyEdge;
        var pickUp = edge + new Vector3(-4.2f, 0f, 0f);

        t[0] = RescueMarkers.Shot("Level10", edge + new Vector3(0f, 1f, 0f), edge + new Vector3(-9f, 0f, -7f));
        t[1] = RescueMarkers.Shot("Level11", edge + new Vector3(0.6f, 0.4f, 0f), edge + new Vector3(5f, 0f, -2.5f));
        t[2] = SetPieceKit.AfterPickUp("Level12", stage);

        var boy = Civilians.Spawn("Level13", CharacterLooks.Boy, CivilianControllers.Boy(), edge, -90f);
        t[3] = boy.Root;
        var fall = boy.Root.AddComponent<CutsceneTrack>();
        fall.startOn = boy.Animator;
        fall.startState = CivilianControllers.Falling;
        fall.Take(
        [
            new TrackKey(0f, edge, -90f),
            new TrackKey(0.5f, edge + new Vector3(0.9f, -0.6f, 0f), -90f, -35f),
            new TrackKey(CaughtAt, edge + new Vector3(1.6f, -2.4f, 0f), -90f, -70f),
        ],
        [new TrackCue(CaughtAt - 0.02f, () => boy.Root.SetActive(false), "snatched")]);

        t[4] = SetPieceKit.Gust("Level14", pickUp);
        t[5] = SetPieceKit.AlertSign("Level15", edge + new Vector3(0f, 1.75f, 0f));
        t[6] = Civilians.Carried("Level16", CharacterLooks.Boy, stage.Hero.Rig);
        t[7] = RescueMarkers.Goal("Level17", L.DropOff, RescueMarkers.DropOffRadius);
        t[8] = SetPieceKit.Beacon("Level18", new Vector3(L.BridgeGapWest - 3.5f, 0.85f, L.BridgeZ - 1.9f), Color.FromHex("#FF5030"));
        t[9] = RescueMarkers.Goal("Level19", pickUp);

        stage.Goal(t[9], "Reach the boy on the broken bridge");
        stage.Goal(t[7], "Take him to the ambulance bay  [{Fly} to fly]");
    }
}
