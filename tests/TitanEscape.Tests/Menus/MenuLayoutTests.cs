/*
 * Checks the buttons of each menu screen as a set: inside the window, clear of one another, and
 * with no shortcut key shared. Screens lists scenes with the clicks that lead to a dialog or page,
 * and ScreensAtSizes crosses that list with four window sizes for the geometry test, while the key
 * test uses it as it stands. Both tests save some currency, open the scene and replay the clicks
 * in order, so one new row in Screens is covered by both.
 */
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Menus;

/// <summary>Layout lint for the menu screens: every button a player can click is on screen and none overlaps another.</summary>
public sealed class MenuLayoutTests
{
    /// <summary>
    /// Each row is a scene and the clicks, in order, that reach the state to check; an empty array
    /// is the scene as it opens. A click in the middle must leave the next one clickable.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "MainMenu_KR4", [] },
        { "MainMenu_KR4", ["Exit"] },
        { "MainMenu_KR4", ["ShowRateMe"] },
        { "MainMenu_KR4", ["ShowRateMe", "GiveStars", "onRate4"] },
        { "MainMenu_KR4", ["OpenSignIn"] },
        { "MainMenu_KR4", ["OpenPrivacy"] },
        { "MainMenu_KR4", ["OpenChannelSettings"] },
        { "MainMenu_KR4", ["OpenOptions"] },
        { "MainMenu_KR4", ["OpenOptions", "ShowPage(Sound)"] },
        { "MainMenu_KR4", ["OpenOptions", "ShowPage(Controls)"] },
        { "MainMenu_KR4", ["OpenOptions", "ShowPage(Keys)"] },
        { "MainMenu_KR4", ["OpenOptions", "ShowPage(Accessibility)"] },
        { "MainMenu_KR4", ["OpenOptions", "ShowPage(Language)"] },
        { "PlayerSelection_KR4", [] },
        { "LevelSelection_KR4", [] },
        { "MissionSelection_KR4", [] },
        { "Player_Selection", [] },
        { "Player_Selection", ["Left_Pressed"] },
    };

    /// <summary>Every screen at the window sizes the game supports, from 800 × 600 to 2560 × 1440.</summary>
    public static TheoryData<string, string[], int, int> ScreensAtSizes()
    {
        // The 18 rows at 4 sizes make 72 cases. Rows come back untyped when enumerated, hence the
        // casts.
        var data = new TheoryData<string, string[], int, int>();
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 1440) })
            foreach (var row in Screens)
                data.Add((string)row[0], (string[])row[1], w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtSizes))]
    public void Clickable_buttons_are_on_screen_and_apart(string scene, string[] clicks, int width, int height)
    {
        using var f = new MenuFixture();
        // Set before Open, so the scene is laid out at the tested size from the start.
        UiSystem.For(f.Engine).SetScreenSize(width, height);
        f.SetPref("Total_Currency", 100000);
        f.Open(scene);
        foreach (var click in clicks) f.Click(click);

        var screen = f.Engine.Ui.ScreenSize;
        // Buttons under an open dialog are covered by its dimmer; locked ones still take their place.
        var buttons = f.Engine.Ui.Buttons.Where(b => UiQuery.WhyNotClickable(b) is null or "is not interactable").ToArray();
        // With no buttons the loops below would pass without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.RectTransform.ScreenRect;
            Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= screen.X && r.YMax <= screen.Y, $"{b.GameObject.Name} is off screen: {r}");
        }
        // Starting j after i compares each pair once and no button with itself.
        for (int i = 0; i < buttons.Length; i++)
        for (int j = i + 1; j < buttons.Length; j++)
        {
            var a = buttons[i].RectTransform.ScreenRect;
            var c = buttons[j].RectTransform.ScreenRect;
            // Strict comparisons let buttons touch: one ending at x = 100 and one starting there
            // do not overlap, as 100 < 100 is false.
            bool overlap = a.XMin < c.XMax && c.XMin < a.XMax && a.YMin < c.YMax && c.YMin < a.YMax;
            Assert.False(overlap, $"{buttons[i].GameObject.Name} {a} overlaps {buttons[j].GameObject.Name} {c}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void K_both_hid_the_house_icon_and_named_SERVICE_now_no_two_clickable_buttons_of_a_screen_share_a_key(string scene, string[] clicks)
    {
        using var f = new MenuFixture();
        f.SetPref("Total_Currency", 100000);
        f.Open(scene);
        foreach (var click in clicks) f.Click(click);
        f.Engine.RunFrames(2);

        // Only a null reason passes here, so locked buttons are left out, unlike in the geometry
        // test.
        var buttons = f.Engine.Ui.Buttons.Where(b => UiQuery.WhyNotClickable(b) is null).ToArray();
        // GetValues repeats a value that has several names in the enum; Distinct tests it once.
        // None is skipped because it is no key.
        foreach (var key in Enum.GetValues<TitanEscape.Engine.Input.KeyCode>().Where(k => k != TitanEscape.Engine.Input.KeyCode.None).Distinct())
        {
            var pressed = buttons.Where(b => b.RespondsTo(key)).Select(b => b.GameObject.Name).ToArray();
            Assert.True(pressed.Length <= 1, $"{key} presses {string.Join(" and ", pressed)}");
        }
    }
}
