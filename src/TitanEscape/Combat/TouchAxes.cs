using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Combat;

/// <summary>
/// The on-screen joysticks' axes by name, read from the sticks themselves: in touch mode a mouse moving over the
/// screen must not read as the stick. The move stick's X answers for both "Mouse X" (the walking controller and
/// camera) and "Horizontal" (the flying camera), whichever of the two the stick publishes.
/// </summary>
public static class TouchAxes
{
    [ThreadStatic] private static List<Joystick>? _sticks;
    [ThreadStatic] private static int _frame;
    [ThreadStatic] private static GameEngine? _engine;

    /// <summary>The value (−1 … 1) of the named axis of an active on-screen joystick, or 0.</summary>
    public static float Get(string axisName)
    {
        if (TryGet(axisName, out float value)) return value;
        // The move stick's X answers for both names, whichever one the stick was given.
        if (axisName == "Horizontal" && TryGet("Mouse X", out value)) return value;
        if (axisName == "Mouse X" && TryGet("Horizontal", out value)) return value;
        return 0f;
    }

    private static bool TryGet(string axisName, out float value)
    {
        foreach (var stick in Sticks())
        {
            if (stick.IsDestroyed || !stick.IsActiveAndEnabled) continue;
            if (stick.HorizontalAxis == axisName) { value = stick.HorizontalValue; return true; }
            if (stick.VerticalAxis == axisName) { value = stick.VerticalValue; return true; }
        }
        value = 0f;
        return false;
    }

    private static List<Joystick> Sticks()
    {
        var engine = GameEngine.Require();
        var list = _sticks ??= new List<Joystick>();
        int frame = engine.Clock.FrameCount;
        if (_engine == engine && _frame == frame) return list;
        _engine = engine;
        _frame = frame;
        list.Clear();
        list.AddRange(GameObject.FindObjectsOfType<Joystick>());
        return list;
    }
}
