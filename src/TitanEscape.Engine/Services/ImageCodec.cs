using System.Diagnostics.CodeAnalysis;
using StbImageSharp;
using StbImageWriteSharp;

namespace TitanEscape.Engine.Services;

/// <summary>
/// Picture decoding and encoding. Decodes PNG and JPEG (and the other formats the decoder knows: BMP, TGA;
/// GIF through <see cref="GifDecoder"/>) to RGBA8, every frame of an animated GIF, and encodes PNG and JPEG. Damaged or
/// oversized input gives false and a one-line reason, never an exception. Thread-safe.
/// </summary>
public static class ImageCodec
{
    /// <summary>Largest picture decoded, in pixels (a guard against files that claim a huge size).</summary>
    public const long MaxPixels = 8192L * 8192L;

    /// <summary>Largest total of pixels over all frames of one GIF.</summary>
    public const long MaxGifPixels = MaxPixels;

    /// <summary>Decodes a PNG/JPEG picture. False with a reason for empty, damaged or oversized data.</summary>
    public static bool TryDecode(byte[]? data, [NotNullWhen(true)] out ImageData? image, [NotNullWhen(false)] out string? error)
    {
        image = null;
        if (data is null || data.Length == 0)
        {
            error = "Image decode failed: no data.";
            return false;
        }
        if (GifDecoder.IsGif(data))
        {
            // Our own decoder: the native one mishandles some disposal modes and accepts cut files.
            image = GifDecoder.TryDecode(data, out var animation, out var why) ? animation.Frames[0].Image : null;
            error = image is null ? "Image decode failed: " + why : null;
            return image is not null;
        }
        try
        {
            if (!CheckSize(data, "Image", out error) || !CheckComplete(data, out error))
                return false;
            using var stream = new ClampedMemoryStream(data);
            var result = ImageResult.FromStream(stream, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return TryWrap(result, out image, out error);
        }
        catch (Exception e) when (IsDecodeFailure(e))
        {
            error = $"Image decode failed: {(string.IsNullOrWhiteSpace(e.Message) ? e.GetType().Name : e.Message.TrimEnd('.'))}.";
            return false;
        }
    }

    /// <summary>Decodes a picture, or null when it cannot (use <see cref="TryDecode"/> to learn why).</summary>
    public static ImageData? Decode(byte[]? data) => TryDecode(data, out var image, out _) ? image : null;

    /// <summary>
    /// Decodes every frame of a GIF (a still GIF gives one frame), each composed onto the full canvas,
    /// with its delay (<see cref="GifDecoder"/> also gives the loop count). False with a reason when the data
    /// is not a complete, readable GIF.
    /// </summary>
    public static bool TryDecodeGif(byte[]? data, [NotNullWhen(true)] out IReadOnlyList<GifFrame>? frames, [NotNullWhen(false)] out string? error)
    {
        frames = GifDecoder.TryDecode(data, out var animation, out error) ? animation.Frames : null;
        return frames is not null;
    }

    /// <summary>Encodes <paramref name="image"/> as a PNG file's bytes (RGBA, top row first).</summary>
    public static byte[] EncodePng(ImageData image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Encodes <paramref name="image"/> as a baseline JPEG file's bytes (alpha dropped); quality 1 … 100.</summary>
    public static byte[] EncodeJpeg(ImageData image, int quality = 85)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    // The decoder fills the missing rows of a cut-off JPEG with grey and calls it a success, so a JPEG must
    // end with its end-of-image marker (a few padding bytes after it are allowed).
    private static bool CheckComplete(byte[] data, [NotNullWhen(false)] out string? error)
    {
        error = null;
        if (data.Length < 2 || data[0] != 0xFF || data[1] != 0xD8) return true;
        int end = data.Length;
        while (end > 2 && data.Length - end < 16 && data[end - 1] is 0x00 or 0x0A or 0x0D or 0x20) end--;
        if (end >= 4 && data[end - 2] == 0xFF && data[end - 1] == 0xD9) return true;
        error = "Image decode failed: the JPEG is cut short (no end-of-image marker).";
        return false;
    }

    private static bool CheckSize(byte[] data, string kind, [NotNullWhen(false)] out string? error)
    {
        using var stream = new ClampedMemoryStream(data);
        var info = ImageInfo.FromStream(stream);
        if (info is null)
        {
            error = $"{kind} decode failed: unknown or damaged image format.";
            return false;
        }
        long pixels = (long)info.Value.Width * info.Value.Height;
        if (info.Value.Width <= 0 || info.Value.Height <= 0 || pixels > MaxPixels)
        {
            error = $"{kind} decode failed: size {info.Value.Width}×{info.Value.Height} is out of range (at most {MaxPixels} pixels).";
            return false;
        }
        error = null;
        return true;
    }

    private static bool TryWrap(ImageResult? result, [NotNullWhen(true)] out ImageData? image, [NotNullWhen(false)] out string? error, bool copy = false)
    {
        image = null;
        if (result?.Data is null || result.Width <= 0 || result.Height <= 0
            || result.Data.LongLength < (long)result.Width * result.Height * 4)
        {
            error = "Image decode failed: the decoder returned no pixels.";
            return false;
        }
        int length = result.Width * result.Height * 4;
        byte[] pixels = result.Data;
        if (copy || pixels.Length != length)
            pixels = result.Data.AsSpan(0, length).ToArray();
        image = new ImageData(result.Width, result.Height, pixels);
        error = null;
        return true;
    }

    // The decoder reports damage through several exception types; all of them mean "bad input".
    private static bool IsDecodeFailure(Exception e) => e is not OutOfMemoryException;
}
