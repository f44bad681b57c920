namespace TitanEscape.Platform.AdNetworks;

/// <summary>AdMob: banners, interstitials and rewarded videos by ad-unit id, and one stream of their callbacks.</summary>
public interface IAdMob
{
    event Action<AdMobEvent>? AdEvent;

    void RequestBanner(AdMobFormat banner, string adUnitId);
    void RequestInterstitial(string adUnitId);
    void ShowInterstitial();
    void RequestRewardedVideo(string adUnitId);
    void ShowRewardedVideo();
}
