using System.Numerics;
using TitanEscape.Engine.Input;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// An on-screen button a player could press now: its object name, the operations its click calls, the keyboard key
/// that presses it (when that key reaches it and not a button drawn over it) and its centre on the screen, pixels.
/// </summary>
public sealed record ButtonView(string Name, IReadOnlyList<string> Operations, KeyCode Key, Vector2 Centre)
{
    /// <summary>True when the button is named <paramref name="operation"/> or its click calls it.</summary>
    public bool Calls(string operation) => Name == operation || Operations.Contains(operation);
}
