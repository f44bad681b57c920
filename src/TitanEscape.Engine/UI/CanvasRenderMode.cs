namespace TitanEscape.Engine.UI;

/// <summary>How a canvas is drawn. Only the screen-space overlay exists: drawn over the 3D view in screen pixels.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
}
