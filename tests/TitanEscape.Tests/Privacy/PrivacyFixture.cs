using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Settings;
using TitanEscape.Engine.UI;
using TitanEscape.Channel;
using TitanEscape.Keys;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;
using TitanEscape.Scenes;
using TitanEscape.Tests.Boot;

namespace TitanEscape.Tests.Privacy;

/// <summary>
/// One run of the game with every scene, a boot variant, the built per-game files (or a folder of the test's own),
/// memory analytics and a settings store that a later run (the player's next start) can share.
/// </summary>
internal sealed class PrivacyFixture : IDisposable
{
    private readonly BootFixture _boot;

    public PrivacyFixture(BootVariant variant, string host = "none", string? streamingAssets = null, ISettingsStore? settings = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        // The sign-in calendar has opened already on the fixture's day, so the main menu is not covered by it.
        Settings.SetString(SavedKeys.SignInShown, SignInDate.Write(Menus.MenuFixture.Today));
        var paths = new AppPaths { StreamingAssetsPath = streamingAssets ?? StartupScenesTests.ShippedStreamingAssets() };
        _boot = new BootFixture(host, GameScenes.CreateBuildTable(), paths,
            new GameLaunchOptions { Variant = variant, ConnectivityProbeUrl = "" }, Settings);
        Analytics = GameAnalytics.Install(Engine, new AnalyticsOptions { FileName = null });
        Engine.Clock.SetToday(Menus.MenuFixture.Today);
    }

    public GameEngine Engine => _boot.Engine;
    public GamePlatform Platform => _boot.Platform;
    public ISettingsStore Settings { get; }
    public IAnalytics Analytics { get; }

    public string Scene => Engine.Scenes.ActiveScene.Name;

    public IEnumerable<string> Log => _boot.Log;

    public IReadOnlyList<HostCommandRecord> Commands => _boot.Commands;

    /// <summary>Boots a scene and runs frames until the per-game files have been read (they answer on a later frame).</summary>
    public PrivacyFixture Start(string scene = "0", int frames = 3)
    {
        Engine.Boot(scene);
        Engine.RunFrames(frames);
        return this;
    }

    /// <summary>Presses what a player could click by this name or operation, then runs two frames.</summary>
    public void Click(string name)
    {
        Engine.ClickButton(name);
        Engine.RunFrames(2);
    }

    public GameObject Object(string name) => Engine.Named(name);

    public bool Active(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Whether the panel's image shows a loaded picture.</summary>
    public bool Dressed(string name) => Object(name).GetComponent<Image>() is { Enabled: true, Sprite.Texture: not null };

    public T Component<T>(string name) where T : Component => Object(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}");

    public int Pref(string key) => Settings.GetInt(key, 0);

    public string Text(string key) => Settings.GetString(key, "");

    /// <summary>The plain privacy text the build enciphered.</summary>
    public static string PlainPolicy() =>
        File.ReadAllText(RepoFolder.Path("tools", "TitanEscape.AssetTool", "Content", "PrivacyPolicy.txt")).Replace("\r\n", "\n").TrimEnd('\n');

    public void Dispose() => _boot.Dispose();
}
