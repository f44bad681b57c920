namespace TitanEscape.Engine.Input;

/// <summary>The two kinds of device a player plays with; every key code belongs to one of them.</summary>
public enum InputDevice
{
    /// <summary>Keyboard keys and mouse buttons.</summary>
    KeyboardMouse,

    /// <summary>Gamepad buttons (the sticks and triggers as axes too).</summary>
    Gamepad,
}
