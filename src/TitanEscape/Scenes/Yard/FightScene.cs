using TitanEscape.Combat;
using TitanEscape.Content.City;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Level;
using TitanEscape.Content.Sounds;
using TitanEscape.Content.Yard;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;
using TitanEscape.Missions;
using TitanEscape.Session;
using L = TitanEscape.Content.Yard.YardLayout;

namespace TitanEscape.Scenes.Yard;

/// <summary>
/// "Fight_KR4", the gang yard: the night yard, the hero in his duel form, the level interface with the duel's
/// screen and six attack buttons, the guide arrow, and the gangsters of the fight chosen for this load (the
/// yard's own next fight, or the one a reload or <c>--mission</c> names). The first steps out of the warehouse
/// door; each knock-down short of the mission's count sends the next, and Next after a win plays the next fight.
/// </summary>
public static class FightScene
{
    public static void Build(Scene scene)
    {
        int fight = YardProgress.ChooseForLoad(scene.Name, scene.BuildIndex);
        YardBuilder.Build(scene);

        var controllerObject = new GameObject("GameController") { Tag = "GameController" };
        var mission = Redoriz_Controler.Missions[fight];
        var level = LevelInterface.Build(controllerObject, new LevelInterfaceOptions
        {
            Title = YardTexts.Title(fight),
            Subtitle = mission.Statement,
            Legend = YardTexts.Legend,
            // The fighters stand left of the middle; the hero's own touch layer brings its stick when asked for.
            WithMobileControls = false,
        });
        if (YardProgress.HasNext(fight)) level.Manager.NextScene = SceneNames.Fight_KR4;

        var hero = HeroFactory.Spawn(L.HeroStart, new HeroSpawnOptions
        {
            // He stands in a fighter's stance between blows.
            Clips = HeroClipSet.Standard with { Idle = YardClips.Stance },
            LevelSound = LevelSoundBank.LevelMusic,
            Duel = true,
            CameraOffset = YardTuning.CameraOffset,
        });
        var assist = hero.Camera.GameObject.AddComponent<DuelCameraAssist>();
        assist.orbit = hero.Camera;
        assist.hero = hero.Hero.Transform;
        var fighter = hero.Hero.GetComponent<Fighter>()!;
        fighter.playHit = DuelFeel.Play;
        fighter.lookAtEnemyOnAttack = true;

        // On the touch screen the six duel buttons take the corner of the hero's own action buttons.
        if (hero.Hud?.TouchLayer is { } touch)
            foreach (var action in touch.Transform.Children.Select(c => c.GameObject).Where(c => c != hero.Hud.MoveStick && c.Name != "lookPad").ToList())
                action.SetActive(false);

        var roster = GangsterLooks.Fights[fight];
        var hud = DuelHud.Build(level, fighter, hero.Design.Name, roster);
        var entries = new GameObject?[roster.Count];
        var fighters = new FighterEnemy[roster.Count];
        for (int i = 0; i < roster.Count; i++)
        {
            var gangster = GangsterFactory.Build(roster[i], L.GangsterEntry, L.GangsterYaw, hero.Hero.Transform, hud.PlayerBar.GameObject, hud.EnemyBars[i]);
            gangster.Root.Name = $"{nameof(Redoriz_Controler.Enemyplayer)}{i}";
            // One at a time: the counter sends in the next after each knock-down.
            if (i > 0) gangster.Root.SetActive(false);
            entries[i] = gangster.Root;
            fighters[i] = gangster.Fighter;
        }
        var call = hud.KnockOut.Transform.Parent!.GameObject.AddComponent<KnockOutCall>();
        call.fighters = fighters;
        call.banner = hud.KnockOut;
        call.bell = call.GameObject.AddComponent<Engine.Audio.AudioSource>();
        call.bell.PlayOnAwake = false;
        call.bell.Clip = YardSounds.Bell;

        var counter = controllerObject.AddComponent<Redoriz_Controler>();
        counter.Enemyplayer = entries;
        counter.missionstatement = hud.MissionStatement;
        // On the ground around the hero, so it shows the way without hiding the fight.
        counter.Arrow = GuideArrow.Build(hero.Hero.Transform, height: 0.12f, reach: 1.1f, hideWithin: 2.2f);

        new GameObject("LevelIntro").AddComponent<LevelIntro>();
    }
}
