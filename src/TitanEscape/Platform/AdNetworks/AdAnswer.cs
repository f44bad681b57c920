namespace TitanEscape.Platform.AdNetworks;

/// <summary>How a stand-in ad network answers the game's requests.</summary>
public enum AdAnswer
{
    /// <summary>Every request fills; a shown ad plays to its end, so a rewarded one pays its reward, then closes.</summary>
    Loaded,

    /// <summary>Every request fills; a shown ad is closed before its end (a rewarded one pays nothing).</summary>
    Closed,

    /// <summary>Nothing fills: every load, cache and show fails.</summary>
    Failed,
}
