namespace TitanEscape.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to this element's rectangle (scroll view viewports).</summary>
public sealed class RectMask2D : UiBehaviour
{
}
