namespace TitanEscape.Engine.UI;

/// <summary>
/// Keeps a scroll view's content (this element, anchored to the viewport's top) as tall as the text it holds, so
/// a long text scrolls to its last line and a short one does not scroll at all. Runs after the frame's updates,
/// so a text changed this frame is fitted before it is drawn.
/// </summary>
public sealed class TextContentFitter : UiBehaviour
{
    /// <summary>The text whose height decides; it is usually stretched over this element.</summary>
    public Text? Source { get; set; }

    /// <summary>Canvas pixels added below and above the text (its insets inside this element).</summary>
    public float Padding { get; set; }

    /// <summary>Never shorter than this, in canvas pixels.</summary>
    public float MinHeight { get; set; }

    protected override void LateUpdate() => Fit();

    /// <summary>Sets the height now.</summary>
    public void Fit()
    {
        if (Source is not { IsDestroyed: false } text) return;
        float height = Math.Max(MinHeight, text.PreferredHeight(text.RectTransform.Rect.Width) + Padding);
        var size = RectTransform.SizeDelta;
        if (MathF.Abs(size.Y - height) >= 0.5f) RectTransform.SizeDelta = new System.Numerics.Vector2(size.X, height);
    }
}
