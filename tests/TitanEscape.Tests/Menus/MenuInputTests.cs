/*
 * Drives the menu scenes through simulated keys, gamepad buttons and pointer positions, then reads
 * back what has the focus, which scene is open and what was saved. Each test opens one scene in
 * its own MenuFixture, disposed when the test ends. TapKey plays a complete press, so its effect
 * can be asserted straight after it, while keys and pointer positions set directly on Input need
 * RunFrames before the menus react. The Focused helper asks the scene's MenuNavigator for the
 * outcome.
 */
using TitanEscape.Content.Menus;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Menus;

/// <summary>The menus played without clicking by name: keyboard focus and shortcuts, the gamepad and the mouse.</summary>
public sealed class MenuInputTests
{
    /// <summary>
    /// Null when nothing has the focus, so comparing it with a name also fails on a lost focus.
    /// </summary>
    private static string? Focused(MenuFixture f) => f.Behaviour<MenuNavigator>().Focused?.GameObject.Name;

    [Fact]
    public void Arrows_move_the_focus_and_Enter_presses_the_focused_button()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        Assert.Equal("play", Focused(f));

        // The order down the menu is play, Continue, OpenShop; the step back up is what shows that
        // Continue lies between the other two.
        f.Engine.TapKey(KeyCode.DownArrow);
        f.Engine.TapKey(KeyCode.DownArrow);
        Assert.Equal("OpenShop", Focused(f));
        f.Engine.TapKey(KeyCode.UpArrow);
        Assert.Equal("Continue", Focused(f));
        // Goes back from Continue to OpenShop, so the Player_Selection scene below can be put down
        // to the focused button and not to the one focused at the start.
        f.Engine.TapKey(KeyCode.DownArrow);

        f.Engine.TapKey(KeyCode.Return);

