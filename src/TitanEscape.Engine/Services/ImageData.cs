namespace TitanEscape.Engine.Services;

/// <summary>
/// A decoded picture: <see cref="Width"/> × <see cref="Height"/> pixels of RGBA, 8 bits per channel,
/// rows stored top row first, left to right (<see cref="Pixels"/> holds Width × Height × 4 bytes).
/// </summary>
public sealed class ImageData
{
    /// <summary>Wraps <paramref name="rgba"/> (not copied). Throws when its length does not match the size.</summary>
    public ImageData(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentNullException.ThrowIfNull(rgba);
        if ((long)width * height * 4 != rgba.LongLength)
            throw new ArgumentException($"{width}×{height} RGBA needs {(long)width * height * 4} bytes, got {rgba.LongLength}.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>Width in pixels (≥ 1).</summary>
    public int Width { get; }

    /// <summary>Height in pixels (≥ 1).</summary>
    public int Height { get; }

    /// <summary>RGBA8 bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>The four bytes (r, g, b, a) of the pixel at column <paramref name="x"/>, row <paramref name="y"/> (0 = top).</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
