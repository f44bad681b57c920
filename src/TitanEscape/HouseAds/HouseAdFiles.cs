using System.Diagnostics.CodeAnalysis;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Services;
using TitanEscape.Platform;

namespace TitanEscape.HouseAds;

/// <summary>
/// Where house-ad pictures come from and where their copies go. Package names and addresses arrive from
/// outside data (a backend, a configuration file), so a package name must look like one before it names a
/// cache file, and a relative address must stay inside the streaming-assets folder.
/// </summary>
public static class HouseAdFiles
{
    /// <summary>
    /// True for a store package name: dot-separated parts of ASCII letters, digits and underscores, each
    /// starting with a letter ("com.titanforge.skyrunner"), short enough to name a file.
    /// </summary>
    public static bool IsSafePackageName([NotNullWhen(true)] string? name)
    {
        if (name is null || !AppPaths.IsSafeFileName(name) || name.Length > 100) return false;
        foreach (var part in name.Split('.'))
        {
            if (part.Length == 0 || !char.IsAsciiLetter(part[0])) return false;
            foreach (char c in part)
                if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        }
        return true;
    }

    /// <summary>persistent data + "/" + package + suffix; false with a reason for a name that is not a package name.</summary>
    public static bool TryCacheFile(string? package, string suffix, [NotNullWhen(true)] out string? path, [NotNullWhen(false)] out string? error)
    {
        path = null;
        if (!IsSafePackageName(package))
        {
            error = $"'{OutsideText.ForLog(package ?? "", 120)}' is not a package name; nothing is cached for it";
            return false;
        }
        path = Application.PersistentDataPath + "/" + package + suffix;
        error = null;
        return true;
    }

    /// <summary>True when the file is older than the catalogue's cache age (a changed picture online then shows).</summary>
    public static bool IsStale(string path)
    {
        try
        {
            return DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > TimeSpan.FromDays(HouseAdCatalogue.CacheDays);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>Reads a cache file; false with the reason when it cannot be read.</summary>
    public static bool TryRead(string path, [NotNullWhen(true)] out byte[]? bytes, [NotNullWhen(false)] out string? error)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Writes the cache file whole or not at all (a temp file renamed over it).</summary>
    public static bool TryWrite(string path, byte[] bytes, [NotNullWhen(false)] out string? error)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The address to fetch: one starting with "http" as it is; any other taken relative to the
    /// streaming-assets folder, as a file address. False with a reason for an absolute path, a drive, a
    /// back-slash, or a ".." part that would leave the folder.
    /// </summary>
    public static bool TryResolveAddress(string? url, [NotNullWhen(true)] out string? address, [NotNullWhen(false)] out string? error)
    {
        address = null;
        if (string.IsNullOrEmpty(url))
        {
            error = "URL is nothing.";
            return false;
        }
        if (url.StartsWith("http", StringComparison.Ordinal))
        {
            address = url;
            error = null;
            return true;
        }
        var shown = OutsideText.ForLog(url, 200);
        if (url.Contains('\\') || url.Contains(':') || url.StartsWith('/') || url.Split('/').Any(p => p is ".." or "."))
        {
            error = $"'{shown}' leaves the streaming-assets folder or is not a relative address";
            return false;
        }
        var root = Path.GetFullPath(Application.StreamingAssetsPath);
        var full = Path.GetFullPath(Path.Combine(root, url));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = $"'{shown}' leaves the streaming-assets folder";
            return false;
        }
        address = StreamingFiles.FileUrl(full);
        error = null;
        return true;
    }
}
