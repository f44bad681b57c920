namespace TitanEscape.Engine.Input;

/// <summary>
/// What feeds a virtual axis: a key pair, a pair of virtual buttons (so rebinding the buttons moves the axis), the
/// mouse motion, or a gamepad axis.
/// </summary>
public sealed class AxisBinding
{
    /// <summary>A virtual button (see <see cref="InputState.BindButton"/>) that pushes the axis toward -1 while held.</summary>
    public string? NegativeButton { get; init; }

    /// <summary>A virtual button that pushes the axis toward +1 while held.</summary>
    public string? PositiveButton { get; init; }

    public KeyCode Negative { get; init; }
    public KeyCode Positive { get; init; }
    public KeyCode AltNegative { get; init; }
    public KeyCode AltPositive { get; init; }

    /// <summary>0 none, 1 mouse X motion, 2 mouse Y motion.</summary>
    public int MouseMotion { get; init; }

    public GamepadAxis? Gamepad { get; init; }

    /// <summary>Scale of mouse motion (axis units per pixel) or of the gamepad axis.</summary>
    public float Sensitivity { get; init; } = 1f;

    /// <summary>Key axes move toward their target at this rate per second (3 by default); 0 means instant.</summary>
    public float Smoothing { get; init; } = 3f;
}
