using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Core;
using L = TitanEscape.Content.City.CityLayout;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// Rescue 6: a runner lying hurt on the park path. At her marker the hero kneels at her side, lifts her into his
/// arms and carries her to the ambulance bay. Fills <c>LayonGround</c>.
/// </summary>
public static class RunnerSet
{
    public static void Build(RescueStage stage)
    {
        var t = stage.Rescue.LayonGround;
        var spot = L.RunnerSpot;
        var look = CharacterLooks.Runner;
        var kneel = spot + new Vector3(0f, 0f, -0.75f);

        t[0] = RescueMarkers.Shot("LayonGround0", spot + new Vector3(0f, 0.5f, 0f), spot + new Vector3(-10f, 0f, 0.5f));
        t[1] = RescueMarkers.Shot("LayonGround1", spot + new Vector3(0f, 0.6f, 0f), spot + new Vector3(-3f, 0f, -6f));
        t[2] = RescueMarkers.Point("LayonGround2", kneel, 0f);
        t[3] = Civilians.CarryAnchor("LayonGround3", look, stage.Hero.Rig, lying: true);

        // On her back along the path, head to the west.
        var runner = Civilians.Spawn("LayonGround4", look, CivilianControllers.Posed("Lying", CivilianClips.LyingHurt), Vector3.Zero, 0f);
        float hips = look.HipsHeight * look.Scale;
        runner.Root.Transform.Rotation = Civilians.LyingAcrossRotation;
        runner.Root.Transform.Position = spot + new Vector3(hips, 0.14f, 0f);
        t[4] = runner.Root;

        t[5] = Civilians.Carried("LayonGround5", look, stage.Hero.Rig);
        t[6] = RescueMarkers.Goal("LayonGround6", kneel, 1.3f);
        t[7] = RescueMarkers.Goal("LayonGround7", L.DropOff, RescueMarkers.DropOffRadius);

        stage.Goal(t[6], "Walk to the runner in the park");
        stage.Goal(t[7], "Carry her to the ambulance bay");
    }
}
