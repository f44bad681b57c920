using System.Numerics;

using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.UI;

/// <summary>
/// A label. The backend picks a font covering Latin and Chinese, wraps at the rectangle's width when
/// <see cref="Wrap"/> is on, and places the block by <see cref="Alignment"/>. Lines that do not fit vertically still
/// draw (overflow), as labels usually should. Texts do not catch the pointer by default.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>A line's height as a multiple of the font size, before <see cref="LineSpacing"/>.</summary>
    public const float LineHeight = 1.2f;

    private string _text = "";
    private int _fontSize = 14;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown ("\n" breaks lines); null reads as empty.</summary>
    public string Value
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>What is drawn: <see cref="Value"/> through the canvas system's <see cref="UiSystem.TextFilter"/> (a language setting).</summary>
    public string Shown => GameEngine.Current?.Ui.TextFilter is { } filter && _text.Length > 0 ? filter(_text) : _text;

    /// <summary>Size in canvas pixels (1 … 300, default 14).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Clamp(value, 1, 300);
    }

    /// <summary>Default <see cref="TextAnchor.UpperLeft"/>.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wraps lines at the rectangle's width (default true); off, lines run past the edge.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size (default 1).</summary>
    public float LineSpacing { get; set; } = 1f;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>When true, the backend shrinks the size (down to <see cref="MinFontSize"/>) until the text fits (default off).</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size best fit may use (default 10).</summary>
    public int MinFontSize { get; set; } = 10;

    /// <summary>An outline of this colour around the glyphs, or null for none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness, canvas pixels (default 1).</summary>
    public float OutlineWidth { get; set; } = 1f;

    /// <summary>A drop shadow of this colour, or null for none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Shadow offset, canvas pixels, Y up (default 1 right, 1 down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(1f, -1f);

    /// <summary>
    /// Height in canvas pixels of the lines as the drawing backend last laid them out, with the width and text it
    /// laid out for; null until drawn. Layout helpers read it through <see cref="PreferredHeight"/>.
    /// </summary>
    public (float Height, float Width, string Source)? Measured { get; set; }

    /// <summary>
    /// Canvas pixels the text needs at <paramref name="width"/>: the backend's own layout when it has laid out this
    /// text at that width, else an estimate from typical glyph widths (headless runs have no fonts).
    /// </summary>
    public float PreferredHeight(float width)
    {
        if (Measured is { } m && MathF.Abs(m.Width - width) < 1f && ReferenceEquals(m.Source, _text)) return m.Height;
        if (_text.Length == 0) return 0f;
        int size = _fontSize;
        // A fitter asks every frame: the estimate is wrapped again only when what it depends on changed.
        if (_estimate is not { } e || !ReferenceEquals(e.Source, _text) || e.Width != width || e.Size != size || e.Wrap != Wrap)
        {
            int count = TextWrap.Wrap(TextWrap.CodePoints(_text), cp => TextWrap.IsCjk(cp) ? size : size * 0.55f, width, Wrap).Count;
            _estimate = e = (_text, width, size, Wrap, count);
        }
        return e.Lines * size * LineHeight * Math.Max(0.1f, LineSpacing);
    }

    private (string Source, float Width, int Size, bool Wrap, int Lines)? _estimate;
}
