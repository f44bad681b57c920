/*
 * Exercises the ready-made controls: image fill, joystick, slider, scroll view, toggle and button.
 * UiFactory or the fixture builds each control on a canvas in a UiFixture. Input then arrives
 * either as simulated mouse and key state, which takes effect when RunFrames processes it, or as
 * direct calls such as Press, MoveTo and property setters. The tests compare the control's value
 * with what it drives: input axes, child rectangles, colours and listeners.
 */
using System.Numerics;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class ControlsTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_clamped_on_set(float set, float expected)
    {
        using var f = new UiFixture();
        var image = UiObject.Create<Image>("Bar", f.Canvas().Transform);
        // NaN needs its own handling, because it fails every comparison and would slip through an
        // ordinary clamp; it has to become 0.
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Joystick_writes_its_axes_while_dragged_and_gives_them_back_on_release()
    {
        using var f = new UiFixture();
        var stick = UiFactory.Joystick("Stick", f.Canvas().Transform, 200f);
        stick.RectTransform.AnchoredPosition = Vector2.Zero; // centred: screen (640, 360), radius 100
        var input = f.Engine.Input;

        // The pointer rests on the stick for one frame before the button goes down, so the press
        // starts at the centre.
        input.SetMousePosition(new Vector2(640, 360));
        f.Engine.RunFrames(1);
        input.SetKey(KeyCode.Mouse0, true);
        f.Engine.RunFrames(1);
        // 50 pixels from the centre with a radius of 100 gives 0.5.
        input.SetMousePosition(new Vector2(690, 360)); // half right
        f.Engine.RunFrames(1);
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, input.GetAxis("Vertical"), 3);

        input.SetMousePosition(new Vector2(640, 60)); // far above: clamped to length 1, screen up is +Vertical
        f.Engine.RunFrames(1);
        Assert.Equal(1f, input.GetAxis("Vertical"), 3);
        // The handle travels at most 0.6 · 100 = 60 units, even though the pointer is 300 pixels
        // away.
        Assert.Equal(60f, stick.Handle!.AnchoredPosition.Y, 3); // range 0.6 of the radius

        // Letting go must centre the stick and also drop its hold on the axes, or the key press
        // below would not reach Horizontal.
        input.SetKey(KeyCode.Mouse0, false);
        f.Engine.RunFrames(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);

        // The keyboard owns the axis again.
        input.SetKey(KeyCode.D, true);
        f.Engine.RunFrames(1);
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void Resetting_a_joystick_clears_only_axes_it_wrote()
    {
        using var f = new UiFixture();
        var stick = UiFactory.Joystick("Stick", f.Canvas().Transform, 200f, "MoveX", "MoveY");
        var input = f.Engine.Input;
        input.SetAxisOverride("Horizontal", 0.7f); // a script's axis command

        // The stick sits at (640, 360) with radius 100, so this point is exactly at full
        // deflection to the right.
        stick.MoveTo(new Vector2(740, 360));
        Assert.Equal(1f, input.GetAxis("MoveX"), 3);
        stick.ResetJoystick();

        Assert.Equal(0f, input.GetAxis("MoveX"));
        Assert.Equal(0.7f, input.GetAxis("Horizontal"));
        stick.GameObject.SetActive(false); // disabling resets again without touching anything else
        Assert.Equal(0.7f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Slider_clamps_snaps_notifies_and_drives_its_fill_and_handle()
    {
        using var f = new UiFixture();
        var slider = UiFactory.Slider("Volume", f.Canvas().Transform, new Vector2(400, 40), 0f, 10f, 0f, wholeNumbers: true);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener("SetVolume", seen.Add);

        // Rounds to 3, the first notification. The 42 further down is clamped to the maximum of 10
        // and gives the second.
        slider.Value = 3.4f;
        slider.Value = 3.2f; // still 3: no second notification
        slider.Value = 42f;

        Assert.Equal(new[] { 3f, 10f }, seen);
        // At the maximum the fill reaches the far end of its parent.
        Assert.Equal(new Vector2(1, 1), slider.FillRect!.AnchorMax);

        // Pressing at a third of the handle's track sets a third of the range, snapped.
        slider.SetValueWithoutNotify(0f);
        // The handle's parent is the track that pointer positions are measured against, so the
        // click is computed from its rectangle and not from the slider's.
        var area = (RectTransform)slider.HandleRect!.Parent!;
        var r = area.ScreenRect;
        // 0.32 of the track is 3.2 on the 0 to 10 range and snaps to 3. The fill follows the
        // snapped value, hence 0.3 and not 0.32.
        f.Click(new Vector2(r.X + r.Width * 0.32f, r.Center.Y));
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.3f, slider.FillRect.AnchorMax.X, 4);
    }

    [Fact]
    public void Scroll_view_scrolls_with_the_wheel_within_its_range()
    {
        using var f = new UiFixture();
        var scroll = UiFactory.ScrollView("List", f.Canvas().Transform, new Vector2(300, 212), contentHeight: 600f);
        // viewport 200 tall inside 6-pixel insets: 400 pixels of travel
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        f.Engine.Input.SetMousePosition(new Vector2(640, 360));
        // Five notches move 200 of the 400 pixels. Position 1 is the top and 0 the bottom, so half
        // the travel gives 0.5.
        f.Engine.Input.AddScroll(-5f); // five notches down, 40 each
        f.Engine.RunFrames(1);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);

        // 50 notches ask for 2000 pixels where only 200 are left, so the list stops at the bottom.
        f.Engine.Input.AddScroll(-50f);
        f.Engine.RunFrames(1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        // Values set from code are clamped as well: 2 becomes 1, which puts the content back at
        // offset 0.
        scroll.VerticalNormalizedPosition = 2f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Toggle_flips_and_shows_its_check_mark()
    {
        using var f = new UiFixture();
        var toggle = UiFactory.Toggle("Music", f.Canvas().Transform, "Music", new Vector2(200, 40), isOn: true);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener("SetMusic", seen.Add);

        // Press stands in for a click without any pointer input, and returns true when the control
        // accepted it.
        Assert.True(toggle.Press());

        Assert.False(toggle.IsOn);
        // The check mark is hidden by disabling its graphic, and the listener hears of the change
        // exactly once.
        Assert.False(toggle.Graphic!.Enabled);
        Assert.Equal(new[] { false }, seen);
    }

    [Fact]
    public void Button_tints_its_graphic_by_state()
    {
        using var f = new UiFixture();
        var button = UiFactory.Button("OnTapPause", f.Canvas().Transform, "II", new Vector2(100, 100), "OnTapPause", () => { });
        var image = button.GetComponent<Image>()!;
        // The with expression copies the colour set and swaps only Disabled, leaving the tints for
        // the other states as they were.
        button.Colors = button.Colors with { Disabled = new Color(0.5f, 0.5f, 0.5f, 0.5f) };

        button.Interactable = false;

        // The state tint is multiplied with the image's own Color, and DrawColor shows it without
        // a frame being run.
        Assert.Equal(image.Color * new Color(0.5f, 0.5f, 0.5f, 0.5f), image.DrawColor);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var f = new UiFixture();
        var button = f.Button("Go", f.Canvas().Transform, Vector2.Zero, new Vector2(10, 10));
        var ran = false;
        // Starts from an empty list, so the throwing listener comes first and the one that must
        // still run comes after it.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener("Explode", () => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener("After", () => ran = true);

        // Press still reports true and lets no exception out, although the first listener threw.
        Assert.True(button.Press());

        Assert.True(ran);
        // The log line must carry both the listener's name and the exception message, so the
        // failing handler can be found.
        Assert.Contains(f.Engine.LogLines, l => l.Message.Contains("Explode") && l.Message.Contains("boom"));
    }
}
