using TitanEscape.Engine.Scenes;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The front end's five scenes and the animated-icon scene the main menu opens over itself, under their rows of
/// <see cref="GameScenes"/>, for tables that take them together (tests).
/// </summary>
public static class MenuScenes
{
    public static SceneBuildTable AddAll(SceneBuildTable table)
    {
        GameBuildTable.Register(table, MainMenuScene.Name, MainMenuScene.Build);
        GameBuildTable.Register(table, GifAdScene.Name, GifAdScene.Build);
        GameBuildTable.Register(table, PlayerSelectionScene.Name, PlayerSelectionScene.Build);
        GameBuildTable.Register(table, LevelSelectionScene.Name, LevelSelectionScene.Build);
        GameBuildTable.Register(table, MissionSelectionScene.Name, MissionSelectionScene.Build);
        GameBuildTable.Register(table, PlayerShopScene.Name, PlayerShopScene.Build);
        return table;
    }
}
