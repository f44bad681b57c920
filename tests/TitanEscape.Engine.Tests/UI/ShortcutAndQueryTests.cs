/*
 * Checks the ways to reach buttons and texts other than with the mouse: shortcut keys, gamepad
 * buttons, rebindable actions and the `UiQuery` lookups by name. Keys go through `UiFixture.Tap`,
 * which runs one frame with the key down and one with it up, and the `clicks` list records which
 * buttons fired. `UiQuery.FindClickable` returns a button only if it could be clicked now, and
 * otherwise returns null with a reason, whose exact wording is tested. The remaining tests cover
 * the text filter and the walk over active canvas objects.
 */
using System.Numerics;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class ShortcutAndQueryTests
{
    [Fact]
    public void A_shortcut_presses_the_topmost_visible_interactable_button_bound_to_it()
    {
        using var f = new UiFixture();
        var hud = f.Canvas("Hud");
        var popup = f.Canvas("Popup", sortingOrder: 10);
        var clicks = new List<string>();
        // The buttons are kept apart on screen so that none covers another, which leaves sorting
        // order, visibility and interactability to decide who gets the key.
        var hudBack = f.Button("HudBack", hud.Transform, new Vector2(-400, 0), new Vector2(80, 80), clicks);
        var popupBack = f.Button("PopupBack", popup.Transform, new Vector2(400, 0), new Vector2(80, 80), clicks);
        var hidden = f.Button("HiddenBack", popup.Transform, Vector2.Zero, new Vector2(80, 80), clicks);
        hudBack.Shortcut = popupBack.Shortcut = hidden.Shortcut = KeyCode.Escape;
        hidden.GameObject.SetActive(false);

        f.Tap(KeyCode.Escape);
        popup.GameObject.SetActive(false);
        f.Tap(KeyCode.Escape);
        hudBack.Interactable = false;
        // By now each of the three buttons is hidden or switched off, so this tap must add nothing
        // to the two clicks already recorded.
        f.Tap(KeyCode.Escape);

        Assert.Equal(new[] { "PopupBack", "HudBack" }, clicks);
        // The hint still names the key although the button is not interactable.
        Assert.Equal("Esc", hudBack.HintText);
    }

    [Fact]
    public void A_gamepad_button_presses_too_and_the_badge_names_the_key_of_the_device_used_last()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var back = f.Button("OnBack", f.Canvas().Transform, Vector2.Zero, new Vector2(80, 80), clicks);
        back.Shortcut = KeyCode.Escape;
        back.GamepadShortcut = KeyCode.GamepadEast;
        Assert.Equal("Esc", back.HintText);

        f.Tap(KeyCode.GamepadEast);

        Assert.Equal(new[] { "OnBack" }, clicks);
        Assert.Equal("(B)", back.HintText);
        // Space is not a shortcut of this button. It is tapped to make the keyboard the device
        // used last, which turns the hint back from "(B)" to "Esc".
        f.Tap(KeyCode.Space);
        Assert.Equal("Esc", back.HintText);
    }

    [Fact]
    public void A_button_standing_for_an_action_is_pressed_by_the_action_s_keys_as_they_are_rebound_and_names_them()
    {
        using var f = new UiFixture();
        var clicks = new List<string>();
        var jump = f.Button("OnJump", f.Canvas().Transform, Vector2.Zero, new Vector2(80, 80), clicks);
        jump.Shortcut = KeyCode.J; // an action's keys win over the button's own
        jump.Action = "Jump";
        Assert.Equal("Space", jump.HintText);

        f.Tap(KeyCode.J);
        // Rebinding replaces the action's keyboard key only: Space stops working and K takes over,
        // while the gamepad binding stays. Of the four taps, only K and the gamepad's south button
        // press, hence two clicks.
        f.Engine.Input.Rebind("Jump", InputDevice.KeyboardMouse, KeyCode.K);
        f.Tap(KeyCode.Space);
        f.Tap(KeyCode.K);
        f.Tap(KeyCode.GamepadSouth);

        Assert.Equal(new[] { "OnJump", "OnJump" }, clicks);
        // The gamepad was used last, so the general hint shows its button, while `HintFor` can
        // still be asked for the keyboard key.
        Assert.Equal("(A)", jump.HintText);
        Assert.Equal("K", jump.HintFor(InputDevice.KeyboardMouse));
    }

    [Fact]
    public void A_text_filter_changes_what_a_text_draws_and_never_its_value()
    {
        using var f = new UiFixture();
        var label = UiObject.Create<Text>("Hello", f.Canvas().Transform);
        label.Value = "你好";
        // The filter returns other texts unchanged. It is set after the value, so `Shown` must
        // apply it without the value being assigned again.
        f.Ui.TextFilter = v => v == "你好" ? "你好 · Hello" : v;

        Assert.Equal("你好 · Hello", label.Shown);
        Assert.Equal("你好", label.Value);
        // Each entry holds the object's name, its value and the text as drawn, so a caller can
        // match on the stored value even when a filter changes the display.
        Assert.Contains(UiQuery.ShownTexts(f.Engine), t => t is ("Hello", "你好", "你好 · Hello"));
    }

    [Fact]
    public void A_shortcut_does_not_reach_a_button_covered_by_a_modal_panel()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var clicks = new List<string>();
        var pause = f.Button("OnTapPause", canvas.Transform, Vector2.Zero, new Vector2(80, 80), clicks);
        pause.Shortcut = KeyCode.P;
        // As a later sibling stretched over the canvas, the panel lies on top of the button and
        // takes the pointer. The shortcut must respect that too, or a key could operate the screen
        // behind a dialog.
        var modal = UiObject.Create<Image>("Modal", canvas.Transform);
        modal.RectTransform.Stretch();

        f.Tap(KeyCode.P);

        Assert.Empty(clicks);
        Assert.Null(UiQuery.FindClickable(f.Engine, "OnTapPause", out var reason));
        Assert.Equal("button 'Canvas/OnTapPause' is covered by 'Canvas/Modal'", reason);
    }

    [Fact]
    public void Script_lookup_finds_a_button_by_name_or_else_by_the_operation_it_calls()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var byName = f.Button("ShowID(2)", canvas.Transform, new Vector2(-200, 0), new Vector2(80, 80));
        // The fixture registers the listener under the operation's text, and that listener name is
        // what the second lookup matches. The object itself is called "Next".
        var byOperation = f.Button("Next", canvas.Transform, new Vector2(200, 0), new Vector2(80, 80), operation: "ChangeScene(MissionSelection_KR4)");

        Assert.Same(byName, UiQuery.FindClickable(f.Engine, "ShowID(2)", out _));
        Assert.Same(byOperation, UiQuery.FindClickable(f.Engine, "ChangeScene(MissionSelection_KR4)", out _));
    }

    [Theory]
    [InlineData("hidden parent", "button 'Canvas/Panel/OnBtnLevel7' is hidden: 'Panel' is inactive")]
    [InlineData("hidden self", "button 'Canvas/Panel/OnBtnLevel7' is hidden: it is inactive")]
    [InlineData("not interactable", "button 'Canvas/Panel/OnBtnLevel7' is not interactable")]
    [InlineData("group off", "button 'Canvas/Panel/OnBtnLevel7' is blocked by canvas group 'Panel' (not interactable)")]
    [InlineData("group passes", "button 'Canvas/Panel/OnBtnLevel7' is blocked by canvas group 'Panel' (does not block raycasts, so the pointer passes through)")]
    [InlineData("component off", "button 'Canvas/Panel/OnBtnLevel7' is hidden: its Button component is disabled")]
    [InlineData("off screen", "button 'Canvas/Panel/OnBtnLevel7' is off screen (centre at 1640, 360 on a 1280×720 screen)")]
    [InlineData("missing", "no button is named 'OnBtnLevel8' or calls the operation 'OnBtnLevel8'")]
    public void Script_lookup_says_why_a_button_cannot_be_clicked(string situation, string expected)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var panel = UiObject.Create<CanvasGroup>("Panel", canvas.Transform);
        panel.RectTransform.Stretch();
        var button = f.Button("OnBtnLevel7", panel.Transform, Vector2.Zero, new Vector2(80, 80));
        string name = "OnBtnLevel7";
        switch (situation)
        {
            case "hidden parent": panel.GameObject.SetActive(false); break;
            case "hidden self": button.GameObject.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "group off": panel.Interactable = false; break;
            case "group passes": panel.BlocksRaycasts = false; break;
            case "component off": button.Enabled = false; break;
            // The button starts at the canvas centre, so its new centre is 640 + 1000 = 1640, past
            // the 1280-pixel screen edge.
            case "off screen": button.RectTransform.AnchoredPosition = new Vector2(1000, 0); break;
            // Only the name looked up changes here. The button itself is left untouched, which is
            // why `Press` still works in this case.
            case "missing": name = "OnBtnLevel8"; break;
        }
        var clicks = 0;
        button.OnClick.AddListener("Count", () => clicks++);

        Assert.Null(UiQuery.FindClickable(f.Engine, name, out var reason));
        Assert.Equal(expected, reason);
        // Code can still press a button the pointer cannot reach; one that is hidden or switched off never fires.
        bool reachableByCode = situation is "group passes" or "off screen" or "missing";
        // `Press` returns whether the button fired. It ignores where the pointer could reach, but
        // not the button's or its group's interactable flag, nor an inactive object or disabled
        // component.
        Assert.Equal(reachableByCode, button.Press());
    }

    [Fact]
    public void State_walk_lists_active_canvas_objects_and_texts_in_drawing_order()
    {
        using var f = new UiFixture();
        var back = f.Canvas("Back");
        var front = f.Canvas("Front", sortingOrder: 1);
        // Created before the objects on the back canvas but expected last, because canvases are
        // walked by sorting order and creation order does not decide between these two.
        UiObject.Create<Text>("timeTM", front.Transform).Value = "00:30";
        var panel = UiObject.Create<Image>("successPanel", back.Transform);
        UiObject.Create<Text>("missionstatement", panel.Transform).Value = "大门是开着的";
        var hidden = UiObject.Create<Text>("hiddenText", back.Transform);
        hidden.Value = "no";
        hidden.GameObject.SetActive(false);
        UiObject.Create("Spacer", back.Transform); // a bare rect transform carries no canvas element
        var off = UiObject.Create<Text>("offText", back.Transform);
        // Disabling the component leaves the object active, so "offText" is still listed by name
        // but missing from the active texts.
        off.Enabled = false;

        // Within a canvas a parent comes before its children, and siblings follow in order. The
        // inactive text and the bare "Spacer" are left out.
        Assert.Equal(new[] { "Back", "successPanel", "missionstatement", "offText", "Front", "timeTM" }, UiQuery.ActiveCanvasObjectNames(f.Engine));
        Assert.Equal(new[] { ("missionstatement", "大门是开着的"), ("timeTM", "00:30") }, UiQuery.ActiveTexts(f.Engine));
        Assert.Equal(new[] { "00:30" }, UiQuery.TextsNamed(f.Engine, "timeTM"));
    }
}
