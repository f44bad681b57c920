/*
 * Covers the mission screen: how the saved Tank1 number opens some of twelve missions, what a
 * press does during and after the loading wait, and what the video and Back send to the host.
 * Saved values are set before Open so the scene starts from them. Host traffic is read from
 * f.Commands and time passes by running frames. GlobalScripts.CurrLevelIndex is static and
 * outlives a fixture, so a test that expects it unchanged must set it first.
 */
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Menus;

/// <summary>The mission selection scene: open missions, the loading wait, and the video that opens ten.</summary>
public sealed class MissionSelectionTests
{
    /// <summary>
    /// Turns seconds into counts for RunFrames; the ten-second loading wait is 600 frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 4, 4)]
    [InlineData(11, 11, 11)]
    [InlineData(12, 12, 12)]
    [InlineData(15, 12, 12)]
    public void The_saved_Tank1_is_kept_in_1_to_12_and_opens_that_many_missions(int saved, int open, int savedBack)
    {
        using var f = new MenuFixture();
        f.SetPref("Tank1", saved);

        f.Open("MissionSelection_KR4");

        // For open = 4 the expected pattern is four true values followed by eight false.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < open).ToArray(), LevelSelectionTests.Open(f, 12));
        Assert.Equal(savedBack, f.Pref("Tank1"));
        // The log has the number as saved, before it is limited: 15 is logged as 15 although 12 is
        // written back.
        Assert.Contains(f.Engine.LogLines, l => l.Message == "Open Tanks1 Level: " + saved);
    }

    [Fact]
    public void Mission_7_sets_index_6_shows_the_loading_ring_and_loads_the_gameplay_ten_seconds_later()
    {
        using var f = new MenuFixture();
        f.SetPref("Tank1", 7);
        f.Open("MissionSelection_KR4");
        // Commands sent while the scene opened are skipped, leaving those caused by the click.
        int before = f.Commands.Count;

        f.Click("OnBtnLevel7");

        Assert.Equal(6, GlobalScripts.CurrLevelIndex);
        Assert.Equal([("ADShowNative", "108")], f.Commands.Skip(before).ToArray());
        Assert.True(f.Active("loading"));
        // 595 frames stop just short of the 600 of the wait; the ten run below bring it to 605 and
        // past the load.
        f.Engine.RunFrames(10 * FramesPerSecond - 5);
        Assert.Equal("MissionSelection_KR4", f.Scene);
        Assert.NotEqual("Done!", f.Object("LoadingPercent").GetComponent<Engine.UI.Text>()!.Value);
        f.Engine.RunFrames(10);
        Assert.Equal("Scene_KR4", f.Scene);
    }

    [Fact]
    public void Two_presses_during_the_wait_the_last_index_wins_and_the_first_routine_loads()
    {
        using var f = new MenuFixture();
        f.SetPref("Tank1", 7);
        f.Open("MissionSelection_KR4");
        var screen = f.Behaviour<TitanEscape.Menus.MissionOneSelection_KR4>();

        // Called on the screen itself and not through f.Click, so the second press arrives whether
        // or not the buttons are clickable during the wait.
        screen.OnBtnLevel2();
        f.Engine.RunFrames(5 * FramesPerSecond);
        screen.OnBtnLevel7();
        // This is 602 frames after the first press but only 302 after the second, so the load
        // comes from the first routine while index 6 comes from the second press.
        f.Engine.RunFrames(5 * FramesPerSecond + 2);

        Assert.Equal("Scene_KR4", f.Scene);
        Assert.Equal(6, GlobalScripts.CurrLevelIndex);
        // Brings the second press to 662 frames, past its own ten seconds, to show that the
        // gameplay is not built again.
        f.Engine.RunFrames(6 * FramesPerSecond);
        Assert.Equal(1, f.GameplayBuilds);
    }

    /// <summary>
    /// Watched to the end, 3 becomes 10; skipped, 3 stays. The 11 row guards against lowering the
    /// number of a player who already has more than ten.
    /// </summary>
    [Theory]
    [InlineData("callMsg", "ok", 3, 10)]
    [InlineData("callFail", "skipped", 3, 3)]
    [InlineData("callMsg", "ok", 11, 11)]
    public void The_video_opens_ten_missions_at_once_only_when_watched_to_the_end_and_closes_none(string answer, string text, int tank1Before, int tank1After)
    {
        using var f = new MenuFixture();
        f.SetPref("Tank1", tank1Before);
        f.Open("MissionSelection_KR4");

        f.Click("AD");
        Assert.Equal(("TestADShowVideo", "Unlock"), f.Commands[^1]);
        f.Platform.PostToReceiver(answer, text);
        f.Engine.RunFrames(1);

        Assert.Equal(tank1After, f.Pref("Tank1"));
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i < tank1After).ToArray(), LevelSelectionTests.Open(f, 12));
        Assert.Equal("MissionSelection_KR4", f.Scene);
    }

    [Fact]
    public void Back_tells_the_host_108_and_returns_to_the_level_selection()
    {
        using var f = new MenuFixture().Open("MissionSelection_KR4");
        int before = f.Commands.Count;

        f.Click("OnBtnBack");

        Assert.Equal([("ADShowNative", "108")], f.Commands.Skip(before).ToArray());
        Assert.Equal("LevelSelection_KR4", f.Scene);
    }

    [Fact]
    public void A_mission_while_the_gameplay_is_not_built_tells_the_player_and_changes_nothing()
    {
        using var f = new MenuFixture(gameplay: false);
        f.SetPref("Tank1", 3);
        f.Open("MissionSelection_KR4");
        // Another test may have left a mission here; starting from 0 makes the last check
        // meaningful, as mission 3 would set 2.
        GlobalScripts.CurrLevelIndex = 0;

        f.Click("OnBtnLevel3");
        // Eleven seconds outlast the loading wait, so a load that was still pending would show.
        f.Seconds(11);

        Assert.Equal("MissionSelection_KR4", f.Scene);
        Assert.False(f.Active("loading"), "no loading ring that ends nowhere");
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        Assert.True(f.Clickable("OnBtnBack"));
        Assert.True(f.Clickable("OnBtnLevel2"));
        Assert.Contains(f.Warnings, w => w.Contains("'Scene_KR4' is not in this build"));
    }
}
