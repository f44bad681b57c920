/*
 * Checks how the rescue to play is chosen when the city loads and how a win moves the saved one
 * on. The choice draws on the saved preference, the static mission index, a one-time launch pick
 * and a note that the city has just closed, so each test sets up the ones it needs before calling
 * ChooseForLoad or RecordWin. The preferences need a current engine, which the constructor
 * provides.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
using TitanEscape.Keys;
using TitanEscape.Missions;

namespace TitanEscape.Tests.Missions;

/// <summary>Which rescue a load of the city plays, and how a win moves the saved next rescue.</summary>
public sealed class RescueProgressTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });

    public RescueProgressTests() => _engine.MakeCurrent();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A saved 5 becomes 6 because there is no rescue 5, and a saved 7, past the last, starts again
    /// at 0. A launch pick beats the saved value: 5 again becomes 6, and the out-of-range 9 and -3
    /// give 0.
    /// </summary>
    [Theory]
    // the saved next rescue, the mission index the prison left, the --mission of the run (-1: none), the rescue played
    [InlineData(0, 7, -1, 0)]
    [InlineData(3, 0, -1, 3)]
    [InlineData(5, 2, -1, 6)]
    [InlineData(7, 4, -1, 0)]
    [InlineData(0, 9, 4, 4)]
    [InlineData(2, 0, 5, 6)]
    [InlineData(2, 0, 9, 0)]
    [InlineData(2, 0, -3, 0)]
    public void A_load_of_the_city_plays_the_launch_pick_or_the_saved_next_rescue(int saved, int prisonLeft, int launch, int played)
    {
        Prefs.SetInt(SavedKeys.RescueNext, saved);
        GlobalScripts.CurrLevelIndex = prisonLeft;
        if (launch != -1) LaunchMission.Set("Rescue_KR4", launch);

        int chosen = RescueProgress.ChooseForLoad("Rescue_KR4", 9);

        Assert.Equal(played, chosen);
        Assert.Equal(played, GlobalScripts.CurrLevelIndex);
        Assert.True(RescueProgress.IsRescue(chosen));
    }

    [Fact]
    public void The_launch_pick_is_taken_once_and_only_by_its_own_scene()
    {
        // The pick names its scene by build index, "9", which matches the city at index 9. The
        // mismatched request for index 10 returns null without using up the pick.
        LaunchMission.Set("9", 3);
        Assert.Null(LaunchMission.Take("Fight_KR4", 10));
        Assert.Equal(3, LaunchMission.Take("Rescue_KR4", 9));
        Assert.Null(LaunchMission.Take("Rescue_KR4", 9));
    }

    [Fact]
    public void A_reload_of_the_city_keeps_the_mission_index_it_set()
    {
        Prefs.SetInt(SavedKeys.RescueNext, 0);
        GlobalScripts.CurrLevelIndex = 5; // Next after rescue 4
        // With the closing noted, the index 5 counts instead of the saved 0, and then moves on to
        // 6.
        RescueProgress.NoteCityClosed();

        Assert.Equal(6, RescueProgress.ChooseForLoad("Rescue_KR4", 9));
    }

    /// <summary>
    /// Winning 4 skips to 6, and winning 0 with 3 saved leaves 3.
    /// </summary>
    [Theory]
    // saved before, rescue won, saved after
    [InlineData(0, 0, 1)]
    [InlineData(4, 4, 6)]
    [InlineData(6, 6, 7)]
    [InlineData(3, 0, 3)]
    [InlineData(7, 2, 7)]
    public void A_win_moves_the_next_rescue_on_and_a_replay_never_back(int before, int won, int after)
    {
        Prefs.SetInt(SavedKeys.RescueNext, before);

        RescueProgress.RecordWin(won);

        Assert.Equal(after, Prefs.GetInt(SavedKeys.RescueNext));
    }
}
