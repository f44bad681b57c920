using TitanEscape.Engine.Runtime;

namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// AppLovin's recording stand-in. Answers are event texts delivered to the registered listener object:
/// "LOADEDINTER" / "LOADINTERFAILED" for an interstitial preload, "LOADED" / "LOADFAILED" for a rewarded load,
/// "DISPLAYEDINTER" and "HIDDENINTER" for a shown interstitial, and "DISPLAYEDREWARDED",
/// "REWARDAPPROVEDINFO|amount|currency" (set to loaded) and "HIDDENREWARDED" for a shown rewarded one. With no
/// listener registered the texts go nowhere, as the SDK's would; a failure then writes one line of its own, so it
/// is not lost without a trace.
/// </summary>
public sealed class AppLovinStandIn : StandInNetwork, IAppLovin
{
    /// <summary>What a watched rewarded interstitial pays, in the SDK's text form.</summary>
    public const string RewardInfo = "REWARDAPPROVEDINFO|1|coins";

    private string _listener = "";
    private bool _interstitialReady;
    private bool _rewardedReady;

    internal AppLovinStandIn(AdNetworks hub) : base(hub, AdNetworkNames.AppLovin) { }

    /// <summary>The listener object's name, as registered.</summary>
    public string Listener => _listener;

    public void SetSdkKey(string sdkKey) => Record("setSdkKey", sdkKey ?? "");

    public void InitializeSdk() => Record("initializeSdk");

    public void SetTestAdsEnabled(string enabled) => Record("setTestAdsEnabled", enabled ?? "");

    public void SetUnityAdListener(string gameObjectName)
    {
        _listener = gameObjectName ?? "";
        Record("setUnityAdListener", _listener);
    }

    public void SetRewardedVideoUsername(string userName) => Record("setRewardedVideoUsername", userName ?? "");

    public void PreloadInterstitial()
    {
        var word = LoadWord;
        Record("preloadInterstitial", "", word);
        Later(() =>
        {
            _interstitialReady = word == "loaded";
            Send(_interstitialReady ? "LOADEDINTER" : "LOADINTERFAILED");
        });
    }

    public bool HasPreloadedInterstitial() => _interstitialReady;

    public void ShowInterstitial()
    {
        bool ready = _interstitialReady;
        _interstitialReady = false;
        Record("showInterstitial", "", ready ? "shown" : "failed");
        if (ready) Later(() => { Send("DISPLAYEDINTER"); Send("HIDDENINTER"); });
    }

    public void LoadRewardedInterstitial()
    {
        var word = LoadWord;
        Record("loadIncentInterstitial", "", word);
        Later(() =>
        {
            _rewardedReady = word == "loaded";
            Send(_rewardedReady ? "LOADED" : "LOADFAILED");
        });
    }

    public bool IsIncentInterstitialReady() => _rewardedReady;

    public void ShowRewardedInterstitial()
    {
        var word = _rewardedReady ? RewardedShowWord : "failed";
        _rewardedReady = false;
        Record("showIncentInterstitial", "", word);
        if (word == "failed") return;
        Later(() =>
        {
            Send("DISPLAYEDREWARDED");
            if (word == "rewarded") Send(RewardInfo);
            Send("HIDDENREWARDED");
        });
    }

    public void SetAdPosition(float x, float y) =>
        Record("setAdPosition", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{x}, {y}"));

    public void ShowAd() => Record("showAd", "", "shown");

    public void HideAd() => Record("hideAd");

    private void Send(string eventText)
    {
        if (_listener.Length == 0)
        {
            if (eventText.Contains("FAILED", StringComparison.Ordinal)) Hub.Engine.Log.Info($"AppLovin: {eventText} ({NoFill}; no listener registered)");
            return;
        }
        MessageDelivery.Send(Hub.Engine, _listener, IAppLovin.EventMethod, eventText);
    }
}
