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
<<<<<<< HEAD
        Register(table, GameScenes.Boot, BootScene.Build);
        Register(table, GameScenes.Splash, SplashScene.Build);
        Register(table, GameScenes.MainMenu_KR4, Menus.MainMenuScene.Build);
        Register(table, GameScenes.PlayerSelection_KR4, Menus.PlayerSelectionScene.Build);
        Register(table, GameScenes.LevelSelection_KR4, Menus.LevelSelectionScene.Build);
        Register(table, GameScenes.MissionSelection_KR4, Menus.MissionSelectionScene.Build);
        Register(table, GameScenes.Scene_KR4, PrisonScene.Build);
        Register(table, GameScenes.Player_Selection, Menus.PlayerShopScene.Build);

        // Dev scenes, reached with --scene NAME only.
        table.Add(Dev.HostDemoScene.BuildIndex, Dev.HostDemoScene.Name, Dev.HostDemoScene.Build);
        table.Add(Dev.ArenaScene.BuildIndex, Dev.ArenaScene.Name, Dev.ArenaScene.Build);
        table.Add(Dev.GalleryScene.BuildIndex, Dev.GalleryScene.Name, Dev.GalleryScene.Build);
        table.Add(Dev.RigsScene.BuildIndex, Dev.RigsScene.Name, Dev.RigsScene.Build);
=======
        foreach (var row in GameScenes.All)
            if (row.Build is { } build && (include is null || include(row)))
                table.Add(row.Index, row.Name, build, row.Aliases);
>>>>>>> main
        return table;
    }

    /// <summary>Adds a builder under a row's index and aliases (a test's stand-in for a scene).</summary>
    public static void Register(SceneBuildTable table, string sceneName, Action<Scene> build)
    {
        var info = GameScenes.Info(sceneName);
        table.Add(info.Index, info.Name, build, info.Aliases);
    }
}
