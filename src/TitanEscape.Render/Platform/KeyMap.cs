/*
 * Pairs Raylib's input codes with engine key codes in three static tables, one per kind of device,
 * built once when the type is first used. InputPoller walks them on each poll and marks an engine
 * key as held if its device button is down. Keyboard, mouse and gamepad codes share the one
 * KeyCode range there, so a single state array serves all three tables.
 */
using Raylib_cs;
using TitanEscape.Engine.Input;

namespace TitanEscape.Render.Platform;

/// <summary>Raylib's keys, mouse and gamepad buttons as the engine's <see cref="KeyCode"/>s.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Engine, KeyboardKey Key)[] Keys = BuildKeys();

    /// <summary>
    /// Polled whether or not a gamepad is present; a button held here sets its KeyCode just as a
    /// key would.
    /// </summary>
    public static readonly (KeyCode Engine, MouseButton Button)[] MouseButtons =
    [
        (KeyCode.Mouse0, MouseButton.Left), (KeyCode.Mouse1, MouseButton.Right), (KeyCode.Mouse2, MouseButton.Middle),
    ];

    /// <summary>
    /// Read only while gamepad 0 is available. Face buttons pair by position, so South is the lower
    /// button of the right-hand group. Triggers appear here as plain on/off buttons; the poller's
    /// axis code covers the sticks alone.
    /// </summary>
    public static readonly (KeyCode Engine, GamepadButton Button)[] PadButtons =
    [
        (KeyCode.GamepadSouth, GamepadButton.RightFaceDown), (KeyCode.GamepadEast, GamepadButton.RightFaceRight),
        (KeyCode.GamepadWest, GamepadButton.RightFaceLeft), (KeyCode.GamepadNorth, GamepadButton.RightFaceUp),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadLeftTrigger, GamepadButton.LeftTrigger2), (KeyCode.GamepadRightTrigger, GamepadButton.RightTrigger2),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight), (KeyCode.GamepadSelect, GamepadButton.MiddleLeft),
        (KeyCode.GamepadLeftStick, GamepadButton.LeftThumb), (KeyCode.GamepadRightStick, GamepadButton.RightThumb),
        (KeyCode.GamepadDpadUp, GamepadButton.LeftFaceUp), (KeyCode.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.GamepadDpadLeft, GamepadButton.LeftFaceLeft), (KeyCode.GamepadDpadRight, GamepadButton.LeftFaceRight),
    ];

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // Relies on both enums numbering their letters consecutively: i = 25 pairs Z with Z. The
        // digit and function-key loops need the same of their ranges, so i = 7 gives Alpha7 and
        // Seven.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // Return is listed twice on purpose: the poller only ever sets a held flag from a pair, so
        // Return stays down while either Enter key is held.
        list.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Return, KeyboardKey.KpEnter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.BackQuote, KeyboardKey.Grave),
        ]);
        return list.ToArray();
    }
}
