/*
 * Connects the Kestra network's banner events to log lines. Start publishes this object through
 * BannerAds_ins, takes the network from AdNetworks, adds the four handlers and then initializes
 * it. OnDestroy removes those handlers from the same network object, which is why Start keeps it
 * in a field.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>The engine vendor's network, started with its game id; its banner callbacks each write one line.</summary>
public sealed class KestraBanner : Behaviour
{
    private static readonly EngineScoped<KestraBanner?> _instance = new((KestraBanner?)null);

    public static KestraBanner? BannerAds_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public bool kestrabannershow;
    private IKestraAds? _network;

    protected override void Start()
    {
        kestrabannershow = false;
        BannerAds_ins = this;
        _network = AdNetworks.Current.Kestra;
        // The handlers go on before Initialize, so an event raised during that call still reaches
        // them.
        _network.BannerShown += OnBannerShow;
        _network.BannerHidden += OnBannerHide;
        _network.BannerLoaded += OnLoad;
        _network.BannerLoadError += OnLoadError;
        _network.Initialize(AdIDs.KestraAdID, testMode: false);
    }

    protected override void OnDestroy()
    {
        // Null here means Start never stored a network, so there are no handlers to remove.
        if (_network is null) return;
        _network.BannerShown -= OnBannerShow;
        _network.BannerHidden -= OnBannerHide;
        _network.BannerLoaded -= OnLoad;
        _network.BannerLoadError -= OnLoadError;
    }

    /// <summary>Hides the banner and keeps it for the next show.</summary>
    public void HideBanner()
    {
        // Before Start has run, the call falls back to the platform's current network.
        kestrabannershow = false;
        (_network ?? AdNetworks.Current.Kestra).HideBanner(destroy: false);
    }

    public void OnBannerShow() => Debug.Log("kestraBannerShow");

    public void OnBannerHide() => Debug.Log("kestraBannerhide");

    public void OnLoad() => Debug.Log("kestraBannerLoad");

    public void OnLoadError(string error) => Debug.Log("kestraBannerLoad error");
}
