using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Platform;

namespace TitanEscape.Tests.Boot;

/// <summary>A fresh engine with the game's platform installed (no host by default) and helpers to read what happened.</summary>
internal sealed class BootFixture : IDisposable
{
    /// <param name="settings">A store to share with an earlier run (the next start of the same player), else a fresh one.</param>
    public BootFixture(string host = "none", SceneBuildTable? table = null, AppPaths? paths = null, GameLaunchOptions? options = null,
        Engine.Settings.ISettingsStore? settings = null)
    {
        Engine = new GameEngine(new EngineOptions { BuildTable = table ?? new SceneBuildTable(), Seed = 3, Paths = paths, Settings = settings });
        Platform = GameBootstrap.Install(Engine, (options ?? new GameLaunchOptions()) with { Host = host });
    }

    public GameEngine Engine { get; }
    public GamePlatform Platform { get; }

    public IReadOnlyList<HostCommandRecord> Commands => Platform.HostCommands;

    public IEnumerable<string> Log => Engine.LogLines.Select(l => l.Message);

    /// <summary>Creates the bridge receiver on its own object, as the boot scene does.</summary>
    public ClientIdeMessage CreateReceiver()
    {
        var go = new GameObject(HostProtocol.ReceiverObjectName);
        return go.AddComponent<ClientIdeMessage>();
    }

    /// <summary>Delivers a host message the way a host does, then runs the frame that delivers it.</summary>
    public void HostSays(string method, object argument)
    {
        Platform.PostToReceiver(method, argument);
        Engine.RunFrames(1);
    }

    public void Dispose()
    {
        GameBootstrap.Shutdown(Engine);
        Engine.Dispose();
    }
}
