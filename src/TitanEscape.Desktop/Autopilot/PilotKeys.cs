using TitanEscape.Engine.Input;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>The keyboard keys of the hero's actions as the input model binds them now (a rebinding moves them).</summary>
public sealed record PilotKeys(KeyCode Punch, KeyCode Kick, KeyCode Run, KeyCode Sprint, KeyCode Fly)
{
    public static PilotKeys From(InputState input) => new(
        First(input, "Fire1", KeyCode.Mouse0),
        First(input, "Kick", KeyCode.E),
        First(input, "Run", KeyCode.LeftControl),
        First(input, "Sprint", KeyCode.LeftShift),
        First(input, "Fly", KeyCode.F));

    private static KeyCode First(InputState input, string action, KeyCode fallback)
    {
        var keys = input.KeysOf(action, InputDevice.KeyboardMouse);
        return keys.Count > 0 ? keys[0] : fallback;
    }
}
