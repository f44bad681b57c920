using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;

namespace TitanEscape.Scenes;

/// <summary>
/// The one table of the game's scenes: build index, name, builder (or planned) and aliases (the shop's names
/// resolve through them), the dev scenes included. The engine's build table is made from it
/// (<see cref="GameBuildTable"/>); code that only loads scenes names them through <see cref="SceneNames"/>.
/// The name constants here forward to those.
/// </summary>
public static class GameScenes
{
    public const string Boot = SceneNames.Boot;
    public const string Splash = SceneNames.Splash;
    public const string GifAd = SceneNames.GifAd;
    public const string HouseInterstitial = SceneNames.HouseInterstitial;
    public const string MainMenu_KR4 = SceneNames.MainMenu_KR4;
    public const string PlayerSelection_KR4 = SceneNames.PlayerSelection_KR4;
    public const string LevelSelection_KR4 = SceneNames.LevelSelection_KR4;
    public const string MissionSelection_KR4 = SceneNames.MissionSelection_KR4;
    public const string Scene_KR4 = SceneNames.Scene_KR4;
    public const string Rescue_KR4 = SceneNames.Rescue_KR4;
    public const string Fight_KR4 = SceneNames.Fight_KR4;
    public const string Player_Selection = SceneNames.Player_Selection;

    public static IReadOnlyList<GameSceneInfo> All { get; } =
    [
        new(0, SceneNames.Boot, BootScene.Build),
        new(1, SceneNames.Splash, SplashScene.Build),
        new(2, SceneNames.GifAd, Menus.GifAdScene.Build),
        new(3, SceneNames.HouseInterstitial, HouseInterstitialScene.Build),
        new(4, SceneNames.MainMenu_KR4, Menus.MainMenuScene.Build, "Main_Menu"),
        new(5, SceneNames.PlayerSelection_KR4, Menus.PlayerSelectionScene.Build),
        new(6, SceneNames.LevelSelection_KR4, Menus.LevelSelectionScene.Build, "Level_Selection_scene"),
        new(7, SceneNames.MissionSelection_KR4, Menus.MissionSelectionScene.Build),
        new(8, SceneNames.Scene_KR4, PrisonScene.Build),
        new(9, SceneNames.Rescue_KR4, Rescue.RescueScene.Build),
        new(10, SceneNames.Fight_KR4, Yard.FightScene.Build),
        new(11, SceneNames.Player_Selection, Menus.PlayerShopScene.Build),

        // Dev scenes sit above the game's own indexes.
        new(20, SceneNames.Gallery, Dev.GalleryScene.Build) { Dev = true },
        new(21, SceneNames.Arena, Dev.ArenaScene.Build) { Dev = true },
        new(22, SceneNames.HostDemo, Dev.HostDemoScene.Build) { Dev = true },
        new(23, SceneNames.Rigs, Dev.RigsScene.Build) { Dev = true },
        new(24, SceneNames.AdNetworks, Dev.AdNetworksScene.Build) { Dev = true },
    ];

    /// <summary>The row of a scene name.</summary>
    public static GameSceneInfo Info(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"'{name}' is not one of the game's scenes", nameof(name));

    /// <summary>The engine build table of every row that has a builder.</summary>
    public static SceneBuildTable CreateBuildTable() => GameBuildTable.Create();
}
