using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>A fresh engine with the platform and the stand-in ad networks answering as <paramref name="plan"/> says.</summary>
internal sealed class AdFixture : IDisposable
{
    public AdFixture(AdAnswer answer = AdAnswer.Loaded, SceneBuildTable? table = null)
    {
        Engine = new GameEngine(new EngineOptions { BuildTable = table ?? new SceneBuildTable(), Seed = 5 });
        Platform = GameBootstrap.Install(Engine, new GameLaunchOptions { Host = "none" });
        Networks = AdNetworks.Install(Engine, AdAnswerPlan.Of(answer));
    }

    public GameEngine Engine { get; }
    public GamePlatform Platform { get; }
    public AdNetworks Networks { get; }

    public AdAnswer Answer { set => Networks.Plan = AdAnswerPlan.Of(value); }

    public List<string> Log => Engine.LogLines.Select(l => l.Message).ToList();

    /// <summary>The log lines written after <paramref name="from"/> lines.</summary>
    public List<string> LogSince(int from) => Log.Skip(from).ToList();

    public List<AdNetworkCall> Calls(string network) => Networks.Calls.Where(c => c.Network == network).ToList();

    /// <summary>"call args answer" of a network's calls named <paramref name="call"/>.</summary>
    public List<string> Args(string network, string call) => Calls(network).Where(c => c.Call == call).Select(c => c.Args).ToList();

    public T Make<T>(string? name = null) where T : Behaviour, new() => new GameObject(name ?? typeof(T).Name).AddComponent<T>();

    public void Frames(int count = 1) => Engine.RunFrames(count);

    public void Dispose()
    {
        GameBootstrap.Shutdown(Engine);
        Engine.Dispose();
    }
}
