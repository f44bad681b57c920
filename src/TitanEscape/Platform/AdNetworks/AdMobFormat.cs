namespace TitanEscape.Platform.AdNetworks;

/// <summary>The AdMob ad formats the ad manager listens to.</summary>
public enum AdMobFormat
{
    SmartBanner,
    NormalBanner,
    BigBanner,
    Interstitial,
    RewardedVideo,
}
