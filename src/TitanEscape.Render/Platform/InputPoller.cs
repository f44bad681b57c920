using System.Numerics;
using Raylib_cs;
using TitanEscape.Engine.Input;
using EGamepadAxis = TitanEscape.Engine.Input.GamepadAxis;
using RlGamepadAxis = Raylib_cs.GamepadAxis;

namespace TitanEscape.Render.Platform;

/// <summary>
/// Copies the devices into the engine's input state. Only changes are written, so a script or an
/// on-screen control that set a key keeps it until the real device changes that key.
/// </summary>
internal sealed class InputPoller
{
    private static readonly int KeyCount = (int)Enum.GetValues<KeyCode>().Max() + 1;
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly bool[] _now = new bool[KeyCount];
    private readonly float[] _pad = new float[6];
    private Vector2 _mouse = new(float.NaN);
    private bool _mouseKnown;
    private bool _cursorInside;

    public void Poll(InputState input)
    {
        Array.Clear(_now);
        foreach (var (engine, key) in KeyMap.Keys)
            if (Raylib.IsKeyDown(key)) _now[(int)engine] = true;
        foreach (var (engine, button) in KeyMap.MouseButtons)
            if (Raylib.IsMouseButtonDown(button)) _now[(int)engine] = true;
        bool pad = Raylib.IsGamepadAvailable(0);
        if (pad)
            foreach (var (engine, button) in KeyMap.PadButtons)
                if (Raylib.IsGamepadButtonDown(0, button)) _now[(int)engine] = true;

        for (int i = 0; i < KeyCount; i++)
            if (_now[i] != _previous[i])
            {
                input.SetKey((KeyCode)i, _now[i]);
                _previous[i] = _now[i];
            }

        // The first position, and the one where the pointer comes back into the window, are where it rests:
        // reported as a placement, not as motion (motion moves the menus' focus).
        var mouse = Raylib.GetMousePosition();
        bool inside = Raylib.IsCursorOnScreen();
        bool placed = !_mouseKnown || (inside && !_cursorInside);
        _cursorInside = inside;
        if (mouse != _mouse || placed)
        {
            if (placed) input.PlaceMouse(mouse);
            else input.SetMousePosition(mouse);
            _mouse = mouse;
            _mouseKnown = true;
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);

        // Sticks: engine Y is up-positive, Raylib's is down-positive.
        Axis(input, EGamepadAxis.LeftX, pad ? Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftX) : 0f);
        Axis(input, EGamepadAxis.LeftY, pad ? -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftY) : 0f);
        Axis(input, EGamepadAxis.RightX, pad ? Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightX) : 0f);
        Axis(input, EGamepadAxis.RightY, pad ? -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightY) : 0f);
    }

    /// <summary>Forgets what was held (after focus loss released everything in the engine).</summary>
    public void Forget()
    {
        Array.Clear(_previous);
        Array.Clear(_pad);
        _mouseKnown = false;
    }

    private void Axis(InputState input, EGamepadAxis axis, float value)
    {
        if (_pad[(int)axis] == value) return;
        _pad[(int)axis] = value;
        input.SetGamepadAxis(axis, value);
    }
}
