/*
 * Keeps one rewarded video and one interstitial requested from the ad network and shows them on
 * demand. Awake publishes the instance and initializes the network; Start then attaches the event
 * handlers and makes the first cache requests. The show methods check the cache and do nothing
 * when it is empty, so callers can ask the availability methods first. OnDisable detaches what
 * Start attached.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// Chartboost: started with the app id and signature, it caches a rewarded video and an interstitial for the
/// default location and shows only what is cached. A cache that fails writes one line.
/// </summary>
public sealed class AdsChartboostController : Behaviour
{
    private static readonly EngineScoped<AdsChartboostController?> _instance = new((AdsChartboostController?)null);

    public static AdsChartboostController? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    private const string Location = IChartboost.DefaultLocation;
    private IChartboost? _network;

    /// <summary>
    /// Looked up on first use and then kept, so handlers are removed from the same object they were
    /// added to.
    /// </summary>
    private IChartboost Network => _network ??= AdNetworks.Current.Chartboost;

    protected override void Awake()
    {
        instance = this;
        // The object survives scene changes, so cached ads and handlers stay with it.
        DontDestroyOnLoad(GameObject);
        Network.Initialize(AdIDs.ChartAppID, AdIDs.ChartSignID);
    }

    protected override void Start()
    {
        Network.SetAutoCacheAds(true);
        // Handlers go on before the first cache request below, so that an early failure is still
        // logged.
        Network.DidCompleteRewardedVideo += OnRewardedVideoCompleted;
        Network.DidFailToLoadInterstitial += OnInterstitialFailed;
        Network.DidFailToLoadRewardedVideo += OnVideoFailed;
        if (!Network.HasRewardedVideo(Location)) cacherewardedvideo();
        casheinstertital();
    }

    protected override void OnDisable()
    {
        // Tests the field, not the property, so that disabling an unused controller does not look
        // up a network just to detach from it.
        if (_network is null) return;
        _network.DidCompleteRewardedVideo -= OnRewardedVideoCompleted;
        _network.DidFailToLoadInterstitial -= OnInterstitialFailed;
        _network.DidFailToLoadRewardedVideo -= OnVideoFailed;
    }

    public void showinstertitial()
    {
        Debug.Log("show chartboost interestitial");
        if (Network.HasInterstitial(Location)) Network.ShowInterstitial(Location);
    }

    public void showrewardedvideo()
    {
        if (Network.HasRewardedVideo(Location)) Network.ShowRewardedVideo(Location);
    }

    public bool is_Chartboost_interestAvailable() => Network.HasInterstitial(Location);

    public bool is_Chartboost_VideoAvailable() => Network.HasRewardedVideo(Location);

    public void casheinstertital()
    {
        Debug.Log(" cache chartboost Called");
        // Asks for an interstitial only when none is ready, so repeated calls are harmless.
        if (Network.HasInterstitial(Location))
        {
            Debug.Log(" NO CACHE");
            return;
        }
        Debug.Log(" cache chartboost CBLocation Default");
        Network.CacheInterstitial(Location);
    }

    /// <summary>
    /// Requests without looking at the cache; Start makes that check itself before calling.
    /// </summary>
    public void cacherewardedvideo() => Network.CacheRewardedVideo(Location);

    // A watched video pays nothing here: rewards come from the host bridge.
    private void OnRewardedVideoCompleted(string location, int reward) { }

    private void OnInterstitialFailed(string location, string error) => Debug.Log($"chartboost interstitial not cached at {location}: {error}");

    private void OnVideoFailed(string location, string error) => Debug.Log($"chartboost rewarded video not cached at {location}: {error}");
}
