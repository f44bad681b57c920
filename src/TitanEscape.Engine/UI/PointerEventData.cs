using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>The pointer as a handler sees it. Positions are screen pixels, origin top-left, Y down.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Motion since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel motion this frame (positive = away from the user, i.e. scroll up).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The mouse button (0 = left).</summary>
    public int Button { get; internal set; }

    /// <summary>The topmost object under the pointer that catches it (a graphic's object), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that received the press, while the button is held.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>True while the button is held and the pointer is dragging something.</summary>
    public bool Dragging { get; internal set; }
}
