using System.Net.NetworkInformation;
using TitanEscape.Engine;

namespace TitanEscape.Platform;

/// <summary>
/// The game's process-wide services for one engine: the host application, the URL opener, the build
/// settings, the asset-bundle cache, network reachability, and the record of host commands and opened
/// URLs (for state dumps and tests). Installed by <see cref="GameBootstrap.Install"/>; an engine without one
/// gets a quiet default (no host, URLs only logged) on first use.
/// </summary>
public sealed class GamePlatform : IDisposable
{
    private readonly List<HostCommandRecord> _hostCommands = new();
    private readonly List<string> _openedUrls = new();

    internal GamePlatform(GameEngine engine, GameBuildSettings settings)
    {
        Engine = engine;
        Settings = settings;
        Host = new NoneHost();
        UrlOpener = new DesktopUrlOpener(engine.Log, allowSystemOpen: false);
        AssetBundles = new AssetBundleCache(engine.Paths);
        ConnectivityProbeUrl = settings.ConnectivityProbeUrl;
        Variant = settings.BootVariant;
        ConnectivityTimeout = TimeSpan.FromSeconds(settings.ConnectivityTimeoutSeconds);
        engine.UrlOpener = OpenUrl;
    }

    public GameEngine Engine { get; }
    public GameBuildSettings Settings { get; }

    /// <summary>Where commands go. Replacing it does not dispose the old one.</summary>
    public IHostApplication Host { get; set; }

    public IUrlOpener UrlOpener { get; set; }
    public AssetBundleCache AssetBundles { get; }

    /// <summary>The boot scene of this run: the build setting unless the command line chose another.</summary>
    public BootVariant Variant { get; set; }

    /// <summary>Address of the start-up connectivity probe.</summary>
    public string ConnectivityProbeUrl { get; set; }

    /// <summary>How long the probe waits before it counts as offline.</summary>
    public TimeSpan ConnectivityTimeout { get; set; }

    /// <summary>Whether the machine reports a usable network (the house-ad client asks before it fetches).</summary>
    public Func<bool> IsNetworkReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Every command sent to the host so far, oldest first.</summary>
    public IReadOnlyList<HostCommandRecord> HostCommands => _hostCommands;

    /// <summary>Every URL the game asked to open, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>The platform of the engine running on this thread (created quietly if none was installed).</summary>
    public static GamePlatform Current => For(GameEngine.Require());

    public static GamePlatform For(GameEngine engine) =>
        engine.Services.GetOrAdd(engine, static e => new GamePlatform(e, GameBuildSettings.Shipped));

    internal static GamePlatform Replace(GameEngine engine, GameBuildSettings settings)
    {
        var platform = new GamePlatform(engine, settings);
        engine.Services.Set(platform)?.Dispose();
        return platform;
    }

    /// <summary>Records the command and hands it to the host.</summary>
    public void SendToHost(string name, string parameter)
    {
        _hostCommands.Add(new HostCommandRecord(name, parameter));
        Host.Send(name, parameter);
    }

    /// <summary>Records the URL and hands it to the opener.</summary>
    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        UrlOpener.Open(url);
    }

    /// <summary>Posts a host message to the bridge receiver (the way hosts answer).</summary>
    public void PostToReceiver(string method, object argument) =>
        Engine.PostHostMessage(HostProtocol.ReceiverObjectName, method, argument);

    public void Dispose() => Host.Dispose();
}
