using TitanEscape.Engine;
using TitanEscape.Platform;
using TitanEscape.Keys;

namespace TitanEscape.Privacy;

/// <summary>
/// Where a per-game file of the consent and privacy screens lives: the streaming-assets folder, "/", the saved
/// "GameId" and the file name, with nothing between the last two. The saved id can be edited by hand, so an id
/// that would leave the folder is refused with one log line and the file is not read.
/// </summary>
public static class PerGameFile
{
    /// <summary>The path (as the device form, without a scheme), or null after logging why it cannot be used.</summary>
    public static string? Path(string fileName)
    {
        var gameId = Prefs.GetString(SavedKeys.GameId);
        if (StreamingFiles.TryLocalPath(Application.StreamingAssetsPath, gameId, fileName, out var path, out var error)) return path;
        Debug.LogWarning($"{fileName}: {error}; the file is not read");
        return null;
    }

    /// <summary>The file:/// address the desktop reads the file from, or null (logged) for an unusable game id.</summary>
    public static string? Url(string fileName) => Path(fileName) is { } path ? StreamingFiles.FileUrl(path) : null;
}
