using TitanEscape.Engine.UI;

namespace TitanEscape.Render.Ui;

/// <summary>A text's code points and its last line layout, kept while the text and the box stay the same.</summary>
internal sealed class TextLayoutCache
{
    public string? Source;
    public int[] Codepoints = [];
    public List<TextLine>? Lines;
    public float Px, FittedPx, Width, Height, Spacing;
    public bool Wrap, BestFit;

    /// <summary>True when the language setting draws something other than the text's value (it may shrink to fit).</summary>
    public bool Translated;
}
