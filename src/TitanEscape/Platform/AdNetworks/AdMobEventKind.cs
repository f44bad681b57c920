namespace TitanEscape.Platform.AdNetworks;

/// <summary>What happened to an AdMob ad.</summary>
public enum AdMobEventKind
{
    Loaded,
    FailedToLoad,
    Opened,
    Closed,
    LeftApplication,
    Rewarded,
}
