/*
 * Simulates one banner with two flags, loaded and showing, shared by all placement ids. A
 * successful load permits shows until a hide with destroy clears it. Outcomes are recorded at the
 * call, while events go through Later.
 */
namespace TitanEscape.Platform.AdNetworks;

/// <summary>The engine vendor's network as a recording stand-in: a banner load answers loaded or failed; show and hide answer at once.</summary>
public sealed class KestraStandIn : StandInNetwork, IKestraAds
{
    private bool _bannerLoaded;
    private bool _bannerShowing;

    internal KestraStandIn(AdNetworks hub) : base(hub, AdNetworkNames.Kestra) { }

    public event Action? BannerShown;
    public event Action? BannerHidden;
    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadError;

    public void Initialize(string gameId, bool testMode) => Record("initialize", $"game \"{gameId}\", test {(testMode ? "on" : "off")}");

    public void LoadBanner(string placementId)
    {
        var word = LoadWord;
        Record("banner.load", placementId ?? "", word);
        Later(() =>
        {
            if (word == "failed") { BannerLoadError?.Invoke(NoFill); return; }
            // Set before the event, so a BannerLoaded handler can call ShowBanner directly and
            // succeed.
            _bannerLoaded = true;
            BannerLoaded?.Invoke();
        });
    }

    public void ShowBanner(string placementId)
    {
        if (!_bannerLoaded) { Record("banner.show", placementId ?? "", "failed"); return; }
        Record("banner.show", placementId ?? "", "shown");
        _bannerShowing = true;
        Later(() => BannerShown?.Invoke());
    }

    public void HideBanner(bool destroy)
    {
        Record("banner.hide", destroy ? "destroy" : "keep");
        // Cleared even when no banner is showing; after "keep", ShowBanner works again without a
        // new load.
        if (destroy) _bannerLoaded = false;
        // BannerHidden is raised only for a showing banner, so a repeated hide is recorded but
        // silent.
        if (!_bannerShowing) return;
        _bannerShowing = false;
        Later(() => BannerHidden?.Invoke());
    }
}
