using TitanEscape.Scenes;
using TitanEscape.Channel;
using TitanEscape.Content.Level;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes.Dev;
using TitanEscape.Session;

namespace TitanEscape.Tests.LevelFlow;

/// <summary>
/// A fresh engine with the game's platform (no host) and a small build table: a bare level at each gameplay
/// place's index, 8 to 10 (the in-level interface on a "GameController", nothing else), the arena at 21, and empty
/// stand-ins for the menus the level leaves to. Helpers read what the level told the host and the store.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const int LevelIndex = 8;

    /// <param name="withPhysics">Installs the physics module, so the arena has its real hero (else a marker stands in).</param>
    public LevelFixture(LevelInterfaceOptions? options = null, string boot = "Scene_KR4", bool withPhysics = false)
    {
        var table = new SceneBuildTable()
            .Add(4, "MainMenu_KR4", _ => new GameObject("menu"))
            .Add(5, "PlayerSelection_KR4", _ => new GameObject("heroes"))
            .Add(LevelIndex, "Scene_KR4", _ => BuildBareLevel(options))
            .Add(9, "Rescue_KR4", _ => BuildBareLevel(options))
            .Add(10, "Fight_KR4", _ => BuildBareLevel(options))
            .Add(GameScenes.Info(ArenaScene.Name).Index, ArenaScene.Name, ArenaScene.Build);
        Engine = new GameEngine(new EngineOptions { BuildTable = table, Seed = 11 });
        Platform = GameBootstrap.Install(Engine, new GameLaunchOptions { Host = "none" });
        if (withPhysics) TitanEscape.Physics.JitterPhysics.Install(Engine);
        Engine.Boot(boot);
    }

    public GameEngine Engine { get; }
    public GamePlatform Platform { get; }
    public LevelInterface? Bare { get; private set; }

    public GameManager_KR4 Manager => GameManager_KR4.instance!;
    public GameDialogs_KR4 Dialogs => GameDialogs_KR4.instance!;

    /// <summary>The state codes sent with "ADShowNative", oldest first.</summary>
    public List<string> Codes => Platform.HostCommands.Where(c => c.Name == ClientIde.Native).Select(c => c.Param).ToList();

    public static string StorePage => "market://details?id=" + AGameUtils.PACKAGE_NAME;

    public bool OpenedStore => Platform.OpenedUrls.Contains(StorePage);

    public int Pref(string key) => Engine.Settings.GetInt(key, 0);

    public void SetPref(string key, int value) => Engine.Settings.SetInt(key, value);

    public bool Active(string name) => Engine.Shows(name);

    public float TimeScale => Engine.Clock.TimeScale;

    public IEnumerable<string> Errors => Engine.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    /// <summary>Clicks the button a player could click by that name or operation, as a script's click does.</summary>
    public void Click(string name) => Engine.ClickButton(name);

    /// <summary>Holds a key for one frame.</summary>
    public void Tap(KeyCode key) => Engine.TapKey(key);

    /// <summary>Runs the intro and presses Play, as a player does.</summary>
    public void Play()
    {
        if (!Active("PlayButton")) Manager.Startfunc();
        Engine.RunFrames(1);
        Click(nameof(GameManager_KR4.StartGame));
        Engine.RunFrames(1);
    }

    public void Seconds(double seconds) => Engine.RunSeconds(seconds);

    private void BuildBareLevel(LevelInterfaceOptions? options)
    {
        var controller = new GameObject("GameController") { Tag = "GameController" };
        Bare = LevelInterface.Build(controller, options);
    }

    public void Dispose()
    {
        GameBootstrap.Shutdown(Engine);
        Engine.Dispose();
    }
}
