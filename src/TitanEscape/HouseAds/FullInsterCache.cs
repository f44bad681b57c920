using System.Diagnostics.CodeAnalysis;
using TitanEscape.Engine;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>
/// The full-screen house picture's cache: one file per advertised game in the persistent data folder, named
/// package + "%fullinster" + ".png". The package comes from outside data, so it must be a plain file name
/// before it reaches the disk; only bytes that decode as a picture are written.
/// </summary>
public static class FullInsterCache
{
    public const string Key = "%fullinster";

    /// <summary>The cache file of <paramref name="package"/>; false with the reason for a name that is not a plain file name.</summary>
    public static bool TryPath(string? package, string key, [NotNullWhen(true)] out string? path, [NotNullWhen(false)] out string? error)
    {
        path = null;
        if (!AppPaths.IsSafeFileName(package))
        {
            error = $"package '{Engine.Logging.OutsideText.ForLog(package, 80)}' is not a plain file name";
            return false;
        }
        if (key != Key)
        {
            error = $"cache key '{key}' is not {Key}";
            return false;
        }
        path = Application.PersistentDataPath + "/" + package + key + ".png";
        error = null;
        return true;
    }

    /// <summary>Writes downloaded picture bytes whole or not at all; false (logged) when the write failed: the game goes on without the cache.</summary>
    public static bool Store(string path, byte[] bytes)
    {
        if (HouseAdFiles.TryWrite(path, bytes, out var error)) return true;
        Debug.LogWarning($"house picture not cached at {path}: {error}");
        return false;
    }
}
