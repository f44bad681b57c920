namespace TitanEscape.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle (or a rounded panel for a picture-less rounded sprite).</summary>
    Simple,

    /// <summary>9-slice: corners kept, edges and centre stretched (needs a sprite with borders).</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
