/*
 * Plays the arena from its intro to a win and to a failure, using LevelFixture to click, hold
 * input axes and move engine time. The fixture is booted without physics, so a marker stands in
 * for the hero. Play has to come first in each test, because the time scale is 0 until then.
 * Results are read from the active objects, the codes sent to the host and the saved prefs.
 */
using TitanEscape.Scenes;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Scenes.Dev;
using TitanEscape.Keys;

namespace TitanEscape.Tests.LevelFlow;

/// <summary>The arena played as a player would, step by step.</summary>
public sealed class ArenaFlowTests
{
    [Fact]
    public void Play_pause_resume_and_walk_into_the_goal()
    {
        using var f = new LevelFixture(boot: ArenaScene.Name);
        var player = GameObject.FindWithTag("Player")!;
        var music = GameObject.FindWithTag("MainCamera")!.GetComponent<AudioSource>()!;

        // the intro holds the level behind Play
        f.Engine.RunFrames(30);
        Assert.True(f.Active("PlayButton"));
        Assert.Equal(0f, f.TimeScale);
        Assert.False(f.Active("PauseBtn"));

        // press Play
        f.Click("StartGame");
        f.Engine.RunFrames(1);
        Assert.False(f.Active("PlayButton"));
        Assert.True(f.Active("PauseBtn") && f.Active("mobileControls") && f.Active("GameControls"));
        Assert.Equal(1f, f.TimeScale);
        Assert.True(music.IsPlaying);

        // pause, and the marker stays put while paused
        f.Click("PauseBtn");
        // The axis stays held through the pause and after the resume, so the input that moves
        // nothing now carries the marker to the goal later.
        f.Engine.Input.SetAxisOverride("Vertical", 1f);
        var held = player.Transform.Position;
        f.Seconds(1);
        Assert.True(f.Active("pausedPanel"));
        Assert.Equal(held, player.Transform.Position);

        // resume and walk to the goal
        f.Click("OnTapResume");
        f.Seconds(3);
        Assert.True(player.Transform.Position.Z > ArenaScene.GoalCentre.Z - 2f, $"the marker should have walked onto the goal, is at {player.Transform.Position}");
        f.Seconds(1.2);

        Assert.True(f.Active("successPanel"));
        Assert.Equal(0f, f.TimeScale);
        // In order: 108 for Play, 101 for the pause, 108 for the resume and 103 for the win.
        Assert.Equal(["108", "101", "108", "103"], f.Codes);
        // a dev scene: no progress, no cash
        Assert.Equal(0, f.Pref(SavedKeys.Tank1));
        Assert.Equal(0, f.Pref(SavedKeys.LevelOpen));
        Assert.Equal(0, f.Pref(SavedKeys.Total_Currency));
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Step_on_the_hazard_fail_two_seconds_later_and_restart()
    {
        using var f = new LevelFixture(boot: ArenaScene.Name);
        f.Engine.RunFrames(2);
        f.Tap(KeyCode.Return);
        Assert.Equal(1f, f.TimeScale);

        f.Engine.Input.SetAxisOverride("Horizontal", 1f);
        f.Seconds(1.4);
        f.Engine.Input.ClearAxisOverride("Horizontal");
        Assert.True(GameObject.Find("HazardZone")!.GetComponent<ArenaZone>()!.Fired);
        Assert.True(f.Active("HazardWarning"), "the hazard warns before the failure comes");
        // The zone fired at some point in the 1.4 s walk. For the failure to be still pending
        // after 1.5 s more, it must have fired in the last 0.5 s; the further 0.8 s then brings
        // the wait to at least 2.3 s.
        f.Seconds(1.5);
        Assert.False(f.Active("failedPanel"), "the failure waits two seconds");
        Assert.True(f.Active("HazardWarning"));
        f.Seconds(0.8);
        Assert.True(f.Active("failedPanel"));
        Assert.Equal(["108", "104"], f.Codes);
        f.Engine.RunFrames(1);
        Assert.False(f.Active("HazardWarning"), "the failure panel takes over from the warning");

        f.Click("OnTapRestart");
        f.Engine.RunFrames(3);

        Assert.True(f.Active("PlayButton"));
        Assert.False(f.Active("failedPanel"));
        Assert.Equal(0f, f.TimeScale);
        // Looked up again, because the restart reloads the scene and an earlier reference would be
        // to the old player.
        Assert.Equal(ArenaScene.PlayerStart, GameObject.FindWithTag("Player")!.Transform.Position);
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
    }
}
