using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Level;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Missions;
using TitanEscape.Session;

namespace TitanEscape.Scenes.Rescue;

/// <summary>
/// "Rescue_KR4", the city: the sunlit block, the hero who flies here, the level interface, the rescue's display,
/// the cut-scene camera, the guide arrow, and the set piece of the rescue chosen for this load (the city's own
/// next rescue, or the one a reload or <c>--mission</c> names), wired into the level's <see cref="RescueController"/>.
/// </summary>
public static class RescueScene
{
    /// <summary>Drawing priority of the cut-scene camera, over the hero's (1).</summary>
    public const float CutsceneCameraDepth = 10f;

    public static void Build(Scene scene)
    {
        int mission = RescueProgress.ChooseForLoad(scene.Name, scene.BuildIndex);
        Lighting(scene);
        CityBlock.Build();

        var controllerObject = new GameObject("GameController") { Tag = "GameController" };
        var text = RescueTexts.For(mission);
        var level = LevelInterface.Build(controllerObject, new LevelInterfaceOptions { Title = text.Title, Subtitle = text.Statement });

        var (start, yaw) = CityLayout.HeroStart(mission);
        var hero = HeroFactory.Spawn(start, new HeroSpawnOptions { Clips = HeroClipSet.Standard, LevelSound = LevelSoundBank.LevelMusic });
        hero.Hero.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        hero.Body.Rotation = hero.Hero.Transform.Rotation;

        var rescue = controllerObject.AddComponent<RescueController>();
        var hud = RescueHud.Build(hero.Hud?.Canvas, () => rescue, text.Goal);
        rescue.UIcanvas = hud.UIcanvas;
        // The level's own control layers go with the rest of the controls in a cut-scene (the pause button stays).
        var together = controllerObject.AddComponent<ShownTogether>();
        together.leader = hud.UIcanvas;
        together.linked = [level.Controls, level.mobileControls, level.GameControls];
        rescue.timecountdown = hud.Countdown;
        rescue.personmsg = hud.PersonMessage;
        rescue.Player = hero.Hero;
        rescue.sj = hero.Hud?.MoveStick.GetComponent<Joystick>();
        rescue.SmoothCamera = CutsceneCamera();
        rescue.Arrow = GuideArrow.Build(hero.Hero.Transform, visible: mission != 4, hideWithin: 2.5f);

        var stage = new RescueStage(rescue, hero, hud);
        switch (mission)
        {
            case 0: FallingWorkerSet.Build(stage); break;
            case 1: FireSet.Build(stage); break;
            case 2: BoySet.Build(stage); break;
            case 3: CleanerSet.Build(stage); break;
            case 4: SkydiverSet.Build(stage); break;
            case 6: RunnerSet.Build(stage); break;
        }

        var goals = hud.UIcanvas.AddComponent<GoalLine>();
        goals.pod = rescue.Arrow.GetComponent<TargetPod>();
        goals.line = hud.Goal;
        goals.lines = stage.Goals;

        new GameObject("LevelIntro").AddComponent<LevelIntro>();
    }

    private static void Lighting(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.SkyTopColor = Color.FromHex("#4E8ED8");
        settings.SkyHorizonColor = Color.FromHex("#CFE4F4");
        settings.FogColor = Color.FromHex("#C8DCEC");
        settings.FogDensity = 0.0045f;
        settings.AmbientSkyColor = Color.FromHex("#A8C0DC");
        settings.ShadowDistance = 70f;
        settings.AddSun("Sun", Color.FromHex("#FFF1D8"), 1.15f, new Vector3(52f, -35f, 0f));
    }

    private static GameObject CutsceneCamera()
    {
        var go = new GameObject("SmoothCamera");
        var camera = go.AddComponent<Camera>();
        camera.Depth = CutsceneCameraDepth;
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 1500f;
        go.AddComponent<SmoothFollowCamera>();
        go.SetActive(false);
        return go;
    }
}
