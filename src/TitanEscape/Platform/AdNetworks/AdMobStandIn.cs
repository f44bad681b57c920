/*
 * Each request or successful show records its answer word at once and queues its events through
 * Later. A request that loads sets its format's ready flag only when the queued answer runs, so a
 * show made before then fails. A show spends the flag, so the next one needs a new load. Banners
 * keep no flag.
 */
namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// AdMob's recording stand-in. A request answers loaded or failed; a shown interstitial opens and closes; a shown
/// rewarded video opens, pays (set to loaded) and closes. Nothing in the game requests from it: the ad manager
/// only listens.
/// </summary>
public sealed class AdMobStandIn : StandInNetwork, IAdMob
{
    private bool _interstitialReady;
    private bool _videoReady;

    internal AdMobStandIn(AdNetworks hub) : base(hub, AdNetworkNames.AdMob) { }

    public event Action<AdMobEvent>? AdEvent;

    public void RequestBanner(AdMobFormat banner, string adUnitId) => Request(banner, "requestBanner", adUnitId, () => { });

    public void RequestInterstitial(string adUnitId) => Request(AdMobFormat.Interstitial, "requestInterstitial", adUnitId, () => _interstitialReady = true);

    public void RequestRewardedVideo(string adUnitId) => Request(AdMobFormat.RewardedVideo, "requestRewardedVideo", adUnitId, () => _videoReady = true);

    public void ShowInterstitial()
    {
        // Without a ready ad the failure is only recorded; no event is raised.
        if (!_interstitialReady) { Record("showInterstitial", "", "failed"); return; }
        _interstitialReady = false;
        Record("showInterstitial", "", "shown");
        Later(() => { Raise(AdMobFormat.Interstitial, AdMobEventKind.Opened); Raise(AdMobFormat.Interstitial, AdMobEventKind.Closed); });
    }

    public void ShowRewardedVideo()
    {
        if (!_videoReady) { Record("showRewardedVideo", "", "failed"); return; }
        _videoReady = false;
        // Read once, so the recorded word and the Rewarded event agree even if the plan changes
        // before delivery.
        var word = RewardedShowWord;
        Record("showRewardedVideo", "", word);
        Later(() =>
        {
            Raise(AdMobFormat.RewardedVideo, AdMobEventKind.Opened);
            if (word == "rewarded") Raise(AdMobFormat.RewardedVideo, AdMobEventKind.Rewarded);
            Raise(AdMobFormat.RewardedVideo, AdMobEventKind.Closed);
        });
    }

    private void Request(AdMobFormat format, string call, string adUnitId, Action ready)
    {
        var word = LoadWord;
        // Banner formats share one call name, so the format goes before the unit id.
        Record(call, format == AdMobFormat.Interstitial || format == AdMobFormat.RewardedVideo ? adUnitId : $"{format} {adUnitId}", word);
        Later(() =>
        {
            if (word == "failed") { Raise(format, AdMobEventKind.FailedToLoad, NoFill); return; }
            // Set before Loaded is raised, so a handler that shows the ad immediately finds it
            // ready.
            ready();
            Raise(format, AdMobEventKind.Loaded);
        });
    }

    private void Raise(AdMobFormat format, AdMobEventKind kind, string message = "") => AdEvent?.Invoke(new AdMobEvent(format, kind, message));
}
