/*
 * Records calls and simulates ad callbacks: where a call has an outcome, its word is settled and
 * recorded at once, then a callback handed to Later raises AdEvent. Normal and demand-only calls
 * share Load, ShowInterstitialOf and ShowVideoOf, in which a null instance id means the normal
 * form. Interstitial readiness is held per key and used up by a show, while rewarded video has one
 * flag for the whole network. An interstitial therefore needs an answered load before each
 * successful show, and a rewarded video needs an answered Init.
 */
namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// IronSource's recording stand-in. After <see cref="Init"/> the rewarded video's availability is announced (true,
/// or false when set to fail); an interstitial load answers ready or load-failed; a show opens, plays and closes,
/// or fails. The demand-only calls do the same for their instance. The advertiser id it hands out is made up, and
/// neither it nor the record keeps it anywhere.
/// </summary>
public sealed class IronSourceStandIn : StandInNetwork, IIronSource
{
    /// <summary>The placement a rewarded video pays through.</summary>
    public static readonly IronSourcePlacement RewardPlacement = new("DefaultRewardedVideo", "Virtual Item", 1);

    /// <summary>
    /// Filled when a load's answer runs and emptied by a show. Being a set, it holds one ready ad
    /// per key, so two loads in a row still allow just one show.
    /// </summary>
    private readonly HashSet<string> _readyInterstitials = new(StringComparer.Ordinal);
    /// <summary>
    /// Written only by Init's answer. A show leaves it as it is, so the video can be shown again
    /// without another load.
    /// </summary>
    private bool _videoAvailable;

    internal IronSourceStandIn(AdNetworks hub) : base(hub, AdNetworkNames.IronSource) { }

    public event Action<IronSourceEventArgs>? AdEvent;

    /// <summary>What <see cref="GetAdvertiserId"/> answers: a stand-in device id.</summary>
    public string AdvertiserId { get; set; } = "5f0c2a9e-7d41-4b8a-9c3e-1a2b3c4d5e6f";

    public void OnApplicationPause(bool paused) => Record("onApplicationPause", paused ? "True" : "False");

    public void ReportAppStarted() => Record("reportAppStarted");

    public void SetClientSideCallbacks(bool on) => Record("setClientSideCallbacks", on ? "true" : "false");

    public string GetAdvertiserId()
    {
        Record("getAdvertiserId");
        return AdvertiserId;
    }

    public void ValidateIntegration() => Record("validateIntegration");

    public void SetUserId(string userId) => Record("setUserId", userId ?? "");

    public void Init(string appKey)
    {
        // Read before Later so that the recorded word and the announced availability agree even if
        // the plan changes in between.
        var word = LoadWord;
        Record("init", appKey ?? "", word);
        Later(() =>
        {
            _videoAvailable = word == "loaded";
            Raise(new IronSourceEventArgs(IronSourceEvent.RewardedVideoAvailabilityChangedEvent, Available: _videoAvailable));
        });
    }

    public void LoadInterstitial() => Load(null);

    public bool IsInterstitialReady() => _readyInterstitials.Contains("");

    public void ShowInterstitial() => ShowInterstitialOf(null);

    public bool IsRewardedVideoAvailable() => _videoAvailable;

    public void ShowRewardedVideo() => ShowVideoOf(null);

    /// <summary>
    /// A null id becomes "" here, since null would select the normal form. The key is then "#",
    /// distinct from the normal interstitial's "".
    /// </summary>
    public void LoadISDemandOnlyInterstitial(string instanceId) => Load(instanceId ?? "");

    public bool IsISDemandOnlyInterstitialReady(string instanceId) => _readyInterstitials.Contains(Key(instanceId ?? ""));

    public void ShowISDemandOnlyInterstitial(string instanceId) => ShowInterstitialOf(instanceId ?? "");

    /// <summary>
    /// The id plays no part: every instance shares the flag set through Init.
    /// </summary>
    public bool IsISDemandOnlyRewardedVideoAvailable(string instanceId) => _videoAvailable;

    public void ShowISDemandOnlyRewardedVideo(string instanceId) => ShowVideoOf(instanceId ?? "");

    // The normal interstitial is "" in the ready set, an instance "#id".
    private static string Key(string? instanceId) => instanceId is null ? "" : "#" + instanceId;

    /// <summary>
    /// Shapes only the recorded call name, for example "showInterstitialDemandOnly"; events carry
    /// the instance id instead.
    /// </summary>
    private static string Call(string call, string? instanceId) => instanceId is null ? call : call + "DemandOnly";

    private void Load(string? instanceId)
    {
        var word = LoadWord;
        Record(Call("loadInterstitial", instanceId), instanceId ?? "", word);
        Later(() =>
        {
            if (word == "failed")
            {
                Raise(new(IronSourceEvent.InterstitialAdLoadFailedEvent, instanceId, new IronSourceError(NoFillCode, NoFill)));
                return;
            }
            // Added before the event is raised, so a handler that checks readiness or shows the ad
            // straight away finds it.
            _readyInterstitials.Add(Key(instanceId));
            Raise(new(IronSourceEvent.InterstitialAdReadyEvent, instanceId));
        });
    }

    private void ShowInterstitialOf(string? instanceId)
    {
        // Remove both tests and consumes the ad. After one load of "a", the first show removes
        // "#a" and succeeds; a second show finds nothing and fails.
        bool ready = _readyInterstitials.Remove(Key(instanceId));
        Record(Call("showInterstitial", instanceId), instanceId ?? "", ready ? "shown" : "failed");
        Later(() =>
        {
            if (!ready)
            {
                Raise(new(IronSourceEvent.InterstitialAdShowFailedEvent, instanceId, new IronSourceError(NoFillCode, "No interstitial ready")));
                return;
            }
            Raise(new(IronSourceEvent.InterstitialAdOpenedEvent, instanceId));
            Raise(new(IronSourceEvent.InterstitialAdShowSucceededEvent, instanceId));
            Raise(new(IronSourceEvent.InterstitialAdClosedEvent, instanceId));
        });
    }

    private void ShowVideoOf(string? instanceId)
    {
        // The plan is read again at the show, so a video announced as available can still fail, or
        // end as "closed" without a reward.
        var word = _videoAvailable ? RewardedShowWord : "failed";
        Record(Call("showRewardedVideo", instanceId), instanceId ?? "", word);
        Later(() =>
        {
            if (word == "failed")
            {
                Raise(new(IronSourceEvent.RewardedVideoAdShowFailedEvent, instanceId, new IronSourceError(NoFillCode, "No rewarded video available")));
                return;
            }
            Raise(new(IronSourceEvent.RewardedVideoAdOpenedEvent, instanceId));
            Raise(new(IronSourceEvent.RewardedVideoAdStartedEvent, instanceId));
            // A "closed" video raises opened, started and closed only; a "rewarded" one adds ended
            // and rewarded before closed.
            if (word == "rewarded")
            {
                Raise(new(IronSourceEvent.RewardedVideoAdEndedEvent, instanceId));
                Raise(new(IronSourceEvent.RewardedVideoAdRewardedEvent, instanceId, Placement: RewardPlacement));
            }
            Raise(new(IronSourceEvent.RewardedVideoAdClosedEvent, instanceId));
        });
    }

    private void Raise(IronSourceEventArgs e) => AdEvent?.Invoke(e);
}
