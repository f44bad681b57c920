using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;
using TitanEscape.Privacy;
using TitanEscape.Scenes;
using TitanEscape.Scenes.Menus;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Menus;

/// <summary>
/// A fresh engine with the game's platform and the five menu scenes, plus an empty stand-in for the gameplay
/// scene that counts how often it was built. Scenes are driven the way a player (or a script) does: by
/// clicking visible buttons by name or operation and running frames.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    /// <param name="dataFolder">A data folder to use (kept); by default a fresh one, removed with the fixture.</param>
    public MenuFixture(string host = "none", bool facebook = false, bool gameplay = true, string? dataFolder = null)
    {
        // The menus (with the animated icon the main menu opens over itself) only; the gameplay is a stand-in
        // (or missing, to see what a menu does without it).
        var table = GameBuildTable.Create(row => (row.Index is >= 4 and <= 11 and not (8 or 9 or 10) || row.Name == GameScenes.GifAd) && !row.Planned);
        if (gameplay) GameBuildTable.Register(table, GameScenes.Scene_KR4, _ => { GameplayBuilds++; new GameObject("GameplayStandIn"); });
        // Its own data folder: the main menu keeps house-ad caches there.
        Engine = new GameEngine(new EngineOptions { BuildTable = table, Seed = 5, Paths = new AppPaths { PersistentDataPath = dataFolder ?? _data.Path } });
        Platform = GameBootstrap.Install(Engine, new GameLaunchOptions { Host = host });
        Analytics = GameAnalytics.Install(Engine, new AnalyticsOptions { FacebookSdkInitialised = facebook, FileName = null });
        // A fixed day on which the sign-in calendar has opened already, so the menu is not covered by it.
        Engine.Clock.SetToday(Today);
        Engine.Settings.SetString(SavedKeys.SignInShown, SignInDate.Write(Today));
    }

    private readonly Services.TempFolder _data = new();

    /// <summary>The date the fixture's clock reads.</summary>
    public static readonly DateOnly Today = new(2025, 3, 10);

    public GameEngine Engine { get; }
    public GamePlatform Platform { get; }
    public IAnalytics Analytics { get; }

    /// <summary>How many times the gameplay scene was built.</summary>
    public int GameplayBuilds { get; private set; }

    public string Scene => Engine.Scenes.ActiveScene.Name;

    public static string StorePage => "market://details?id=" + AGameUtils.PACKAGE_NAME;

    /// <summary>Loads a scene and runs its first frame (so every Start has run).</summary>
    public MenuFixture Open(string scene)
    {
        Engine.Boot(scene);
        Engine.RunFrames(1);
        return this;
    }

    /// <summary>
    /// Presses the button a player could click by this name or operation, then runs two frames (a scene it
    /// loads is built at the end of the first and has run its first update after the second); fails with the reason otherwise.
    /// </summary>
    public void Click(string name)
    {
        Engine.ClickButton(name);
        Engine.RunFrames(2);
    }

    /// <summary>Whether a player could click it now.</summary>
    public bool Clickable(string name) => UiQuery.FindClickable(Engine, name, out _) is not null;

    public void Seconds(double seconds) => Engine.RunSeconds(seconds);

    /// <summary>The object of that name (active or not); fails when there is none.</summary>
    public GameObject Object(string name) => Engine.Named(name);

    public bool Active(string name) => Object(name).ActiveInHierarchy;

    public T Behaviour<T>() where T : class => GameObject.FindObjectOfType<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in the scene");

    public int Pref(string key) => Engine.Settings.GetInt(key, 0);

    public void SetPref(string key, int value) => Engine.Settings.SetInt(key, value);

    /// <summary>(name, param) of every host command so far.</summary>
    public List<(string, string)> Commands => Platform.HostCommands.Select(c => (c.Name, c.Param)).ToList();

    public IEnumerable<string> Warnings => Engine.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    public void Dispose()
    {
        GameBootstrap.Shutdown(Engine);
        Engine.Dispose();
        _data.Dispose();
    }
}
