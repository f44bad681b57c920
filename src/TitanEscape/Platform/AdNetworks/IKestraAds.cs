namespace TitanEscape.Platform.AdNetworks;

/// <summary>The engine vendor's video-ad network: started with the game id; a banner with its callbacks.</summary>
public interface IKestraAds
{
    void Initialize(string gameId, bool testMode);

    void LoadBanner(string placementId);
    void ShowBanner(string placementId);

    /// <summary>Hides the banner; <paramref name="destroy"/> false keeps it for the next show.</summary>
    void HideBanner(bool destroy);

    event Action? BannerShown;
    event Action? BannerHidden;
    event Action? BannerLoaded;

    /// <summary>The banner could not load, with the network's error text.</summary>
    event Action<string>? BannerLoadError;
}
