namespace TitanEscape.Engine.UI;

/// <summary>How a filled <see cref="Image"/> reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}
