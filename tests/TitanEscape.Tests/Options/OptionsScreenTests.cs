/*
 * Plays the options screen through whole running scenes: buttons are clicked by operation name,
 * keys are tapped, and the results are read from the screen, the engine's bindings, the scene
 * objects and the saved preferences. The rebinding tests start from OpenOnMenu, which loads the
 * main menu and opens the screen over it. The other two boot the arena and call Play first, so
 * that a live level is there to receive the changed option. After a click or an activation in the
 * arena they run frames before checking what the level shows.
 */
using TitanEscape.Combat;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Options;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Options;
using TitanEscape.Scenes.Dev;
using TitanEscape.Tests.LevelFlow;
using TitanEscape.Tests.Menus;
using TitanEscape.UI;

namespace TitanEscape.Tests.Options;

/// <summary>The options screen as a player meets it: on the main menu, over the pause panel, waiting for a key.</summary>
public sealed class OptionsScreenTests
{
    /// <summary>
    /// Returns the screen component so that a test can read its state, such as Waiting and IsOpen,
    /// beside what the player sees.
    /// </summary>
    private static OptionsScreen OpenOnMenu(MenuFixture f)
    {
        f.Open("MainMenu_KR4");
        f.Click("OpenOptions");
        return f.Behaviour<OptionsScreen>();
    }

    [Fact]
    public void The_key_awaited_for_a_rebinding_presses_nothing_on_the_menu_below_regression()
    {
        using var f = new MenuFixture();
        var screen = OpenOnMenu(f);
        f.Click("ShowPage(Keys)");
        f.Click("Rebind(Jump,Keyboard)");
        Assert.NotNull(screen.Waiting);

        f.Engine.TapKey(KeyCode.P); // PLAY's own key on the menu below

        // Staying in the menu scene shows that P was taken by the waiting screen and did not also
        // press PLAY.
        Assert.Equal("MainMenu_KR4", f.Scene);
        Assert.Equal(KeyCode.P, f.Engine.Input.KeysOf(GameActions.Jump)[0]);
        Assert.Null(screen.Waiting);
        Assert.True(screen.IsOpen);
    }

    [Fact]
    public void Escape_gives_a_rebinding_up_and_the_next_escape_closes_the_screen_and_gives_the_menu_its_focus_back()
    {
        using var f = new MenuFixture();
        var screen = OpenOnMenu(f);
        // Looked up while the screen is already open, so the navigator is expected disabled here;
        // the canvas name picks the menu's own navigator out of whatever others the world holds.
        var menuFocus = f.Engine.World.Objects.Select(o => o.GetComponent<MenuNavigator>()).First(n => n is not null && n.GameObject.Name == "MainMenuCanvas")!;
        Assert.False(menuFocus.Enabled);
        f.Click("ShowPage(Keys)");
        f.Click("Rebind(Kick,Gamepad)");

        f.Engine.TapKey(KeyCode.Escape);
        Assert.Null(screen.Waiting);
        Assert.True(screen.IsOpen);
        // GamepadEast is still Kick's first gamepad key, so the Escape that ended the wait was not
        // stored as a binding.
        Assert.Equal(KeyCode.GamepadEast, f.Engine.Input.KeysOf(GameActions.Kick, InputDevice.Gamepad)[0]);

        f.Engine.TapKey(KeyCode.Escape);
        Assert.False(screen.IsOpen);
        Assert.True(menuFocus.Enabled);
    }

    [Fact]
    public void A_key_two_actions_share_is_marked_on_both_and_named_on_the_page()
    {
        using var f = new MenuFixture();
        var screen = OpenOnMenu(f);
        f.Click("ShowPage(Keys)");
        f.Click("Rebind(Jump,Keyboard)");
        f.Engine.TapKey(KeyCode.E);

        var marked = screen.bindings.Where(b => b.Conflicts.Count > 0).Select(b => b.action).ToArray();
        // Jump has just been given E, which Kick already holds. The order follows screen.bindings,
        // and two entries only means that the gamepad bindings of both actions stay unmarked.
        Assert.Equal([GameActions.Jump, GameActions.Kick], marked);
        Assert.Equal(OptionsScreen.ConflictColor.ToUi(), screen.bindings.First(b => b.action == GameActions.Kick && b.device == InputDevice.KeyboardMouse).face!.Color);
        Assert.Contains("E does two things: Jump, Kick", UiQuery.TextsNamed(f.Engine, "conflictText")[0]);
    }

    [Fact]
    public void Options_changed_from_the_pause_panel_reach_the_stopped_level_at_once()
    {
        using var f = new LevelFixture(boot: ArenaScene.Name, withPhysics: true);
        f.Play();
        f.Click("PauseBtn");
        f.Engine.RunFrames(1);
        f.Click("OpenOptions");
        f.Engine.RunFrames(1);
        Assert.Equal(0f, f.TimeScale);

        f.Click("Next(FieldOfView)");
        f.Click("ShowPage(Controls)");
        f.Engine.RunFrames(1);
        f.Click("Next(TouchControls)");
        f.Engine.RunFrames(2);

        // Frames go on running at time scale 0, so the camera has to take the new view without any
        // game time passing. The last argument compares to three decimals.
        Assert.Equal(65f, GameObject.FindObjectOfType<ThirdPersonOrbitCam>()!.GetComponent<Camera>()!.FieldOfView, 3);
        Assert.True(GameObject.FindWithTag("Player")!.GetComponent<BasicBehaviour>()!.touch);
        Assert.Equal(1, f.Pref(SavedKeys.TouchControls));
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void A_brief_message_goes_to_the_subtitles_only_while_they_are_on()
    {
        using var f = new LevelFixture(boot: ArenaScene.Name, withPhysics: true);
        f.Play();
        var message = GameObject.FindObjectsOfType<BriefMessage>(includeInactive: true).Single(b => b.GameObject.Name == "staminatext").GameObject;

        message.SetActive(true);
        f.Engine.RunFrames(1);
        Assert.False(f.Active(Subtitles.TextName));

        // Hidden and shown again, because the option was off when the message first appeared and
        // only a new appearance can reach the subtitles.
        message.SetActive(false);
        GameOptions.Current.Set(OptionId.Subtitles, 1);
        message.SetActive(true);
        f.Engine.RunFrames(1);
        Assert.Equal([Content.Heroes.HeroHud.LowStaminaText], UiQuery.TextsNamed(f.Engine, Subtitles.TextName));

        // Runs 0.2 s past the hold time, so that the line has expired by the check.
        f.Engine.RunSeconds(Subtitles.HoldSeconds + 0.2);
        Assert.False(f.Active(Subtitles.TextName));
    }
}
