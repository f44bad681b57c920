using System.Globalization;
using TitanEscape.Engine;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>The registry's animations, and loading one back from the persistent data folder.</summary>
[Serializable]
public sealed class MyGifs
{
    public List<MyGifManager> allGifs = [];

    public string Key => "_gif_";
    public string TextureExtention => ".png";

    /// <summary>In the list by name, or frame file 0 in the cache.</summary>
    public bool Exists(string url) => allGifs.Any(g => g.Name == url) || IsCached(url);

    /// <summary>Frame file 0 of the animation is in the cache.</summary>
    public bool IsCached(string name) => MyGifManager.BasePath(name) is { } basePath && File.Exists(basePath + "0" + TextureExtention);

    /// <summary>Creates the animation (which stores it in the cache) and appends it.</summary>
    public MyGifManager AddGif(string name, int id, List<GifFrame> frames, int loopcount, int width, int height)
    {
        var gif = new MyGifManager(name, id, frames, loopcount, width, height);
        allGifs.Add(gif);
        return gif;
    }

    /// <summary>The entry by name, else the one loaded from the cache (appended); null when the cache has no usable copy.</summary>
    public MyGifManager? Get(string url)
    {
        var known = allGifs.FirstOrDefault(g => g.Name == url);
        if (known is not null) return known;
        if (!TryReadHeader(url, out var header)) return null;
        var frames = new List<GifFrame>();
        for (int k = 0; k < header.FrameCount; k++)
        {
            if (ReadFrame(header, k) is { } frame) frames.Add(frame);
        }
        return Finish(header, frames);
    }

    /// <summary>
    /// The cached text file of <paramref name="name"/>: its numbers, and how many frames it lists (one delay
    /// line each). False (logged when the file is there but damaged) when it cannot be used.
    /// </summary>
    internal static bool TryReadHeader(string name, out CachedGifHeader header)
    {
        header = default;
        if (MyGifManager.BasePath(name) is not { } basePath) return false;
        var textPath = basePath + ".txt";
        string[] lines;
        try
        {
            if (!File.Exists(textPath)) return false;
            lines = File.ReadAllText(textPath).Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"GIF cache {textPath} is unreadable: {e.Message}");
            return false;
        }
        if (lines.Length < 5 || !Int(lines[1], out int id) || !Int(lines[2], out int loops) || !Int(lines[3], out int width)
            || !Int(lines[4], out int height) || width <= 0 || height <= 0 || lines[0] != name)
        {
            Debug.LogWarning($"GIF cache {textPath} is damaged: it needs its name, id, loop count, width and height");
            return false;
        }
        // The frame count is the number of delay lines: the loop count (0 for a GIF that loops for ever) is not it.
        header = new CachedGifHeader(lines[0], id, loops, width, height, basePath, lines[5..]);
        return true;
    }

    /// <summary>Frame k of a cached animation, or null (logged) when its file is missing, damaged or of another size.</summary>
    internal static GifFrame? ReadFrame(CachedGifHeader header, int k)
    {
        var path = header.BasePath + k.ToString(CultureInfo.InvariantCulture) + ".png";
        if (!File.Exists(path)) return null;
        if (!HouseAdFiles.TryRead(path, out var bytes, out var readError))
        {
            Debug.LogWarning($"GIF cache {path} is unreadable: {readError}");
            return null;
        }
        if (!ImageCodec.TryDecode(bytes, out var image, out var error) || image.Width != header.Width || image.Height != header.Height)
        {
            Debug.LogWarning($"GIF cache {path} is damaged: {error ?? "its size differs from the animation's"}");
            return null;
        }
        var line = header.Delays[k].Trim();
        double seconds = line.Length == 0 || !double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !(d >= 0) ? 0 : d;
        return new GifFrame(image, (int)Math.Min(int.MaxValue, Math.Round(seconds * 1000)));
    }

    /// <summary>
    /// Appends the loaded animation, or logs that nothing of it could be used. A set with frames missing or
    /// damaged loses its text file, so the next store writes it again whole.
    /// </summary>
    internal MyGifManager? Finish(CachedGifHeader header, List<GifFrame> frames)
    {
        if (frames.Count < header.FrameCount) Drop(header);
        if (frames.Count == 0)
        {
            Debug.LogWarning($"GIF cache of {header.Name}: no frame could be read");
            return null;
        }
        return AddGif(header.Name, header.ID, frames, header.LoopCount, header.Width, header.Height);
    }

    private static void Drop(CachedGifHeader header)
    {
        try
        {
            File.Delete(header.BasePath + ".txt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"GIF cache of {header.Name}: the damaged set could not be dropped ({e.Message})");
        }
    }

    private static bool Int(string text, out int value) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
