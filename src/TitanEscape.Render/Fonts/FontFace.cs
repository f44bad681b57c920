using Raylib_cs;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Render.Fonts;

/// <summary>
/// One font file in memory with the set of code points in use. Atlases are built per pixel size on demand and
/// rebuilt when texts brought new code points since. Window thread only.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly byte[] _data;
    private readonly string _fileType;
    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private int _version;
    private bool _failed;

    private FontFace(string name, byte[] data, string fileType)
    {
        Name = name;
        _data = data;
        _fileType = fileType;
    }

    public string Name { get; }

    /// <summary>Reads a font file (a collection's face is extracted); null with a log line when it cannot be used.</summary>
    public static FontFace? Open(FontSource source, ILogger log)
    {
        try
        {
            var bytes = File.ReadAllBytes(source.Path);
            if (TrueTypeCollection.IsCollection(bytes)) bytes = TrueTypeCollection.ExtractFace(bytes, source.FaceIndex);
            if (FontFileCheck.Problem(bytes) is { } problem) throw new InvalidDataException(problem);
            string type = bytes.Length >= 4 && bytes.AsSpan(0, 4).SequenceEqual("OTTO"u8) ? ".otf" : ".ttf";
            return new FontFace($"{Path.GetFileName(source.Path)}#{source.FaceIndex}", bytes, type);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
        {
            log.Warning($"UI font '{source.Path}' cannot be used: {ex.Message}");
            return null;
        }
    }

    /// <summary>Adds code points; atlases rebuild the next time they are asked for.</summary>
    public void Add(int codepoint)
    {
        if (_codepoints.Add(codepoint)) _version++;
    }

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>The atlas for a pixel size, rebuilt if code points were added; null if the font cannot be loaded.</summary>
    public FontAtlas? Atlas(int size, ILogger log)
    {
        if (_failed) return null;
        if (_atlases.TryGetValue(size, out var atlas) && atlas.Version == _version) return atlas;
        var cps = _codepoints.ToArray();
        var font = Raylib.LoadFontFromMemory(_fileType, _data, size, cps, cps.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            _failed = true;
            log.Warning($"UI font {Name} could not be loaded by Raylib; its characters fall back to another font");
            return null;
        }
        atlas?.Dispose();
        atlas = new FontAtlas(font, _version, owned: true);
        _atlases[size] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
    }
}
