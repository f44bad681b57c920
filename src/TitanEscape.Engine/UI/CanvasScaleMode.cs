namespace TitanEscape.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor (<see cref="CanvasScaler.ScaleFactor"/>).</summary>
    ConstantPixelSize,

    /// <summary>Scales the reference resolution to the screen, blending width and height (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    ScaleWithScreenSize,
}
