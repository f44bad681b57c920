namespace TitanEscape.Platform.AdNetworks;

/// <summary>IronSource's callbacks, named as the SDK's events (the demand-only forms add "DemandOnly" before "Event").</summary>
public enum IronSourceEvent
{
    InterstitialAdReadyEvent,
    InterstitialAdLoadFailedEvent,
    InterstitialAdShowSucceededEvent,
    InterstitialAdShowFailedEvent,
    InterstitialAdClickedEvent,
    InterstitialAdOpenedEvent,
    InterstitialAdClosedEvent,
    InterstitialAdRewardedEvent,

    RewardedVideoAvailabilityChangedEvent,
    RewardedVideoAdOpenedEvent,
    RewardedVideoAdRewardedEvent,
    RewardedVideoAdClosedEvent,
    RewardedVideoAdStartedEvent,
    RewardedVideoAdEndedEvent,
    RewardedVideoAdShowFailedEvent,
    RewardedVideoAdClickedEvent,
}
