/*
 * Walks one player's whole path through the menu scenes in a single test, each click depending on
 * the scene and saved values the previous one left. The demo host plays its own video, so the
 * reward that unlocks missions arrives by running the clock.
 */
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Menus;

/// <summary>The way from the main menu to a mission, as a player takes it with the demo host.</summary>
public sealed class FrontEndJourneyTests
{
    [Fact]
    public void Menu_to_mission_2_with_hero_3_and_the_video_that_opens_ten_missions()
    {
        using var f = new MenuFixture(host: "demo").Open("4");

        f.Click("Play");
        Assert.Equal("PlayerSelection_KR4", f.Scene);
        f.Click("OnPlayerbtn3");
        f.Click("ButtonNexLevel");
        Assert.Equal("LevelSelection_KR4", f.Scene);
        f.Click("ChangeScene(MissionSelection_KR4)");
        Assert.Equal("MissionSelection_KR4", f.Scene);
        Assert.False(f.Clickable("OnBtnLevel2"), "a fresh store opens mission 1 only");

        f.Click("AD");
        Assert.True(f.Active("SponsoredVideo"), "the demo host plays its video");
        f.Seconds(3.5);
        Assert.Equal(10, f.Pref("Tank1"));

        f.Click("OnBtnLevel2");
        Assert.True(f.Active("loading"));
        // The loading overlay holds for about ten seconds: 9.9 is still on the mission screen, and
        // 0.2 more crosses into the level.
        f.Seconds(9.9);
        Assert.Equal("MissionSelection_KR4", f.Scene);
        f.Seconds(0.2);

        Assert.Equal("Scene_KR4", f.Scene);
        // Buttons count from 1 and saved choices from 0, so hero 3 is stored as 2 and mission 2 as
        // 1.
        Assert.Equal(2, f.Pref("SelectedHorse"));
        Assert.Equal(1, GlobalScripts.CurrLevelIndex);
        Assert.Equal(3, f.Commands.Count(c => c == ("ADShowNative", "108"))); // Play, hero 3, mission 2
    }
}
