using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;

namespace TitanEscape.Scenes;

/// <summary>The game's scenes: names, build indexes and aliases (the shop's names resolve through them).</summary>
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
        new(0, Boot),
        new(1, Splash),
        new(2, GifAd),
        new(3, HouseInterstitial),
        new(4, MainMenu_KR4, "Main_Menu"),
        new(5, PlayerSelection_KR4),
        new(6, LevelSelection_KR4, "Level_Selection_scene"),
        new(7, MissionSelection_KR4),
        new(8, Scene_KR4),
        new(9, Rescue_KR4),
        new(10, Fight_KR4),
        new(11, Player_Selection),
    ];

    /// <summary>The row of a scene name.</summary>
    public static GameSceneInfo Info(string name) =>
        All.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"'{name}' is not one of the game's scenes", nameof(name));

    /// <summary>The engine build table with every scene built so far.</summary>
    public static SceneBuildTable CreateBuildTable() => GameBuildTable.Create();
}
