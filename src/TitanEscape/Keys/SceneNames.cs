namespace TitanEscape.Keys;

/// <summary>The names of the game's scenes, for the code that loads them (the rows live in the scene table).</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Splash = "Splash";
    public const string GifAd = "GifAd";
    public const string HouseInterstitial = "HouseInterstitial";
    public const string MainMenu_KR4 = "MainMenu_KR4";
    public const string PlayerSelection_KR4 = "PlayerSelection_KR4";
    public const string LevelSelection_KR4 = "LevelSelection_KR4";
    public const string MissionSelection_KR4 = "MissionSelection_KR4";
    public const string Scene_KR4 = "Scene_KR4";
    public const string Rescue_KR4 = "Rescue_KR4";
    public const string Fight_KR4 = "Fight_KR4";
    public const string Player_Selection = "Player_Selection";

    // Dev scenes, reached with --scene NAME only.
    public const string Gallery = "Gallery";
    public const string Arena = "Arena";
    public const string HostDemo = "HostDemo";
    public const string Rigs = "Rigs";
    public const string AdNetworks = "AdNetworks";
}