        Assert.Equal("Player_Selection", f.Scene);
    }

    [Fact]
    public void The_focus_badge_said_Enter_where_Enter_pressed_another_button_now_it_shows_only_where_Enter_presses_the_focus()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        Assert.True(f.Active("FocusHintBadge"), "Enter presses PLAY, the focus");

        f.Click("OpenPrivacy");
        // Which dialog button the arrow reaches does not matter, only that one has the focus while
        // the badge stays hidden.
        f.Engine.TapKey(KeyCode.LeftArrow);
        Assert.NotNull(Focused(f));
        Assert.False(f.Active("FocusHintBadge"), "the dialog's SAVE answers Enter whatever has the focus");

        f.Click("ClosePrivacy");
        f.Engine.RunFrames(2);
        Assert.True(f.Active("FocusHintBadge"));
    }

    [Theory]
    [InlineData("ShowRateMe")]
    [InlineData("OpenSignIn")]
    [InlineData("OpenPrivacy")]
    [InlineData("OpenChannelSettings")]
    public void Every_main_menu_dialog_is_left_with_Escape_back_to_the_menu(string opener)
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        f.Engine.RunFrames(2);
        f.Click(opener);
        // The frames on each side of Escape give the dialog time to open and to close before PLAY
        // is tested.
        f.Engine.RunFrames(30);
        // Without this check an opener that opened nothing would pass, since PLAY would have been
        // clickable all along.
        Assert.False(f.Clickable("play"), $"{opener} opens a dialog over the menu");
        f.Engine.TapKey(KeyCode.Escape);
        f.Engine.RunFrames(30);
        Assert.Equal("MainMenu_KR4", f.Scene);
        Assert.True(f.Clickable("play"), $"after {opener}, Escape leaves PLAY covered");
        Assert.Equal("play", Focused(f));
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_whose_focus_is_No_and_Escape_again_closes_it()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");

        f.Engine.TapKey(KeyCode.Escape);
        Assert.True(f.Active("dialogexit"));
        Assert.Equal("ButtonNo", Focused(f));

        f.Engine.TapKey(KeyCode.Escape);
        Assert.False(f.Active("dialogexit"));
        Assert.Equal("play", Focused(f));
    }

    [Fact]
    public void The_gamepad_picks_hero_2_with_the_d_pad_and_south_and_leaves_with_east()
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");
        Assert.Equal("ButtonNexLevel", Focused(f));

        // One step left of ButtonNexLevel is OnPlayerbtn4 and two more reach OnPlayerbtn2. The
        // button names count from 1 and the saved SelectedHorse from 0, so button 2 saves 1.
        f.Engine.TapKey(KeyCode.GamepadDpadLeft);
        Assert.Equal("OnPlayerbtn4", Focused(f));
        f.Engine.TapKey(KeyCode.GamepadDpadLeft);
        f.Engine.TapKey(KeyCode.GamepadDpadLeft);
        Assert.Equal("OnPlayerbtn2", Focused(f));
        f.Engine.TapKey(KeyCode.GamepadSouth);
        Assert.Equal(1, f.Pref("SelectedHorse"));

        f.Engine.TapKey(KeyCode.GamepadEast);
        Assert.Equal("MainMenu_KR4", f.Scene);
    }

    [Fact]
    public void In_the_shop_the_arrow_keys_turn_the_carousel_and_the_focus_follows_the_main_action()
    {
        using var f = new MenuFixture().Open("Player_Selection");
        Assert.Equal("NextButton", Focused(f));

        // Two presses bring MyPlayers to 2, so the arrows change the hero shown instead of walking
        // the buttons; the focus goes from NextButton to buy_Button because the main action
        // differs there.
        f.Engine.TapKey(KeyCode.RightArrow);
        f.Engine.TapKey(KeyCode.RightArrow);

        Assert.Equal(2, f.Pref("MyPlayers"));
        Assert.Equal("buy_Button", Focused(f));
    }

    [Fact]
    public void The_mouse_takes_the_focus_and_clicks_a_card()
    {
        using var f = new MenuFixture().Open("PlayerSelection_KR4");
        var card = f.Object("OnPlayerbtn3").GetComponent<Button>()!;
        f.Engine.Input.SetMousePosition(card.RectTransform.ScreenRect.Center);
        // A frame has to run for the move to be noticed; Mouse0 then clicks at the position
        // already set.
        f.Engine.RunFrames(1);
        Assert.Equal("OnPlayerbtn3", Focused(f));

        f.Engine.TapKey(KeyCode.Mouse0);

        Assert.Equal(2, f.Pref("SelectedHorse"));
    }

    [Fact]
    public void A_locked_mission_can_be_neither_focused_nor_pressed_by_its_key()
    {
        using var f = new MenuFixture().Open("MissionSelection_KR4");
        Assert.Equal("levelsContent0", Focused(f));

        f.Engine.TapKey(KeyCode.RightArrow);
        // Tries the second mission by its number key after the arrow; the hidden loading ring
        // shows that no mission was started.
        f.Engine.TapKey(KeyCode.Alpha2);

        Assert.NotEqual("levelsContent1", Focused(f));
        Assert.False(f.Active("loading"));
    }

    [Fact]
    public void A_pointer_resting_over_a_button_leaves_the_focus_on_the_main_button_until_it_moves()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        var exit = f.Object("exitbt").GetComponent<Button>()!.RectTransform.ScreenRect.Center;
        // The window reports where the pointer rests a frame late: a placement, not a move.
        f.Engine.Input.PlaceMouse(exit);
        f.Engine.RunFrames(2);
        Assert.Equal("play", Focused(f));

        // Three units from the resting place already count as a move, and the button under the
        // pointer takes the focus.
        f.Engine.Input.SetMousePosition(exit + new System.Numerics.Vector2(3f, 0f));
        f.Engine.RunFrames(1);
        Assert.Equal("exitbt", Focused(f));
    }

    [Fact]
    public void Alt_Enter_taken_by_the_window_does_not_press_the_focused_button()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        Assert.Equal("play", Focused(f));

        f.Engine.Input.SetKey(KeyCode.LeftAlt, true);
        f.Engine.Input.SetKey(KeyCode.Return, true);
        // Consumed before any frame runs, so the menus do not see the press. The frames that
        // follow check that neither holding Return nor letting it go presses PLAY.
        f.Engine.Input.ConsumeKey(KeyCode.Return); // as the window does when it toggles fullscreen
        f.Engine.RunFrames(3);
        f.Engine.Input.SetKey(KeyCode.Return, false);
        f.Engine.Input.SetKey(KeyCode.LeftAlt, false);
        f.Engine.RunFrames(2);
        Assert.Equal("MainMenu_KR4", f.Scene);

        // A plain Enter works again, so consuming used up one press and did not turn the key off.
        f.Engine.TapKey(KeyCode.Return);
        Assert.Equal("PlayerSelection_KR4", f.Scene);
    }
}
