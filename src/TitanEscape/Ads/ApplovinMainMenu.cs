using System.Globalization;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Scenes;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// AppLovin: started with the SDK key (unless it is empty), it preloads an interstitial and loads a rewarded
/// one; its banner takes the scene's position from <see cref="AdsUtils"/>. The SDK's events arrive as texts
/// on the object named like the scene that started it.
/// </summary>
public sealed class ApplovinMainMenu : Behaviour
{
    private static readonly EngineScoped<ApplovinMainMenu?> _instance = new((ApplovinMainMenu?)null);

    public static ApplovinMainMenu? ApplovinMainMenu_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public string SDK_KEY = "";
    public bool IsPreloadingRewardedVideo;
    public bool bannershow;

    private static IAppLovin Network => AdNetworks.Current.AppLovin;

    protected override void Awake() => SDK_KEY = AdIDs.AppLovinId;

    protected override void Start()
    {
        bannershow = false;
        ApplovinMainMenu_ins = this;
        if (SDK_KEY.Length > 0)
        {
            Network.SetSdkKey(SDK_KEY);
            Network.InitializeSdk();
            Network.SetTestAdsEnabled("false");
            Network.SetUnityAdListener(SceneManager.GetActiveScene().Name);
            Network.SetRewardedVideoUsername("demo_user");
        }
        Network.PreloadInterstitial();
        Network.LoadRewardedInterstitial();
    }

    public void ShowInterstitial()
    {
        Debug.Log("Showing interstitial ad");
        if (Network.HasPreloadedInterstitial()) Network.ShowInterstitial();
    }

    public void ShowRewardedInterstitial() => Network.ShowRewardedInterstitial();

    public void LoadRewardedInterstitial() => Network.LoadRewardedInterstitial();

    public void PreloadOrShowRewardedInterstitial()
    {
        if (Network.IsIncentInterstitialReady())
        {
            Debug.Log("Showing rewarded ad...");
            IsPreloadingRewardedVideo = false;
            Network.ShowRewardedInterstitial();
        }
        else
        {
            Debug.Log("Preloading rewarded ad...");
            IsPreloadingRewardedVideo = true;
            Network.LoadRewardedInterstitial();
        }
    }

    /// <summary>
    /// Shows the banner at the scene's position. A scene without a known position shows none, and then the
    /// banner is not marked as showing either.
    /// </summary>
    public void ShowBanner()
    {
        Debug.Log("Showing applovin banner ad");
        var utils = AdsUtils.instance;
        if (utils is null || !utils) return;
        switch (utils.GameBannerPositionObj)
        {
            case BannerPosition.BOTTOM: Network.SetAdPosition(IAppLovin.Center, IAppLovin.Bottom); break;
            case BannerPosition.TOP: Network.SetAdPosition(IAppLovin.Center, IAppLovin.Top); break;
            default: return;
        }
        Network.ShowAd();
        bannershow = true;
    }

    public void hideBanner()
    {
        Debug.Log("hide applovin banner ad");
        bannershow = false;
        Network.HideAd();
    }

    /// <summary>The SDK's event text. A reward is logged (not granted); a failed load writes one line.</summary>
    public void onAppLovinEventReceived(string ev)
    {
        ev ??= "";
        if (ev.Contains("REWARD", StringComparison.Ordinal))
        {
            if (!ev.Contains("REWARDAPPROVEDINFO", StringComparison.Ordinal)) return;
            // The SDK's amount is written with a point whatever the device's language, and the text may be short.
            var parts = ev.Split('|');
            if (parts.Length < 3 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
            {
                Debug.Log("applovin reward event unreadable: " + OutsideText.ForLog(ev, 120));
                return;
            }
            Debug.Log("Rewarded " + amount.ToString(CultureInfo.InvariantCulture) + " " + parts[2]);
            return;
        }
        if (IsPreloadingRewardedVideo && (ev == "LOADED" || ev == "LOADFAILED")) IsPreloadingRewardedVideo = false;
        if (ev.Contains("FAILED", StringComparison.Ordinal)) Debug.Log("applovin event " + OutsideText.ForLog(ev, 120));
    }

    public void Back() => NetworkTestScreen.Back();
}
