using System.Diagnostics.CodeAnalysis;
using TitanEscape.Engine.Services;

namespace TitanEscape.Platform;

/// <summary>
/// The per-game files under the streaming-assets folder. Their address is the folder, "/", the "GameId"
/// text and the file name, with nothing between the last two (a game id that names a sub-folder carries
/// its own trailing "/").
/// </summary>
public static class StreamingFiles
{
    /// <summary>
    /// True for a game id that is safe to put in a path: empty, a plain file-name prefix ("TE4_"), or one
    /// sub-folder with its trailing slash ("TitanEscape/"). The id is read from the settings file, which a
    /// user can edit, so it is checked before it reaches the disk.
    /// </summary>
    public static bool IsSafeGameId(string? gameId)
    {
        if (string.IsNullOrEmpty(gameId)) return true;
        var core = gameId.EndsWith('/') ? gameId[..^1] : gameId;
        return AppPaths.IsSafeFileName(core);
    }

    /// <summary>streaming-assets path + "/" + game id + file name; false with a reason for an unsafe game id or file name.</summary>
    public static bool TryLocalPath(string streamingAssetsPath, string? gameId, string fileName, [NotNullWhen(true)] out string? path, [NotNullWhen(false)] out string? error)
    {
        path = null;
        if (!IsSafeGameId(gameId)) { error = $"unsafe GameId '{gameId}'"; return false; }
        if (!AppPaths.IsSafeFileName(fileName)) { error = $"unsafe file name '{fileName}'"; return false; }
        path = streamingAssetsPath + "/" + (gameId ?? "") + fileName;
        error = null;
        return true;
    }

    /// <summary>
    /// A file:// address for a local path. A path that already starts with "/" gets "file://", so the result
    /// has three slashes (joining "file:///" to it would make a network share address).
    /// </summary>
    public static string FileUrl(string path) => path.StartsWith('/') ? "file://" + path : "file:///" + path;
}
