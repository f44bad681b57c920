using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>
/// One icon picture, cache first: the copy in the persistent data folder (package + ".png") when it decodes
/// and is fresh, else the address. Fetched bytes are decoded before they are cached, so a damaged download
/// never replaces a good copy; a stale copy is fetched again and still serves when the fetch fails.
/// Every failure is one log line.
/// </summary>
public static class IconLoader
{
    /// <summary>True when a fresh copy of the package's icon is in the cache.</summary>
    public static bool HasFreshCopy(string package) =>
        HouseAdFiles.TryCacheFile(package, ".png", out var path, out _) && File.Exists(path) && !HouseAdFiles.IsStale(path);

    /// <summary>A routine that ends with <paramref name="done"/> called once: the picture, or null after a logged failure.</summary>
    public static IEnumerator Load(string package, string address, Action<ImageData?> done)
    {
        if (!HouseAdFiles.TryCacheFile(package, ".png", out var path, out var why))
        {
            Debug.LogWarning("Icon: " + why);
            done(null);
            yield break;
        }
        ImageData? cached = ReadCopy(path);
        if (cached is not null && !HouseAdFiles.IsStale(path))
        {
            done(cached);
            yield break;
        }
        if (!HouseAdFiles.TryResolveAddress(address, out var resolved, out why))
        {
            Debug.LogWarning($"Icon of {package}: {why}");
            done(cached);
            yield break;
        }
        using var request = WebRequest.GetBytes(resolved);
        yield return request;
        if (request.Error is { } error)
        {
            Debug.Log($"Icon of {package}: {error}" + (cached is null ? "" : "; the older copy stays"));
            done(cached);
            yield break;
        }
        var bytes = request.Bytes ?? [];
        if (!ImageCodec.TryDecode(bytes, out var fetched, out var decodeError))
        {
            Debug.LogWarning($"Icon of {package} from {resolved}: {decodeError}" + (cached is null ? "" : "; the older copy stays"));
            done(cached);
            yield break;
        }
        if (!HouseAdFiles.TryWrite(path, bytes, out var writeError))
            Debug.LogWarning($"Icon of {package}: not cached ({writeError})");
        done(fetched);
    }

    // Decoded copies by file, kept while the file stays as it was: the menu's icon comes round every few seconds.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, (DateTime Written, long Length, ImageData Image)> Decoded = new();

    private static ImageData? ReadCopy(string path)
    {
        if (!File.Exists(path)) return null;
        var file = new FileInfo(path);
        if (Decoded.TryGetValue(path, out var known) && known.Written == file.LastWriteTimeUtc && known.Length == file.Length) return known.Image;
        var image = DecodeCopy(path);
        if (image is not null) Decoded[path] = (file.LastWriteTimeUtc, file.Length, image);
        return image;
    }

    private static ImageData? DecodeCopy(string path)
    {
        if (!HouseAdFiles.TryRead(path, out var bytes, out var readError))
        {
            Debug.LogWarning($"Icon cache {path} is unreadable ({readError}); fetched again");
            return null;
        }
        if (ImageCodec.TryDecode(bytes, out var image, out var error)) return image;
        Debug.LogWarning($"Icon cache {path} is damaged ({error}); fetched again");
        return null;
    }
}
