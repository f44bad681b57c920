/*
 * Tests what a win, a failure and a timeout do to a level: the panel shown, the codes sent, the
 * saved progress and the time scale. The first of OnSuccess and OnFail decides the level and the
 * other is then ignored, while Dia_TimesUp opens the failure panel even after a win. Delayed
 * endings are followed by Seconds, which runs the engine until the panel is due.
 */
using TitanEscape.Engine.Scheduling;
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Tests.LevelFlow;

public sealed class LevelEndTests
{
    // "Tank1" before, mission won, "Tank1" after
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(5, 0, 5)]
    [InlineData(4, 3, 5)]
    [InlineData(9, 9, 11)]
    [InlineData(11, 10, 12)]
    public void A_win_opens_the_next_mission_and_never_closes_one(int before, int mission, int after)
    {
        using var f = new LevelFixture();
        f.SetPref(SavedKeys.Tank1, before);
        GlobalScripts.CurrLevelIndex = mission;
        f.Play();

        f.Manager.OnSuccess();

        // In these rows the result is the larger of the old value and mission + 2: mission 3 gives
        // max(4, 5) = 5, and mission 0 leaves 5 alone.
        Assert.Equal(after, f.Pref(SavedKeys.Tank1));
        Assert.Equal(mission + 1, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void Winning_the_first_mission_on_a_fresh_store_records_everything_and_stops_the_level()
    {
        using var f = new LevelFixture();
        f.Play();
        // Raised after Play, so that the 0 below shows the win clearing it.
        f.SetPref(SavedKeys.InventoryStoredToLoad, 1);

        f.Manager.OnSuccessAfter();
        // The controls must be gone at once; the panel is looked for only after the delay has run.
        Assert.False(f.Active("Controls"));
        f.Seconds(1.1);

        Assert.True(f.Active("successPanel"));
        Assert.Equal(2, f.Pref(SavedKeys.Tank1));
        Assert.Equal(1, GlobalScripts.CurrLevelIndex);
        Assert.Equal(2, f.Pref(SavedKeys.LevelOpen)); // the prison opens the city
        Assert.Equal(LevelRewards.FirstWin, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal(0, f.Pref(SavedKeys.InventoryStoredToLoad));
        Assert.Equal(["108", "103"], f.Codes);
        Assert.Equal(0f, f.TimeScale);
        Assert.False(f.Active("PauseBtn"));
        Assert.False(f.Active("mobileControls"));
        Assert.False(f.Active("GameControls"));
        Assert.True(GameDialogs_KR4.isGameOver);
        var music = MainCameraAudio.OfTaggedObject();
        Assert.True(music is null || !music.Enabled);
    }

    [Fact]
    public void A_win_never_lowers_LevelOpen()
    {
        using var f = new LevelFixture();
        // 10 is above the 2 that a prison win writes on a fresh store.
        f.SetPref(SavedKeys.LevelOpen, 10);
        f.Play();

        f.Manager.OnSuccess();

        Assert.Equal(10, f.Pref(SavedKeys.LevelOpen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Success_and_failure_in_the_same_moment_show_only_the_first_and_only_it_changes_progress(bool successFirst)
    {
        using var f = new LevelFixture();
        f.SetPref(SavedKeys.Tank1, 1);
        GlobalScripts.CurrLevelIndex = 0;
        f.Play();

        if (successFirst) { f.Manager.OnSuccess(); f.Manager.OnFail(); }
        else { f.Manager.OnFail(); f.Manager.OnSuccess(); }
        // Gives the second ending time to show its panel, if it were not ignored.
        f.Seconds(0.5);

        Assert.Equal(successFirst, f.Active("successPanel"));
        Assert.Equal(!successFirst, f.Active("failedPanel"));
        Assert.Equal(successFirst ? ["108", "103"] : ["108", "104"], f.Codes);
        Assert.Equal(successFirst ? 2 : 1, f.Pref(SavedKeys.Tank1));
        Assert.Equal(successFirst ? 1 : 0, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void A_second_failure_opens_nothing_more()
    {
        using var f = new LevelFixture();
        f.Play();

        f.Manager.OnFail();
        // Neither this delayed failure nor the third one below may add another 104.
        f.Manager.OnFailAfter(0.5f);
        f.Seconds(1);
        f.Manager.OnFail();

        Assert.True(f.Active("failedPanel"));
        Assert.Equal(["108", "104"], f.Codes);
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void A_pause_during_the_failure_delay_holds_the_panel_back_until_play_resumes()
    {
        using var f = new LevelFixture();
        f.Play();

        f.Manager.OnFailAfter(2f);
        // Only unpaused time counts towards the 2 s: 1.5 before the pause, none of the 5 during
        // it, then 0.4 makes 1.9 and a further 0.2 makes 2.1.
        f.Seconds(1.5);
        f.Click(nameof(GameManager_KR4.OnTapPause));
        f.Seconds(5);
        Assert.False(f.Active("failedPanel"), "the delay must stand still while paused");

        f.Click(nameof(GameManager_KR4.OnTapResume));
        f.Seconds(0.4);
        Assert.False(f.Active("failedPanel"));
        f.Seconds(0.2);
        Assert.True(f.Active("failedPanel"));
        Assert.Equal(["108", "101", "108", "104"], f.Codes);
    }

    [Fact]
    public void Times_up_opens_the_failure_panel_even_over_an_open_success_panel()
    {
        using var f = new LevelFixture();
        f.Play();
        f.Manager.OnSuccess();
        bool routineFinished = false;
        f.Dialogs.StartCoroutine(Later(() => routineFinished = true));
        f.SetPref(SavedKeys.InventoryStoredToLoad, 1);

        f.Dialogs.Dia_TimesUp();
        // The ending has stopped time, and a routine waiting in game time would not finish anyway.
        // Running at 1 for a full second outlasts its 0.5 s wait, so an unset flag shows that it
        // was stopped.
        f.Engine.Clock.TimeScale = 1f;
        f.Seconds(1);

        Assert.True(f.Active("successPanel"));
        Assert.True(f.Active("failedPanel"));
        Assert.Equal(["108", "103", "104"], f.Codes);
        Assert.Equal(0, f.Pref(SavedKeys.InventoryStoredToLoad));
        Assert.False(routineFinished, "the dialogs' routines stop when the time is up");
    }

    /// <summary>
    /// Calls done only if the routine is still being stepped after its half second, so the callback
    /// tells a finished routine from a stopped one.
    /// </summary>
    private static System.Collections.IEnumerator Later(Action done)
    {
        yield return new WaitForSeconds(0.5f);
        done();
    }
}
