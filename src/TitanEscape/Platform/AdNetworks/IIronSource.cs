namespace TitanEscape.Platform.AdNetworks;

/// <summary>IronSource: start-up, interstitials and rewarded videos, each also in the demand-only form for one instance.</summary>
public interface IIronSource
{
    /// <summary>Every interstitial and rewarded-video callback, normal and demand-only.</summary>
    event Action<IronSourceEventArgs>? AdEvent;

    void OnApplicationPause(bool paused);
    void ReportAppStarted();
    void SetClientSideCallbacks(bool on);

    /// <summary>The device's advertising id. It identifies the player: never log or store it.</summary>
    string GetAdvertiserId();

    void ValidateIntegration();
    void SetUserId(string userId);
    void Init(string appKey);

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();

    void LoadISDemandOnlyInterstitial(string instanceId);
    bool IsISDemandOnlyInterstitialReady(string instanceId);
    void ShowISDemandOnlyInterstitial(string instanceId);
    bool IsISDemandOnlyRewardedVideoAvailable(string instanceId);
    void ShowISDemandOnlyRewardedVideo(string instanceId);
}
