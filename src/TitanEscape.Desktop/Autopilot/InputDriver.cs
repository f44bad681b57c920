using TitanEscape.Engine.Input;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Puts the pilot's controls into the engine's input model, the way a device or the on-screen joystick would: axis
/// values, keys down and up. A tap holds its key for one frame and lets it go on the next; a key that is still down
/// is let go for a frame first, so every tap is a fresh press. A click moves the pointer to the point and presses the
/// left button for one frame. The axes always carry the pilot's value (0 included), so a pointer that moves does not
/// turn the camera behind its back.
/// </summary>
public sealed class InputDriver(InputState input)
{
    private static readonly string[] Axes = ["Vertical", "Horizontal", "Mouse X"];

    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _tapped = new();
    private readonly HashSet<KeyCode> _releasedNow = new();
    // The keys down when a frame's controls arrive, copied so they can be let go while walking them (no array a frame).
    private readonly List<KeyCode> _wasDown = new();

    public void Apply(PilotControls controls)
    {
        SetAxis(Axes[0], controls.Forward);
        SetAxis(Axes[1], controls.Sideways);
        SetAxis(Axes[2], controls.Look);

        // Last frame's taps go up before anything else; a key let go now is pressed again no sooner than next frame.
        _releasedNow.Clear();
        foreach (var key in _tapped) Release(key);
        _tapped.Clear();

        _wasDown.Clear();
        _wasDown.AddRange(_down);
        foreach (var key in _wasDown)
            if (!controls.Held.Contains(key)) Release(key);
        foreach (var key in controls.Held) Press(key);

        foreach (var key in controls.Taps)
        {
            if (_down.Contains(key) || _releasedNow.Contains(key)) continue;
            Press(key);
            _tapped.Add(key);
        }

        if (controls.Click is { } point && !_down.Contains(KeyCode.Mouse0) && !_releasedNow.Contains(KeyCode.Mouse0))
        {
            input.SetMousePosition(point);
            Press(KeyCode.Mouse0);
            _tapped.Add(KeyCode.Mouse0);
        }
    }

    /// <summary>Lets every key go and clears the axes (the run is over).</summary>
    public void ReleaseAll()
    {
        foreach (var key in _down.ToArray()) Release(key);
        _tapped.Clear();
        foreach (var axis in Axes) input.ClearAxisOverride(axis);
    }

    private void SetAxis(string name, float value) => input.SetAxisOverride(name, value);

    private void Press(KeyCode key)
    {
        input.SetKey(key, true);
        _down.Add(key);
    }

    private void Release(KeyCode key)
    {
        input.SetKey(key, false);
        _down.Remove(key);
        _releasedNow.Add(key);
    }
}
