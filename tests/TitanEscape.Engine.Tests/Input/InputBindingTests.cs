/*
 * Drives the input model by hand, setting keys, sticks and mouse positions and then running single
 * frames, and reads back buttons, axes and bindings. A button can hold one key for the keyboard
 * and one for the gamepad, and most tests check that a change to one device leaves the other
 * alone. Raw state is set first and a frame is run after it, because the queries answer for the
 * frame just run. The engine belongs to the test instance.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Tests.Input;

/// <summary>Rebinding, the capture of a new key, the device used last and the look settings of the input model.</summary>
public sealed class InputBindingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so bindings changed in one test
    /// cannot leak into the next.
    /// </summary>
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 2 });
    private InputState Input => _engine.Input;

    public void Dispose() => _engine.Dispose();

    private void Frame() => _engine.RunFrames(1);

    /// <summary>
    /// Runs exactly one frame after the press, so GetButtonDown and GetKeyDown still report it when
    /// this returns; another frame would turn it into a plain hold.
    /// </summary>
    private void Hold(KeyCode key) { Input.SetKey(key, true); Frame(); }

    /// <summary>
    /// The release gets its own frame too, so that a later press of the same key counts as a new
    /// one.
    /// </summary>
    private void Release(KeyCode key) { Input.SetKey(key, false); Frame(); }

    [Fact]
    public void Rebinding_a_device_keeps_the_other_and_moves_the_axis_built_on_the_button_until_the_defaults_come_back()
    {
        // Only the keyboard key moves, from W to I; the axis must follow because it is built on
        // the button and not on the key.
        Assert.True(Input.Rebind("MoveForward", InputDevice.KeyboardMouse, KeyCode.I));

        Assert.True(Input.Rebind("MoveForward", InputDevice.Gamepad, KeyCode.GamepadDpadUp));
        Assert.Equal([KeyCode.I, KeyCode.GamepadDpadUp], Input.KeysOf("MoveForward"));
        Assert.True(Input.Rebind("MoveForward", InputDevice.KeyboardMouse, KeyCode.I)); // again: the pad button stays
        Assert.Equal([KeyCode.I, KeyCode.GamepadDpadUp], Input.KeysOf("MoveForward"));
        // W is no longer bound, so holding it must leave the axis at exactly 0.
        Hold(KeyCode.W);
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
        Release(KeyCode.W);
        Hold(KeyCode.I);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Assert.True(Input.GetButton("MoveForward"));
        Release(KeyCode.I);
        Hold(KeyCode.UpArrow); // the arrows stay
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Release(KeyCode.UpArrow);

        Input.ResetBindings();
        // The list is back to W alone: the pad button added above goes as well, since this button
        // has none by default.
        Assert.Equal([KeyCode.W], Input.KeysOf("MoveForward"));
    }

    [Fact]
    public void Unbinding_and_resetting_one_device_keep_the_other_devices_keys_with_the_keyboards_first()
    {
        // Binding to KeyCode.None is how a device's key is taken away; the call succeeds and the
        // other device keeps its key.
        Assert.True(Input.Rebind("Jump", InputDevice.Gamepad, KeyCode.None));
        Assert.Equal([KeyCode.Space], Input.KeysOf("Jump"));
        Assert.True(Input.Rebind("Jump", InputDevice.KeyboardMouse, KeyCode.J));
        Assert.Equal([KeyCode.J], Input.KeysOf("Jump"));

        // Read after the two rebindings, so the rise checked at the end can come only from the
        // resets.
        var before = Input.BindingsVersion;
        Input.ResetBinding("Jump", InputDevice.Gamepad);
        // The keyboard key is listed first although the pad button was put back later: the order
        // goes by device, not by time of binding.
        Assert.Equal([KeyCode.J, KeyCode.GamepadSouth], Input.KeysOf("Jump"));
        Input.ResetBinding("Jump", InputDevice.KeyboardMouse);
        Assert.Equal([KeyCode.Space, KeyCode.GamepadSouth], Input.KeysOf("Jump"));
        Assert.True(Input.BindingsVersion > before);
    }

    [Theory]
    [InlineData("Jump", InputDevice.KeyboardMouse, KeyCode.GamepadSouth)] // a key of the other device
    [InlineData("NoSuchButton", InputDevice.KeyboardMouse, KeyCode.J)]
    public void A_rebinding_that_cannot_be_is_refused_and_changes_nothing(string button, InputDevice device, KeyCode key)
    {
        // An unchanged version shows that a refusal is not announced as a change, on top of
        // leaving the keys as they were.
        var before = Input.BindingsVersion;
        Assert.False(Input.Rebind(button, device, key));
        Assert.Equal(before, Input.BindingsVersion);
        Assert.Equal([KeyCode.Space, KeyCode.GamepadSouth], Input.KeysOf("Jump"));
    }

    [Fact]
    public void A_capture_takes_the_next_key_of_its_device_alone_and_that_press_reaches_nothing_else()
    {
        // From here the next keyboard or mouse key is taken by the capture and withheld from
        // buttons and key queries.
        Input.BeginCapture(InputDevice.KeyboardMouse);
        Hold(KeyCode.GamepadSouth); // the other device: not taken, and it jumps as ever
        Assert.True(Input.GetButtonDown("Jump"));
        Release(KeyCode.GamepadSouth);
        Assert.True(Input.IsCapturing);

        Input.SetKey(KeyCode.Space, true);
        Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetButton("Jump"));
        // Taking the captured key also clears it, so the second call gives None and one press
        // cannot be bound twice.
        Assert.Equal(KeyCode.Space, Input.TakeCaptured());
        Assert.Equal(KeyCode.None, Input.TakeCaptured());
        Frame();
        Assert.False(Input.GetKey(KeyCode.Space)); // still held, still the capture's
        // The capture keeps its hold on Space until the key goes up; only the press after that is
        // an ordinary one and jumps.
        Release(KeyCode.Space);
        Hold(KeyCode.Space);
        Assert.True(Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void The_device_used_last_follows_keys_buttons_sticks_and_the_mouse()
    {
        Assert.Equal(InputDevice.KeyboardMouse, Input.LastDevice);
        Input.SetGamepadAxis(GamepadAxis.LeftX, 0.2f); // inside the dead zone: not a use
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, Input.LastDevice);
        Input.SetGamepadAxis(GamepadAxis.LeftX, 0.9f);
        Frame();
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
        // The stick is centred first, or its deflection would go on counting as gamepad use and
        // hide the switch back.
        Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        // This position gets a frame of its own, so the next one is a clear move of 50 units from
        // a known point.
        Input.SetMousePosition(new Vector2(10f, 10f));
        Frame();
        Input.SetMousePosition(new Vector2(60f, 10f));
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, Input.LastDevice);
        Hold(KeyCode.GamepadStart);
        Assert.Equal(InputDevice.Gamepad, Input.LastDevice);
    }

    [Fact]
    public void Mouse_sensitivity_scales_the_look_and_inverting_turns_mouse_and_right_stick_over()
    {
        // Sets the starting point, so the later position gives a movement of exactly 10 on each
        // axis.
        Input.SetMousePosition(Vector2.Zero);
        Frame();
        Input.MouseSensitivity = 2f;
        Input.InvertLookY = true;
        Input.SetMousePosition(new Vector2(10f, 10f)); // right and down
        Frame();
        // A movement of 10 at sensitivity 2 gives 2, so the unscaled look is 0.1 for each unit
        // moved.
        Assert.Equal(2f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, Input.GetAxis("Mouse Y"), 4); // down reads up when inverted
        // The same position again means no mouse movement, which leaves the stick as the only
        // source. Its 0.5 comes out as −0.5: inverted, but not doubled by the mouse sensitivity.
        Input.SetMousePosition(new Vector2(10f, 10f));
        Input.SetGamepadAxis(GamepadAxis.RightY, 0.5f);
        Frame();
        Assert.Equal(-0.5f, Input.GetAxis("Mouse Y"), 4);
    }
}
