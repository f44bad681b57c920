/*
 * Covers the level list from the saved LevelOpen count to the scene a button loads. Opening the
 * screen limits the count to 1 to 3, saves it back and unlocks that many entries. A button then
 * goes through ChangeScene, which either shows the loading overlay and loads, or, when the scene
 * is not in the build, puts up a short notice and leaves the screen usable.
 */
using TitanEscape.Engine.UI;
using TitanEscape.Menus;

namespace TitanEscape.Tests.Menus;

/// <summary>The level selection scene: how many levels open, and what a level button does.</summary>
public sealed class LevelSelectionTests
{
    /// <summary>Whether each entry is pressable with its lock icon gone.</summary>
    internal static bool[] Open(MenuFixture f, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var entry = f.Object("levelsContent" + i);
        bool pressable = entry.GetComponent<Button>()!.Interactable;
        // The lock icon has to be the first child of the entry; reordering the children would make
        // this read the wrong object.
        bool lockShown = entry.Transform.Children[0].GameObject.ActiveSelf;
        // Button state and icon are set separately, so each entry is checked for disagreement,
        // such as a pressable level that still shows its lock.
        Assert.True(pressable != lockShown, $"levelsContent{i}: pressable {pressable} but lock icon shown {lockShown}");
        return pressable;
    }).ToArray();

    /// <summary>
    /// A saved 0 or -4 is raised to 1, so the first level is open from the start, and 7 is cut to
    /// 3, the number of entries.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-4, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 3, 3)]
    public void The_saved_LevelOpen_is_kept_in_1_to_3_and_opens_that_many_levels(int saved, int open, int savedBack)
    {
        using var f = new MenuFixture();
        f.SetPref("LevelOpen", saved);

        f.Open("LevelSelection_KR4");

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < open).ToArray(), Open(f, 3));
        Assert.Equal(savedBack, f.Pref("LevelOpen"));
        // The log line holds the value as read, before it is limited: a saved 7 logs "Levlssss7"
        // although 3 is saved back.
        Assert.Contains(f.Engine.LogLines, l => l.Message == "Levlssss" + saved);
    }

    [Fact]
    public void A_level_button_shows_the_loading_overlay_remembers_its_scene_and_loads_it()
    {
        using var f = new MenuFixture().Open("LevelSelection_KR4");
        Assert.False(f.Clickable("ChangeScene(Rescue_KR4)"), "the second level starts locked");
        var screen = f.Behaviour<LevelSelection>();

        // Called directly because Click also runs two frames, after which the new scene would have
        // replaced the overlay checked below.
        screen.ChangeScene("MissionSelection_KR4");

        Assert.True(f.Active("loading"));
        Assert.All(["bg", "scroll", "btns"], n => Assert.False(f.Active(n), $"{n} should be hidden while loading"));
        Assert.Equal("MissionSelection_KR4", LevelSelection.levelLoaded);
        f.Engine.RunFrames(1);
        Assert.Equal("MissionSelection_KR4", f.Scene);
    }

    [Fact]
    public void Back_returns_to_the_hero_selection()
    {
        using var f = new MenuFixture().Open("LevelSelection_KR4");

        f.Click("OnBtnBack");

        Assert.Equal("PlayerSelection_KR4", f.Scene);
    }

    [Fact]
    public void A_level_whose_scene_is_not_built_tells_the_player_and_keeps_the_screen_with_Back()
    {
        using var f = new MenuFixture();
        // The second level is the one whose scene is missing, and it starts locked, so it must be
        // opened for the click to be possible.
        f.SetPref("LevelOpen", 2);
        f.Open("LevelSelection_KR4");

        f.Click("ChangeScene(Rescue_KR4)");

        Assert.Equal("LevelSelection_KR4", f.Scene);
        Assert.False(f.Active("loading"));
        Assert.True(f.Clickable("OnBtnBack"), "Back must stay");
        // The other level must still be pressable, which shows that the failed load did not leave
        // the list hidden or disabled.
        Assert.True(f.Clickable("ChangeScene(MissionSelection_KR4)"));
        Assert.True(f.Active("notice"));
        Assert.Equal(MenuSceneCheck.NotBuiltText, f.Object("NoticeText").GetComponent<Text>()!.Value);
        Assert.Contains(f.Warnings, w => w.Contains("'Rescue_KR4' is not in this build"));
        Assert.Equal("", LevelSelection.levelLoaded);
        // The clock has to run for the notice to go; after three seconds it must be hidden.
        f.Seconds(3);
        Assert.False(f.Active("notice"), "the notice is short");
    }
}
