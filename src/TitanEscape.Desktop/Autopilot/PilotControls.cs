using TitanEscape.Engine.Input;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// What the pilot does with the controls in one frame: the move and look axes (−1 … 1, as a stick or the on-screen
/// joystick sets them), the keys held down, the keys tapped (down for this frame only) and a mouse click at a point.
/// </summary>
public sealed class PilotControls
{
    /// <summary>"Vertical": forward (W) and back.</summary>
    public float Forward { get; set; }

    /// <summary>"Horizontal": A and D, which also steer a flight.</summary>
    public float Sideways { get; set; }

    /// <summary>"Mouse X": turns the camera, and the walking hero with it.</summary>
    public float Look { get; set; }

    public HashSet<KeyCode> Held { get; } = new();

    public List<KeyCode> Taps { get; } = new();

    /// <summary>A left click at this screen point (pixels), for a button without a key.</summary>
    public System.Numerics.Vector2? Click { get; set; }

    public void Clear()
    {
        Forward = Sideways = Look = 0f;
        Held.Clear();
        Taps.Clear();
        Click = null;
    }
}
