namespace TitanEscape.Engine.UI;

/// <summary>The visible state of a control.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
