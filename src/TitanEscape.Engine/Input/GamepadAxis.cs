namespace TitanEscape.Engine.Input;

/// <summary>Analogue gamepad axes, each -1 … 1 (triggers 0 … 1). Stick Y is positive up.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
