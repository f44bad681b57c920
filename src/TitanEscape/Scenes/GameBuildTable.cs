using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;

namespace TitanEscape.Scenes;

/// <summary>
/// Makes the engine's build table from the rows of <see cref="GameScenes.All"/> that have a builder. A planned
/// row is not registered: loading it logs and stays in the current scene.
/// </summary>
public static class GameBuildTable
{
    /// <summary>The build table of every built row (or of those <paramref name="include"/> picks, for tests).</summary>
    public static SceneBuildTable Create(Func<GameSceneInfo, bool>? include = null)
    {
        GameLayers.Register();
        var table = new SceneBuildTable();
        foreach (var row in GameScenes.All)
            if (row.Build is { } build && (include is null || include(row)))
                table.Add(row.Index, row.Name, build, row.Aliases);
        return table;
    }

    /// <summary>Adds a builder under a row's index and aliases (a test's stand-in for a scene).</summary>
    public static void Register(SceneBuildTable table, string sceneName, Action<Scene> build)
    {
        var info = GameScenes.Info(sceneName);
        table.Add(info.Index, info.Name, build, info.Aliases);
    }
}
