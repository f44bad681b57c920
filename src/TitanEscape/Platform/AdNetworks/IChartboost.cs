namespace TitanEscape.Platform.AdNetworks;

/// <summary>Chartboost: interstitials and rewarded videos cached per location before they can be shown.</summary>
public interface IChartboost
{
    /// <summary>The location every call of the game uses.</summary>
    const string DefaultLocation = "Default";

    void Initialize(string appId, string appSignature);
    void SetAutoCacheAds(bool on);

    bool HasInterstitial(string location);
    void CacheInterstitial(string location);
    void ShowInterstitial(string location);

    bool HasRewardedVideo(string location);
    void CacheRewardedVideo(string location);
    void ShowRewardedVideo(string location);

    /// <summary>A rewarded video was watched to its end: location and reward.</summary>
    event Action<string, int>? DidCompleteRewardedVideo;

    /// <summary>An interstitial could not be cached: location and error.</summary>
    event Action<string, string>? DidFailToLoadInterstitial;

    /// <summary>A rewarded video could not be cached: location and error.</summary>
    event Action<string, string>? DidFailToLoadRewardedVideo;
}
