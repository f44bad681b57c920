using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 3: a window cleaner hangs by his hands from a rope under the gondola, twenty metres up the office
/// tower. The hero flies to his marker; the cleaner loses his grip, and in the slow motion the hero catches him
/// in the air and flies him down to the ambulance bay. Fills <c>Hangwithwall</c>.
/// </summary>
public static class CleanerSet
{
    /// <summary>Seconds on the cleaner's fall clock when the hero has him.</summary>
    public const float CaughtAt = 1.2f;

    /// <summary>From his hands on the rope down to his feet, at unit scale.</summary>
    public const float HangLength = 2.0f;

    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.Hangwithwall;
        var grip = L.CleanerHang;
        var feet = grip - new Vector3(0f, HangLength, 0f);
        var pickUp = grip + new Vector3(0f, -1.4f, -3.4f);

        t[0] = RescueMarkers.Shot("Hangwithwall0", grip + new Vector3(0f, -1f, 0f), grip + new Vector3(-8f, -9f, -9f));
        t[1] = RescueMarkers.Shot("Hangwithwall1", grip + new Vector3(0f, -1.5f, 0f), grip + new Vector3(5f, 0f, -4f));
        t[2] = SetPieceKit.AfterPickUp("Hangwithwall2", stage);

        var cleaner = Civilians.Spawn("Hangwithwall3", CharacterLooks.WindowCleaner, CivilianControllers.Cleaner(), feet, 180f);
        t[3] = cleaner.Root;
        var fall = cleaner.Root.AddComponent<CutsceneTrack>();
        fall.startOn = cleaner.Animator;
        fall.startState = CivilianControllers.Falling;
        fall.Take(
        [
            new TrackKey(0f, feet, 180f),
            new TrackKey(CaughtAt, feet + new Vector3(0f, -4.5f, -1.2f), 180f, -20f),
        ],
        [new TrackCue(CaughtAt - 0.02f, () => cleaner.Root.SetActive(false), "caught")]);

        // His rope, from the gondola to his hands: it stays when he falls.
        CityKit.Block("CleanerRope", new GameObject("CleanerRopeRoot").Transform, grip + new Vector3(0f, 1.35f, 0f), new Vector3(0.05f, 3.3f, 0.05f),
            CityKit.Paint("#E8D8B0"), solid: false, bevel: 0f);

        t[4] = SetPieceKit.Gust("Hangwithwall4", pickUp + new Vector3(0f, -1f, 0f));
        t[5] = SetPieceKit.AlertSign("Hangwithwall5", grip + new Vector3(0.9f, 0.6f, -0.4f));
        t[6] = Civilians.Carried("Hangwithwall6", CharacterLooks.WindowCleaner, stage.Hero.Rig);
        t[7] = RescueMarkers.Goal("Hangwithwall7", L.DropOff, RescueMarkers.DropOffRadius);
        t[8] = SetPieceKit.Beacon("Hangwithwall8", grip + new Vector3(-3.5f, 4.1f, -0.6f), Color.FromHex("#FFB020"));
        t[9] = RescueMarkers.Goal("Hangwithwall9", pickUp, 1.6f, aerial: true);

        stage.Goal(t[9], "Fly up to the window cleaner  [{Fly} to fly]");
        stage.Goal(t[7], "Fly him down to the ambulance bay  [{Fly} lands]");
    }
}
