/*
 * Uploads a picture on its first Get and returns the same texture afterwards; the key is the
 * object itself, so pixels changed later are not uploaded again.
 */
using Raylib_cs;
using TitanEscape.Engine.Services;

namespace TitanEscape.Render.Scene3D;

/// <summary>GPU textures of engine pictures (repeating, mip-mapped), one per picture.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<ImageData, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(ImageData image)
    {
        if (_textures.TryGetValue(image, out var tex)) return tex;
        fixed (byte* p = image.Pixels)
        {
            uint id = Rlgl.LoadTexture(p, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            tex = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        // Mipmaps must exist before the trilinear filter is set, and the call updates the struct's
        // mip count, so the texture is stored only afterwards.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        _textures[image] = tex;
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
