/*
 * Checks how a win changes the opened place, the mission progress and the cash, and that a lost
 * level earns nothing. The tests set the prefs, end the level through the manager and compare the
 * stored values. A win pays FirstWin, or RepeatWin when the mission was won before, and adds it to
 * the balance up to int.MaxValue.
 */
using TitanEscape.Keys;
using TitanEscape.Scenes.Dev;
using TitanEscape.Session;

namespace TitanEscape.Tests.LevelFlow;

/// <summary>Which place a win opens, that only a level's first outcome counts, and the cash a win pays.</summary>
public sealed class LevelProgressTests
{
    // the place won in, "LevelOpen" before and after the win
    [Theory]
    [InlineData("Scene_KR4", 0, 2)]
    [InlineData("Scene_KR4", 1, 2)]
    [InlineData("Rescue_KR4", 2, 3)]
    [InlineData("Fight_KR4", 3, 3)]
    [InlineData("Scene_KR4", 3, 3)]
    [InlineData("Arena", 1, 1)]
    public void Winning_once_opens_only_the_next_place(string place, int before, int after)
    {
        using var f = new LevelFixture(boot: place);
        f.SetPref(SavedKeys.LevelOpen, before);
        f.Engine.RunFrames(2);

        // The win counts here without Play having been pressed.
        f.Manager.OnSuccess();

        Assert.Equal(after, f.Pref(SavedKeys.LevelOpen));
        // The arena is a dev scene, so its win pays nothing.
        Assert.Equal(place == ArenaScene.Name ? 0 : LevelRewards.FirstWin, f.Pref(SavedKeys.Total_Currency));
    }

    [Fact]
    public void A_late_success_after_a_lost_level_changes_no_progress()
    {
        using var f = new LevelFixture();
        f.SetPref(SavedKeys.Tank1, 1);
        f.Play();

        f.Manager.OnFail();
        f.Manager.OnSuccess();
        // Reports the win directly, past the manager, to show that the earlier loss blocks this
        // path too.
        var late = LevelProgress.Won(0); // a scene reporting its own win late

        Assert.Equal(WinReward.None, late);
        Assert.Equal(0, f.Pref(SavedKeys.LevelOpen));
        Assert.Equal(1, f.Pref(SavedKeys.Tank1));
        Assert.Equal(0, f.Pref(SavedKeys.Total_Currency));
        Assert.True(f.Active("failedPanel"));
    }

    [Fact]
    public void A_win_pays_more_the_first_time_shows_it_on_the_success_panel_and_a_replayed_level_counts_again()
    {
        using var f = new LevelFixture();
        // A balance other than 0 shows that rewards are added to it and do not overwrite it.
        f.SetPref(SavedKeys.Total_Currency, 40);
        GlobalScripts.CurrLevelIndex = 3;
        f.Play();
        f.Manager.OnSuccess();
        Assert.Equal(40 + LevelRewards.FirstWin, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal($"+${LevelRewards.FirstWin} CASH   FIRST WIN!", f.Dialogs.rewardText!.Value);
        Assert.True(f.Active("rewardText"));

        // The replay brings the index back from 4 to 3, so the second win is for the same mission
        // and pays only RepeatWin.
        f.Click(nameof(GameManager_KR4.OnTapRestartOnSuccess));
        f.Engine.RunFrames(3);
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        f.Play();
        f.Manager.OnSuccess();

        Assert.Equal(40 + LevelRewards.FirstWin + LevelRewards.RepeatWin, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal($"+${LevelRewards.RepeatWin} CASH", f.Dialogs.rewardText!.Value);
        // Each mission has its own bit: mission 3 sets bit 3, value 8, and winning it again
        // changes nothing.
        Assert.Equal(1 << 3, f.Pref(SavedKeys.WonInPrison));
    }

    [Fact]
    public void The_cash_stops_at_the_largest_balance_it_can_hold()
    {
        using var f = new LevelFixture();
        // Only 5 below the limit, so a larger reward added without a cap would overflow the int.
        f.SetPref(SavedKeys.Total_Currency, int.MaxValue - 5);
        f.Play();

        f.Manager.OnSuccess();

        Assert.Equal(int.MaxValue, f.Pref(SavedKeys.Total_Currency));
    }
}
