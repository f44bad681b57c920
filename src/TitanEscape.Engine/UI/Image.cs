namespace TitanEscape.Engine.UI;

/// <summary>
/// Draws a <see cref="UI.Sprite"/> (or a flat colour without one) in its rectangle: stretched, 9-sliced,
/// rounded, or filled part-way.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>What to draw; null draws a flat rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Default <see cref="ImageType.Simple"/>.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Used when <see cref="Type"/> is <see cref="ImageType.Filled"/> (default horizontal).</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (default Left; radial fills treat Left/Right/Bottom/Top as the start edge).</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise when true (default), counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much is shown, clamped to 0 … 1 on set (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When true, the picture keeps its aspect ratio inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the picture's pixel size (no-op without a picture).</summary>
    public void SetNativeSize()
    {
        if (Sprite?.Texture is null) return;
        RectTransform.SizeDelta = Sprite.Size;
    }
}
