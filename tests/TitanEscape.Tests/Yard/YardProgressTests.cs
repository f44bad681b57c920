using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
using TitanEscape.Keys;
using TitanEscape.Missions;

namespace TitanEscape.Tests.Yard;

/// <summary>Which fight the gang yard plays: its own saved next fight, a launch's <c>--mission</c>, never a fight that does not exist.</summary>
public sealed class YardProgressTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)] // all won: the yard starts over
    [InlineData(-4, 0)]
    public void The_level_card_plays_the_saved_next_fight(int saved, int plays)
    {
        Prefs.SetInt(SavedKeys.FightNext, saved);
        GlobalScripts.CurrLevelIndex = 7; // whatever the prison left

        Assert.Equal(plays, YardProgress.ChooseForLoad("Fight_KR4", 10));
        Assert.Equal(plays, GlobalScripts.CurrLevelIndex);
    }

    [Theory]
    [InlineData("Fight_KR4", 2, 2)]
    [InlineData("10", 1, 1)]
    [InlineData("Fight_KR4", 5, 0)]
    [InlineData("Scene_KR4", 2, 0)] // a launch into another scene is not the yard's
    public void A_launch_into_the_yard_plays_its_mission_once(string scene, int mission, int plays)
    {
        LaunchMission.Set(scene, mission);

        Assert.Equal(plays, YardProgress.ChooseForLoad("Fight_KR4", 10));
        Assert.Equal(0, YardProgress.ChooseForLoad("Fight_KR4", 10));
    }

    [Fact]
    public void A_won_fight_moves_the_next_fight_on_and_a_replay_never_moves_it_back()
    {
        YardProgress.RecordWin(1);
        Assert.Equal(2, Prefs.GetInt(SavedKeys.FightNext));
        YardProgress.RecordWin(0);
        Assert.Equal(2, Prefs.GetInt(SavedKeys.FightNext));
        YardProgress.RecordWin(2);
        Assert.Equal(3, Prefs.GetInt(SavedKeys.FightNext));
        YardProgress.RecordWin(9);
        Assert.Equal(3, Prefs.GetInt(SavedKeys.FightNext));
    }
}
