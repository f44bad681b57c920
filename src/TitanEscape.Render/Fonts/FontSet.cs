using System.Numerics;
using Raylib_cs;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.UI;

namespace TitanEscape.Render.Fonts;

/// <summary>
/// The fonts canvas text draws with: a Latin face and a Chinese-capable face (or one covering both), picked per
/// character, with atlases at a few pixel sizes (16, 24, 32, 48, 64) that text is scaled from with a bilinear filter.
/// Without any usable font file, Raylib's built-in font draws Latin text. Window thread only.
/// </summary>
public sealed class FontSet : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64];
    private readonly ILogger _log;
    private readonly FontFace? _latin;
    private readonly FontFace? _cjk;
    private FontAtlas? _builtin;
    private readonly FontAtlas?[] _latinFrame = new FontAtlas?[Sizes.Length];
    private readonly FontAtlas?[] _cjkFrame = new FontAtlas?[Sizes.Length];

    /// <summary>Finds and opens the fonts (see <see cref="FontLocator"/>); logs one line when it falls back to the built-in font.</summary>
    public FontSet(string? configuredPath, ILogger log)
    {
        _log = log;
        var (latin, cjk) = FontLocator.Locate(configuredPath, log);
        if (latin is not null) _latin = FontFace.Open(latin, log);
        if (cjk is not null) _cjk = cjk == latin ? _latin : FontFace.Open(cjk, log);
        if (_latin is null && _cjk is null)
            log.Warning("No TrueType font found (configure a font file or install fontconfig fonts); texts use Raylib's built-in font, Latin only");
        else
            log.Info($"UI fonts: Latin {_latin?.Name ?? "(none)"}, Chinese {_cjk?.Name ?? "(none)"}");
        for (int cp = 32; cp < 127; cp++) Register(cp);
        foreach (var ch in "，。、！？：；“”（）《》…—·") Register(ch);
    }

    /// <summary>Makes sure the code points get glyphs (atlases rebuild lazily).</summary>
    public void Register(ReadOnlySpan<int> codepoints)
    {
        foreach (var cp in codepoints) Register(cp);
    }

    private void Register(int cp)
    {
        if (cp < 32) return;
        FaceFor(cp)?.Add(cp);
    }

    private FontFace? FaceFor(int cp) => TextWrap.IsCjk(cp) ? _cjk ?? _latin : _latin ?? _cjk;

    /// <summary>The atlas the last glyph was drawn from this frame (null before the first).</summary>
    internal FontAtlas? LastDrawn { get; private set; }

    /// <summary>Forgets the atlases picked this frame (call once a frame before measuring).</summary>
    public void BeginFrame()
    {
        Array.Clear(_latinFrame);
        Array.Clear(_cjkFrame);
        LastDrawn = null;
    }

    /// <summary>Advance of a code point at <paramref name="px"/> pixels.</summary>
    public float Advance(int cp, float px)
    {
        var atlas = AtlasFor(cp, px);
        float a = atlas.Advance(cp, px);
        return a > 0f || cp == ' ' ? a : atlas.Advance('?', px);
    }

    /// <summary>Draws a glyph with the line's top-left at <paramref name="position"/>.</summary>
    public void Draw(int cp, Vector2 position, float px, Color color)
    {
        var atlas = AtlasFor(cp, px);
        atlas.Draw(atlas.Has(cp) ? cp : '?', position, px, color);
        LastDrawn = atlas;
    }

    private FontAtlas AtlasFor(int cp, float px)
    {
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= px) { slot = i; break; }
        var face = FaceFor(cp);
        if (face is not null)
        {
            var cache = face == _cjk && face != _latin ? _cjkFrame : _latinFrame;
            var atlas = cache[slot] ??= face.Atlas(Sizes[slot], _log);
            if (atlas is not null) return atlas;
        }
        return _builtin ??= new FontAtlas(Raylib.GetFontDefault(), 0, owned: false);
    }

    public void Dispose()
    {
        _latin?.Dispose();
        if (_cjk != _latin) _cjk?.Dispose();
    }
}
