/*
 * Checks that key bindings survive being written to text and read back, and that shared keys are
 * found. Each test installs the default actions into a new InputState, changes it by Rebind or
 * BindingsText.Read, then looks at the resulting keys. Read applies the good entries to the input
 * it is given and returns the problems as text.
 */
using TitanEscape.Engine.Input;
using TitanEscape.Keys;
using TitanEscape.Options;

namespace TitanEscape.Tests.Options;

/// <summary>The saved form of the key bindings and the conflicts the keys page shows.</summary>
public sealed class BindingsTextTests
{
    private static InputState Input()
    {
        var input = new InputState();
        GameActions.Install(input);
        return input;
    }

    [Fact]
    public void Only_rebound_actions_are_written_with_all_their_keys_and_read_back_the_same()
    {
        var input = Input();
        Assert.Equal("", BindingsText.Write(input));
        input.Rebind(GameActions.Jump, InputDevice.KeyboardMouse, KeyCode.J);
        input.Rebind(GameActions.FireThrow, InputDevice.KeyboardMouse, KeyCode.None);

        var text = BindingsText.Write(input);
        // Rebinding replaced only the keyboard key, so Jump keeps GamepadSouth in its list.
        // FireThrow is written with nothing after the equals sign, which must read back as no keys
        // and not as the default.
        Assert.Equal("Jump=J,GamepadSouth;FireThrow=", text);

        var again = Input();
        Assert.Empty(BindingsText.Read(text, again));
        Assert.Equal([KeyCode.J, KeyCode.GamepadSouth], again.KeysOf(GameActions.Jump));
        Assert.Empty(again.KeysOf(GameActions.FireThrow));
    }

    /// <summary>
    /// Kick=Q stands after the broken entry in some rows and before it in another, so neither order
    /// may stop it. The row with 7 matters because .NET enum parsing accepts plain numbers as
    /// values.
    /// </summary>
    [Theory]
    [InlineData("Jump=Banana;Kick=Q", "Banana")]
    [InlineData("Teleport=T;Kick=Q", "Teleport")]
    [InlineData("Kick=Q;just words", "just words")]
    [InlineData("Jump=F12;Kick=Q", "F12")]
    [InlineData("Jump=7;Kick=Q", "'7'")]
    public void A_broken_entry_is_skipped_with_its_reason_and_the_rest_still_binds(string text, string reason)
    {
        var input = Input();

        var problems = BindingsText.Read(text, input);

        Assert.Contains(problems, p => p.Contains(reason));
        Assert.Equal([KeyCode.Space, KeyCode.GamepadSouth], input.KeysOf(GameActions.Jump));
        Assert.Equal(KeyCode.Q, input.KeysOf(GameActions.Kick)[0]);
    }

    [Fact]
    public void The_defaults_have_no_conflict_and_a_key_given_to_two_actions_marks_both()
    {
        var input = Input();
        foreach (var action in GameActions.All)
            foreach (var device in new[] { InputDevice.KeyboardMouse, InputDevice.Gamepad })
                Assert.Empty(GameActions.ConflictsOf(input, action.Name, device)); // sprint and the shoulder swap may share

        // E is Kick's default keyboard key, so this makes a clash on that device only; the gamepad
        // check below must stay empty.
        input.Rebind(GameActions.Jump, InputDevice.KeyboardMouse, KeyCode.E);

        Assert.Equal([GameActions.Kick], GameActions.ConflictsOf(input, GameActions.Jump, InputDevice.KeyboardMouse).Select(a => a.Name));
        Assert.Equal([GameActions.Jump], GameActions.ConflictsOf(input, GameActions.Kick, InputDevice.KeyboardMouse).Select(a => a.Name));
        Assert.Empty(GameActions.ConflictsOf(input, GameActions.Jump, InputDevice.Gamepad));
    }
}
