/*
 * Checks the ways out of a level: restarting, replaying, going to another screen, loading the
 * scene directly and shutting the engine down. The tests start a bare level through
 * LevelFixture.Play and, where a scene is to load, run frames before they look at the result. The
 * mission index outlives the reload and tells which mission comes next. Afterwards time must run
 * again, and the scene, codes and prefs must match the way taken.
 */
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Tests.LevelFlow;

public sealed class LeavingTests
{
    [Theory]
    [InlineData(nameof(GameManager_KR4.OnTapRestartOnSuccess), 3)]
    [InlineData(nameof(GameManager_KR4.OnTapRestart), 4)]
    public void Restarting_after_a_win_replays_the_won_mission_or_the_next_one(string operation, int replayed)
    {
        using var f = new LevelFixture();
        // The win moves the index from 3 to 4. OnTapRestartOnSuccess takes it back to 3, while
        // OnTapRestart reloads with 4.
        GlobalScripts.CurrLevelIndex = 3;
        f.Play();
        f.Manager.OnSuccess();
        var before = f.Manager;
        // Set after the win, which clears this pref itself, so the 0 read at the end comes from
        // leaving the level.
        f.SetPref(SavedKeys.InventoryStoredToLoad, 1);

        if (operation == nameof(GameManager_KR4.OnTapRestart)) f.Manager.OnTapRestart(); // the success panel offers Replay only
        else f.Click(operation);
        Assert.Equal(1f, f.TimeScale);
        f.Engine.RunFrames(3);

        Assert.Equal(replayed, GlobalScripts.CurrLevelIndex);
        Assert.NotSame(before, f.Manager);
        Assert.Equal("Scene_KR4", f.Engine.Scenes.ActiveScene.Name);
        Assert.False(f.Active("successPanel"));
        Assert.False(f.Dialogs.diaCalled);
        Assert.Equal(0, f.Pref(SavedKeys.InventoryStoredToLoad));
        Assert.Equal(operation == nameof(GameManager_KR4.OnTapRestart) ? ["108", "103", "108"] : ["108", "103"], f.Codes);
    }

    [Fact]
    public void Replay_pressed_twice_before_the_reload_replays_the_won_mission_not_the_one_before()
    {
        using var f = new LevelFixture();
        GlobalScripts.CurrLevelIndex = 3;
        f.Play();
        f.Manager.OnSuccess();

        f.Manager.OnTapRestartOnSuccess();
        // No frame runs between the two calls, so both act on the same level; stepping the index
        // back twice would end at 2.
        f.Manager.OnTapRestartOnSuccess();
        f.Engine.RunFrames(3);

        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
    }

    [Theory]
    [InlineData("pausedPanel", nameof(GameManager_KR4.OnTapMain), "MainMenu_KR4", "108")]
    [InlineData("successPanel", nameof(GameManager_KR4.OnTapMain), "MainMenu_KR4", "108")]
    [InlineData("failedPanel", nameof(GameManager_KR4.OnTapMain), "MainMenu_KR4", "108")]
    [InlineData("successPanel", nameof(GameManager_KR4.OnTapNext), "PlayerSelection_KR4", null)]
    public void Leaving_a_stopped_level_restores_time_and_loads_the_next_screen(string panel, string button, string scene, string? code)
    {
        using var f = new LevelFixture();
        f.Play();
        if (panel == "pausedPanel") f.Manager.OnTapPause();
        else if (panel == "successPanel") f.Manager.OnSuccess();
        else f.Manager.OnFail();
        // Codes up to here belong to starting and stopping the level. Skipping them leaves what
        // the button itself sent, which for OnTapNext is nothing.
        int sent = f.Codes.Count;

        f.Click(button);
        f.Engine.RunFrames(1);

        Assert.Equal(1f, f.TimeScale);
        Assert.Equal(scene, f.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(code is null ? [] : [code], f.Codes.Skip(sent));
    }

    [Fact]
    public void Quitting_mid_level_marks_the_run_as_interrupted()
    {
        using var f = new LevelFixture();
        f.Play();

        // Called by hand because the pref must be read while the test still runs; the fixture's
        // Dispose comes only at its end.
        f.Engine.Shutdown();

        Assert.Equal(1, f.Pref(SavedKeys.InventoryStoredToLoad));
    }

    [Fact]
    public void A_new_level_starts_its_time_again_after_a_stopped_one()
    {
        using var f = new LevelFixture();
        f.Play();
        f.Manager.OnTapPause();

        // Loads the scene without using the manager's buttons, so the new level has to set time
        // running by itself.
        f.Engine.Scenes.LoadScene("Scene_KR4");
        f.Engine.RunFrames(1);

        Assert.Equal(1f, f.TimeScale);
        Assert.False(GameDialogs_KR4.isGameOver);
    }
}
