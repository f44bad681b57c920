using TitanEscape.Engine.Scenes;

namespace TitanEscape.Scenes;

/// <summary>
/// Registers each built scene under its row of <see cref="GameScenes.All"/>. A scene not registered yet
/// cannot be loaded: the engine logs it and stays in the current scene.
/// </summary>
public static class GameBuildTable
{
    public static SceneBuildTable Create()
    {
        var table = new SceneBuildTable();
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
        return table;
    }

    /// <summary>Adds a builder under the scene's fixed index and aliases.</summary>
    public static void Register(SceneBuildTable table, string sceneName, Action<Scene> build)
    {
        var info = GameScenes.Info(sceneName);
        table.Add(info.Index, info.Name, build, info.Aliases);
    }
}
