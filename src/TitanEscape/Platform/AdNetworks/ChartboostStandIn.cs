namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// Chartboost's recording stand-in. A cache answers loaded (the ad is then cached for its location) or failed; a
/// show plays a cached ad and, with automatic caching on, caches the next one. The app signature is a credential:
/// the record says only whether one was given.
/// </summary>
public sealed class ChartboostStandIn : StandInNetwork, IChartboost
{
    /// <summary>What a watched rewarded video pays.</summary>
    public const int Reward = 1;

    private readonly HashSet<string> _interstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _videos = new(StringComparer.Ordinal);
    private bool _autoCache;

    internal ChartboostStandIn(AdNetworks hub) : base(hub, AdNetworkNames.Chartboost) { }

    public event Action<string, int>? DidCompleteRewardedVideo;
    public event Action<string, string>? DidFailToLoadInterstitial;
    public event Action<string, string>? DidFailToLoadRewardedVideo;

    /// <summary>Puts an interstitial in the cache at once, as if an earlier run had cached it (tests).</summary>
    public void Precache(string location) => _interstitials.Add(location);

    public void Initialize(string appId, string appSignature) =>
        Record("initialize", $"app \"{appId}\", signature {(string.IsNullOrEmpty(appSignature) ? "empty" : "given")}");

    public void SetAutoCacheAds(bool on)
    {
        _autoCache = on;
        Record("setAutoCacheAds", on ? "true" : "false");
    }

    public bool HasInterstitial(string location) => _interstitials.Contains(location);

    public bool HasRewardedVideo(string location) => _videos.Contains(location);

    public void CacheInterstitial(string location) => Cache("cacheInterstitial", location, _interstitials, (l, e) => DidFailToLoadInterstitial?.Invoke(l, e));

    public void CacheRewardedVideo(string location) => Cache("cacheRewardedVideo", location, _videos, (l, e) => DidFailToLoadRewardedVideo?.Invoke(l, e));

    public void ShowInterstitial(string location)
    {
        if (!_interstitials.Remove(location)) { Record("showInterstitial", location, "failed"); return; }
        Record("showInterstitial", location, "shown");
        if (_autoCache) CacheInterstitial(location);
    }

    public void ShowRewardedVideo(string location)
    {
        if (!_videos.Remove(location)) { Record("showRewardedVideo", location, "failed"); return; }
        var word = RewardedShowWord;
        Record("showRewardedVideo", location, word);
        if (word == "rewarded") Later(() => DidCompleteRewardedVideo?.Invoke(location, Reward));
        if (_autoCache) CacheRewardedVideo(location);
    }

    private void Cache(string call, string location, HashSet<string> cache, Action<string, string> failed)
    {
        var word = LoadWord;
        Record(call, location, word);
        Later(() =>
        {
            if (word == "failed") failed(location, NoFill);
            else cache.Add(location);
        });
    }
}
