namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// AppLovin: started with an SDK key; interstitials, rewarded (incentivised) interstitials and a banner. Its
/// callbacks are event texts sent by method name ("onAppLovinEventReceived") to the scene object whose name was
/// registered with <see cref="SetUnityAdListener"/>.
/// </summary>
public interface IAppLovin
{
    /// <summary>Banner position codes: horizontal centre, and the bottom and top edges.</summary>
    const float Center = -10000f, Bottom = -50000f, Top = -40000f;

    /// <summary>The method the event texts are delivered to.</summary>
    const string EventMethod = "onAppLovinEventReceived";

    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    void SetTestAdsEnabled(string enabled);
    void SetUnityAdListener(string gameObjectName);
    void SetRewardedVideoUsername(string userName);

    void PreloadInterstitial();
    bool HasPreloadedInterstitial();
    void ShowInterstitial();

    void LoadRewardedInterstitial();
    bool IsIncentInterstitialReady();
    void ShowRewardedInterstitial();

    void SetAdPosition(float x, float y);
    void ShowAd();
    void HideAd();
}
