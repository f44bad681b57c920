using TitanEscape.Engine;

namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// The ad networks of one run. Each slot holds what the game talks to for that network: a recording stand-in
/// unless a real network was plugged in (set the slot before the boot scene). The stand-ins record every call
/// (<see cref="Calls"/>, in the state dump) and answer as <see cref="Plan"/> says, read at each call; answers
/// arrive on the next frame, after the host messages and before the physics steps, as an SDK's callbacks would.
/// </summary>
public sealed class AdNetworks
{
    private readonly GameEngine _engine;
    private readonly List<AdNetworkCall> _calls = new();
    private List<Action> _due = new();
    private List<Action> _running = new();
    private bool _started;

    private AdNetworks(GameEngine engine)
    {
        _engine = engine;
        AdMob = new AdMobStandIn(this);
        Facebook = new FacebookStandIn(this);
        Chartboost = new ChartboostStandIn(this);
        IronSource = new IronSourceStandIn(this);
        AppLovin = new AppLovinStandIn(this);
        StartApp = new StartAppStandIn(this);
        Kestra = new KestraStandIn(this);
        engine.EarlyUpdate += DeliverAnswers;
    }

    public IAdMob AdMob { get; set; }
    public IFacebookAudienceNetwork Facebook { get; set; }
    public IChartboost Chartboost { get; set; }
    public IIronSource IronSource { get; set; }
    public IAppLovin AppLovin { get; set; }
    public IStartApp StartApp { get; set; }
    public IKestraAds Kestra { get; set; }

    /// <summary>How the stand-ins answer; a change counts from the next call on.</summary>
    public AdAnswerPlan Plan { get; set; } = AdAnswerPlan.AllLoaded;

    /// <summary>Every call made on a stand-in so far, oldest first.</summary>
    public IReadOnlyList<AdNetworkCall> Calls => _calls;

    /// <summary>Answers waiting for the next frame.</summary>
    public int PendingAnswers => _due.Count;

    internal GameEngine Engine => _engine;

    /// <summary>The networks of the engine running on this thread (stand-ins answering "loaded" if none were installed).</summary>
    public static AdNetworks Current => For(GameEngine.Require());

    public static AdNetworks For(GameEngine engine) => engine.Services.GetOrAdd(engine, static e => new AdNetworks(e));

    /// <summary>Sets how the stand-ins of <paramref name="engine"/> answer (the command line's <c>--ad-networks</c>).</summary>
    public static AdNetworks Install(GameEngine engine, AdAnswerPlan plan)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var networks = For(engine);
        networks.Plan = plan;
        engine.Log.Info($"Ad networks: recording stand-ins answer {plan}");
        return networks;
    }

    /// <summary>Runs the answers due now, at once (tests that step no frames).</summary>
    public void DeliverAnswers()
    {
        if (!_started)
        {
            // StartApp starts with the process and reads the id the splash stored for it on an earlier run.
            _started = true;
            StartApp.Initialize(_engine.Settings.GetString(Keys.SavedKeys.StartAppID));
        }
        (_running, _due) = (_due, _running);
        foreach (var answer in _running)
        {
            try { answer(); }
            catch (Exception ex) { _engine.Log.Error($"Ad network answer threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
        _running.Clear();
    }

    internal void Record(string network, string call, string args, string answer) => _calls.Add(new AdNetworkCall(network, call, args, answer));

    internal void Later(Action answer) => _due.Add(answer);
}
