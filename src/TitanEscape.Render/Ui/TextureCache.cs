using Raylib_cs;
using TitanEscape.Engine.Services;

namespace TitanEscape.Render.Ui;

/// <summary>
/// GPU textures for engine pictures, uploaded on first use and keyed by the <see cref="ImageData"/> instance (assign a
/// new instance to change a picture). Textures unused for a while are unloaded. Window thread only.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;
    private readonly Dictionary<ImageData, (Texture2D Texture, int LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<ImageData> _stale = new();
    private int _frame;

    /// <summary>The texture of <paramref name="image"/>; <paramref name="point"/> picks nearest-neighbour filtering at upload.</summary>
    public Texture2D Get(ImageData image, bool point = false)
    {
        if (_textures.TryGetValue(image, out var entry))
        {
            _textures[image] = (entry.Texture, _frame);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var raw = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw); // copies to the GPU; the pixels stay ours
        }
        Raylib.SetTextureFilter(texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[image] = (texture, _frame);
        return texture;
    }

    public int Count => _textures.Count;

    /// <summary>Ends a frame: unloads textures nobody drew for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (image, entry) in _textures)
            if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(image);
        foreach (var image in _stale)
        {
            Raylib.UnloadTexture(_textures[image].Texture);
            _textures.Remove(image);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }
}
