/*
 * Builds the prison level for the mission index held in GlobalScripts.CurrLevelIndex. The compound
 * comes first, since the mission groups need its doors; the interface and HUD precede the hero,
 * who needs the health display. Every mission's group is then built into arrays indexed by
 * mission, and these go to the objective handler and the mission controller. The controller sits
 * on an inactive object until the hazards are built and all its fields are set, and activating it
 * starts the mission set-up.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Level;
using TitanEscape.Content.Prison;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;
using TitanEscape.Missions;
using TitanEscape.Session;
using TitanEscape.UI;

namespace TitanEscape.Scenes;

/// <summary>
/// "Scene_KR4", the prison: the compound, the hero, the level interface with the prison HUD, every mission's
/// group (guards, key, door pad) with its objective list, the running mission's shooters, traps and blasts
/// (<see cref="PrisonHazards"/>), the mission set-up and the countdown. The mission index chooses which group
/// wakes and where the hero starts.
/// </summary>
public static class PrisonScene
{
    public static void Build(Scene scene)
    {
        int mission = GlobalScripts.CurrLevelIndex;
        // May be null when no plan matches the index. The uses below each supply a fallback:
        // daylight, the plain title "Prison", and the first mission's start and facing.
        var plan = PrisonMissions.Of(mission);
        PrisonAtmosphere.Apply(scene, plan?.Night ?? false);
        var palette = new PrisonPalette();
        var compound = CompoundBuilder.Build(mission, palette);

        var controller = new GameObject("GameController") { Tag = "GameController" };
        // The index counts from zero and the title from one, so index 3 is shown as "Mission 4".
        var ui = LevelInterface.Build(controller, new LevelInterfaceOptions
        {
            Title = plan is null ? "Prison" : $"Mission {mission + 1}: {plan.Zone}",
            Subtitle = MissionTable.Of(mission)?.Statement ?? LevelTexts.PlayHint,
        });
        var screen = ui.Canvas.Transform;
        var hud = PrisonHud.Build(ui.GameControls!.Transform, screen);
        // A canvas separate from the HUD, shared by the mission groups and the hazards for what
        // they show above enemies.
        var bars = GameUi.Canvas("EnemyBars", sortingOrder: 2);

        var start = plan?.Start ?? PrisonMissions.All[0].Start;
        var hero = PrisonHero.Spawn(start, plan?.StartYaw ?? PrisonMissions.All[0].StartYaw, hud.HeroHealth);
        hud.Marker.player = hero.Hero.Transform;

        var missionObjects = new GameObject("Missions").Transform;
        // The three arrays run in parallel and are filled by m.Index, not by loop position.
        // Indexes must therefore be distinct and lie between 0 and Count - 1: a larger one throws,
        // and a repeated one overwrites a slot and leaves another null.
        var groups = new GameObject?[PrisonMissions.All.Count];
        var starts = new Transform?[PrisonMissions.All.Count];
        var levels = new Level[PrisonMissions.All.Count];
        // All missions are built, not just the current one, because the controller is handed the
        // full set and picks from it.
        foreach (var m in PrisonMissions.All)
        {
            var made = MissionGroup.Build(m, missionObjects, hero.Hero.Transform, bars.Transform, compound.Doors);
            groups[m.Index] = made.Group;
            starts[m.Index] = made.Start;
            levels[m.Index] = made.Level;
        }

        var objectives = controller.AddComponent<ObjectiveHandler_KR4>();
        objectives.AllObjectives = levels;
        objectives.toFade = hud.toFade;
        objectives.enemytext = hud.enemytext;
        objectives.lastcheckpointtext = hud.lastcheckpointtext;

        var timer = hud.timetext.AddComponent<TimeController_KR4>();
        timer.timeTM = hud.timeTM;
        timer.TimeUptext = ui.TimeUptext;

        // Wired while inactive: the set-up runs as it wakes, before anyone's first activation.
        var setupObject = new GameObject("MissionController");
        setupObject.SetActive(false);
        var setup = setupObject.AddComponent<MissionController_KR4>();
        setup.Enemyplayer = groups;
        setup.playerpos = starts;
        setup.player = hero.Hero;
        setup.timetext = hud.timetext;
        setup.missionstatement = hud.missionstatement;
        // Becomes null if the office has no child called "building"; FireCamera looks up the same
        // name but falls back to the whole office.
        setup.building = compound.Office.Transform.Find("building")?.GameObject;
        setup.mat = new Material("burnt", PrisonEffects.Burnt);
        setup.fire = PrisonEffects.Fire(compound.Office.Transform, new Vector3(23f, CompoundLayout.BuildingHeight, -22f), new Vector2(14f, 12f));
        setup.firesound = HeroSounds.Transform;
        setup.smoothcamera = FireCamera(compound.Office);
        (setup.hammer, setup.knife) = PrisonProps.Build(compound.Root.Transform, palette);
        // Takes the still inactive controller as part of the site, so the hazards can reach it
        // before its set-up runs. Keep this ahead of the activation below.
        PrisonHazards.Build(new PrisonHazards.Site(mission, controller, hero, compound, groups, bars.Transform, palette, setup));
        setupObject.SetActive(true);

        new GameObject("LevelIntro").AddComponent<LevelIntro>();
    }

    /// <summary>The camera that shows the office burning (mission 4's failure); above the hero's camera when on.</summary>
    private static GameObject FireCamera(GameObject office)
    {
        var go = new GameObject("smoothcamera");
        // Position has to be set before LookAt, which works out the facing from where the camera
        // stands. The target shares its x and z, 23 and -22, with the fire placed in Build, so
        // moving one means moving the other.
        go.Transform.Position = new Vector3(6f, 9f, -2f);
        go.Transform.LookAt(new Vector3(23f, 3f, -22f));
        go.AddComponent<Camera>().Depth = 10f;
        var orbit = go.AddComponent<MovementCamera>();
        orbit.target = office.Transform.Find("building")?.GameObject ?? office;
        orbit.speedMove = 0.15f;
        // Left off so that its depth of 10 does not put it over the hero's view until the burning
        // is to be shown.
        go.SetActive(false);
        return go;
    }
}
