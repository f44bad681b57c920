/*
 * Turns a key code into the short text shown on a hint badge, going through a process-wide cache
 * so that repeated requests for a key return the stored string. A miss runs a pure mapping from
 * key to text, and entries are never dropped, so a label must depend on the key alone.
 */
using System.Collections.Concurrent;
using TitanEscape.Engine.Input;

namespace TitanEscape.Engine.UI;

/// <summary>Short, printable names of keys for hint badges ("Esc", "Space", "1", "F2", "LB").</summary>
public static class KeyLabels
{
    // Badges ask every frame; the names made from the key's number or enum name are made once.
    private static readonly ConcurrentDictionary<KeyCode, string> Made = new();

    /// <summary>
    /// Under concurrent first calls the factory may run more than once for a key, but one result is
    /// stored and returned to all callers, which is harmless because the mapping has no side
    /// effects.
    /// </summary>
    public static string Short(KeyCode key) => Made.GetOrAdd(key, static k => Name(k));

    /// <summary>
    /// Digits are computed by offset, so Alpha0 to Alpha9 must stay consecutive and ascending in
    /// the enum: Alpha7 gives '0' + 7, "7". Left and right modifiers share a label, so text cannot
    /// be mapped back to one key. Unlisted keys show their enum member name, so renaming a member
    /// changes its badge.
    /// </summary>
    private static string Name(KeyCode key) => key switch
    {
        KeyCode.None => "",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Backspace => "Bksp",
        KeyCode.Delete => "Del",
        KeyCode.Insert => "Ins",
        KeyCode.PageUp => "PgUp",
        KeyCode.PageDown => "PgDn",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Minus => "-",
        KeyCode.Equals => "=",
        KeyCode.LeftBracket => "[",
        KeyCode.RightBracket => "]",
        KeyCode.Semicolon => ";",
        KeyCode.Quote => "'",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        KeyCode.Backslash => "\\",
        KeyCode.BackQuote => "`",
        KeyCode.Mouse0 => "LMB",
        KeyCode.Mouse1 => "RMB",
        KeyCode.Mouse2 => "MMB",
        KeyCode.GamepadSouth => "(A)",
        KeyCode.GamepadEast => "(B)",
        KeyCode.GamepadWest => "(X)",
        KeyCode.GamepadNorth => "(Y)",
        KeyCode.GamepadLeftShoulder => "LB",
        KeyCode.GamepadRightShoulder => "RB",
        KeyCode.GamepadLeftTrigger => "LT",
        KeyCode.GamepadRightTrigger => "RT",
        KeyCode.GamepadStart => "Start",
        KeyCode.GamepadSelect => "Back",
        KeyCode.GamepadLeftStick => "LS",
        KeyCode.GamepadRightStick => "RS",
        KeyCode.GamepadDpadUp => "D-Up",
        KeyCode.GamepadDpadDown => "D-Down",
        KeyCode.GamepadDpadLeft => "D-Left",
        KeyCode.GamepadDpadRight => "D-Right",
        _ => key.ToString(),
    };
}
