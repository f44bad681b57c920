/*
 * Opens the hero selection scene and checks that the hero on show, its power picture and the saved
 * SelectedHorse move together. The buttons and direct ShowID calls both end in that state, which
 * the level reads later. Heroes are numbered 0 to 3 in the saved value and object names, but 1 to
 * 4 on the buttons.
 */
using TitanEscape.Menus;

namespace TitanEscape.Tests.Menus;

/// <summary>The hero selection scene: which hero and power picture are on show and what is saved.</summary>
public sealed class HeroSelectionTests
{
    /// <summary>
    /// Returns the indices of the active objects, so comparing with a one-element array also proves
    /// that the other three are hidden.
    /// </summary>
    private static int[] Shown(MenuFixture f, string field) =>
        Enumerable.Range(0, 4).Where(i => f.Active(field + i)).ToArray();

    [Fact]
    public void A_visit_starts_at_hero_0_with_power_picture_0_and_saves_0_whatever_was_chosen_before()
    {
        using var f = new MenuFixture();
        f.SetPref("SelectedHorse", 3);
        f.SetPref("Playerselect1", 9);
        // A stopped clock imitates arriving from a paused level; opening the scene must set it
        // back to 1.
        f.Engine.Clock.TimeScale = 0f;

        f.Open("PlayerSelection_KR4");

        Assert.Equal([0], Shown(f, "GOList"));
        Assert.Equal([0], Shown(f, "powerimg"));
        Assert.Equal(0, f.Pref("SelectedHorse"));
        // The planted 9 comes back as 4, so the visit overwrites this value as well as the chosen
        // hero.
        Assert.Equal(4, f.Pref("Playerselect1"));
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
        Assert.Equal([0, 1, 2, 3], Shown(f, "playerunlock"));
    }

    [Fact]
    public void Hero_3_then_Next_leaves_SelectedHorse_2_for_the_level()
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");
        // Opening scenes can send commands too; counting first leaves only those the click caused.
        int before = f.Commands.Count;

        f.Click("OnPlayerbtn3");

        Assert.Equal([2], Shown(f, "GOList"));
        Assert.Equal([2], Shown(f, "powerimg"));
        Assert.Equal([("ADShowNative", "108")], f.Commands.Skip(before).ToArray());

        f.Click("ButtonNexLevel");

        Assert.Equal("LevelSelection_KR4", f.Scene);
        Assert.Equal(2, f.Pref("SelectedHorse"));
    }

    /// <summary>
    /// Only one step past an end wraps: 4 becomes 0 and -1 becomes 3, which suits next and previous
    /// arrows. Anything further is refused, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(-1, 3)]
    [InlineData(2, 2)]
    public void ShowID_wraps_one_step_past_either_end(int asked, int shown)
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");

        f.Behaviour<HorseSelection_KR4>().ShowID(asked);

        Assert.Equal([shown], Shown(f, "GOList"));
        Assert.Equal(shown, f.Pref("SelectedHorse"));
    }

    [Fact]
    public void ShowID_far_out_of_range_keeps_the_hero_on_show_and_says_why()
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");
        // Hero 1 is chosen first because 0 is the starting hero; a ShowID that fell back to the
        // start would otherwise go unnoticed.
        f.Click("OnPlayerbtn2");

        f.Behaviour<HorseSelection_KR4>().ShowID(9);

        Assert.Equal([1], Shown(f, "GOList"));
        Assert.Equal(1, f.Pref("SelectedHorse"));
        Assert.Contains(f.Warnings, w => w.Contains("ShowID(9)"));
    }

    [Fact]
    public void Back_tells_the_host_108_then_the_test_interstitial_and_returns_to_the_main_menu()
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");
        int before = f.Commands.Count;

        f.Click("ButtonBack");

        // Then the main menu asks for its own things (the channel settings).
        Assert.Equal([("ADShowNative", "108"), ("TestADInterstitial", "")], f.Commands.Skip(before).Take(2).ToArray());
        Assert.Equal("MainMenu_KR4", f.Scene);
    }
}
