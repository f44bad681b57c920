using System.Numerics;
using Raylib_cs;

namespace TitanEscape.Render.Fonts;

/// <summary>One Raylib font at one pixel size with a code point → glyph lookup. Window thread only.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, int> _index = new();
    private readonly bool _owned;

    public FontAtlas(Font font, int version, bool owned)
    {
        Font = font;
        Version = version;
        _owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        if (owned) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    /// <summary>The face's code point version this atlas was built for.</summary>
    public int Version { get; }

    public int BaseSize => Font.BaseSize;

    /// <summary>
    /// One white texel inside the atlas (Raylib's atlas builder leaves a 3×3 white block in the bottom-right corner),
    /// so flat shapes can be drawn from the same texture as the text around them; null for the built-in font.
    /// </summary>
    public Rectangle? WhiteTexel => _owned && Font.Texture.Width >= 3 && Font.Texture.Height >= 3
        ? new Rectangle(Font.Texture.Width - 2, Font.Texture.Height - 2, 1, 1)
        : null;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>Advance of a code point drawn at <paramref name="px"/> pixels (0 when absent).</summary>
    public float Advance(int codepoint, float px)
    {
        if (!_index.TryGetValue(codepoint, out int i)) return 0f;
        var g = Font.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width;
        return adv * px / Font.BaseSize;
    }

    /// <summary>Draws a glyph with its line top-left at <paramref name="position"/>.</summary>
    public void Draw(int codepoint, Vector2 position, float px, Color color)
    {
        if (!_index.TryGetValue(codepoint, out int i)) return;
        var rec = Font.Recs[i];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var g = Font.Glyphs[i];
        float scale = px / Font.BaseSize;
        float pad = Font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale,
            (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
        Raylib.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
