using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests;

/// <summary>What a player does to a running game, for the scene fixtures: a key tapped, a button clicked.</summary>
internal static class PlayerInput
{
    /// <summary>Holds a key for one frame, then lets go and runs a frame more so the release is seen too.</summary>
    public static void TapKey(this GameEngine engine, KeyCode key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrames(1);
        engine.Input.SetKey(key, false);
        engine.RunFrames(1);
    }

    /// <summary>
    /// Presses the button a player could click by this name or operation, and fails with the reason where none
    /// could be; returns whether the button took the press. Runs no frame: the caller runs what its scene needs.
    /// </summary>
    public static bool ClickButton(this GameEngine engine, string name)
    {
        var button = UiQuery.FindClickable(engine, name, out var reason);
        Assert.True(button is not null, $"cannot click '{name}': {reason}");
        return button.Press();
    }
}
