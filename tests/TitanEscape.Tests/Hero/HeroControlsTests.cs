/*
 * Feeds keys, mouse clicks and stick positions into the engine's input and checks what reaches the
 * hero's controller, flight, stamina and options. In keyboard mode the left button punches, unless
 * the click lands on an on-screen control; in touch mode the on-screen buttons and the stick do
 * the work. Input takes effect only when a frame runs, so the tests step the fixture after a
 * change before they look at the result.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.Hero;

/// <summary>The desktop keys, the on-screen controls clicked with the mouse, and the touch-mode option.</summary>
public sealed class HeroControlsTests
{
    /// <summary>
    /// Places the pointer a frame before the button goes down, so the press finds it already over
    /// the target, then gives press and release a frame each. Clicking takes three frames in total,
    /// during which the hero is simulated too.
    /// </summary>
    private static void Click(HeroFixture f, GameObject target)
    {
        var at = target.Rect().ScreenRect.Center;
        f.Engine.Input.SetMousePosition(at);
        f.Frames(1);
        f.Hold(KeyCode.Mouse0);
        f.Frames(1);
        f.Release(KeyCode.Mouse0);
        f.Frames(1);
    }

    [Theory]
    [InlineData(KeyCode.E, "Kick", "1010101010")]
    [InlineData(KeyCode.Mouse0, "Punch", "0101010101")]
    public void In_keyboard_mode_E_kicks_and_the_left_button_punches(KeyCode key, string attack, string armed)
    {
        using var f = new HeroFixture();
        // The fixture's screen is 1280 × 720, so this point is its exact centre.
        f.Engine.Input.SetMousePosition(new Vector2(640f, 360f)); // mid-screen, off the controls
        f.Frames(5);
        f.Hold(key);
        f.Frames(1);
        Assert.True(f.Hero.Animator.GetInteger(attack) is 1 or 2);
        Assert.Equal(armed, f.Armed);
    }

    [Fact]
    public void A_click_on_the_on_screen_controls_is_not_a_punch()
    {
        using var f = new HeroFixture();
        f.Frames(3);
        Click(f, GameObject.Find("ToggleShake")!);
        Assert.Equal(0, f.Hero.Animator.GetInteger("Punch"));
        // The option changing proves that the click did land on the toggle, so the missing punch
        // is not just a missed click.
        Assert.False(HeroOptions.CameraShake);
    }

    [Fact]
    public void The_touch_option_switches_the_scene_to_the_on_screen_controls_and_back()
    {
        using var f = new HeroFixture();
        f.Frames(3);
        var layer = f.Hero.Hud!.TouchLayer;
        Assert.False(layer.ActiveSelf);

        // Tap releases the key only after its frame has run, so the extra frame lets the scene see
        // the key up. Without a frame in between, the second F2 would not be a new press.
        f.Tap(KeyCode.F2);
        f.Frames(1);
        Assert.True(f.Hero.Controller.touch);
        Assert.True(HeroOptions.TouchControls);
        Assert.True(layer.ActiveSelf);
        Assert.Equal("Touch: on", GameObject.Find("ToggleTouch")!.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);

        f.Tap(KeyCode.F2);
        f.Frames(1);
        Assert.False(f.Hero.Controller.touch);
        Assert.False(layer.ActiveSelf);
    }

    [Fact]
    public void With_the_mouse_on_screen_buttons_punch_and_the_held_fly_button_takes_off()
    {
        using var f = new HeroFixture(touch: true);
        f.Frames(3);
        Click(f, GameObject.Find("onpunchbtn")!);
        Assert.True(f.Hero.Animator.GetInteger("Punch") is 1 or 2);

        var fly = GameObject.Find("flybtndown")!;
        f.Engine.Input.SetMousePosition(fly.Rect().ScreenRect.Center);
        f.Frames(1);
        f.Hold(KeyCode.Mouse0);
        // Half a second of holding: long enough to be in the air with the bar draining. Letting go
        // changes only the stamina, and he stays in flight.
        f.Frames(30);
        Assert.True(f.Hero.Fly.fly);
        Assert.False(f.Hero.Stamina.get_staminarate(), "held: stamina drains");
        f.Release(KeyCode.Mouse0);
        f.Frames(1);
        Assert.True(f.Hero.Stamina.get_staminarate(), "released: stamina refills");
        Assert.True(f.Hero.Fly.fly);
    }

    [Fact]
    public void The_move_stick_walks_him_in_touch_mode_and_the_mouse_moving_over_the_screen_does_not()
    {
        using var f = new HeroFixture(touch: true);
        f.Frames(3);
        // The pointer jumps across the screen with no button down, which must not count as pushing
        // the stick.
        f.Engine.Input.SetMousePosition(new Vector2(900f, 200f));
        f.Frames(1);
        f.Engine.Input.SetMousePosition(new Vector2(300f, 500f));
        f.Frames(1);
        Assert.False(f.Hero.Controller.IsMoving());

        f.Stick(0f, 1f);
        f.Frames(1);
        // The fixture pushes the stick to one unit short of its rim, so v may come out slightly
        // under 1, hence the tolerance.
        Assert.Equal(1f, f.Hero.Controller.v, 0.05f);
        Assert.True(f.Hero.Move.run, "a full stick runs");
    }

    [Fact]
    public void T_presses_the_shown_transform_button()
    {
        // The bar gains 0.0025 a frame, so from 0.999 it passes 1 on the first frame and the
        // button is there within the two frames below.
        using var f = new HeroFixture(transformFill: 0.999f);
        f.Frames(2);
        Assert.True(GameObject.Find("transformbtn") is not null);
        f.Tap(KeyCode.T);
        Assert.True(TitanEscape.Missions.DivoTransformManager.isDivo);
        // Tap has already run a frame, in which the key started the change and took the button
        // away.
        Assert.Null(GameObject.Find("transformbtn"));
    }

    [Fact]
    public void The_on_screen_controls_have_the_run_and_fire_throw_buttons()
    {
        using var f = new HeroFixture(touch: true);
        f.Frames(3);
        // Presses the button component itself, without pointer or frames: run follows the press
        // and the release at once.
        var run = GameObject.Find("onrunbtdown")!.GetComponent<HoldButton>()!;
        run.Press();
        Assert.True(f.Hero.Move.run);
        run.Release();
        Assert.False(f.Hero.Move.run);

        Click(f, GameObject.Find("onfirethrow")!);
        f.Frames(10);
        Assert.Equal(TitanEscape.Content.Heroes.HeroAnimatorController.Transform, f.State);
    }
}
