namespace TitanEscape.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor (<see cref="CanvasScaler.ScaleFactor"/>).</summary>
    ConstantPixelSize,

    /// <summary>Scales the reference resolution to the screen, blending width and height (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    ScaleWithScreenSize,

    /// <summary>
    /// Scales the reference resolution to fit inside the screen: the canvas is never smaller than the reference
    /// on either side, so a layout made for it fits any aspect ratio (the spare room goes to the longer side).
    /// </summary>
    Expand,
}
