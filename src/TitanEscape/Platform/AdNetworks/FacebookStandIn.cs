using TitanEscape.Engine.Core;

namespace TitanEscape.Platform.AdNetworks;

/// <summary>Audience Network's recording stand-in: its interstitials answer a load with loaded or failed, and a show with an impression.</summary>
public sealed class FacebookStandIn : StandInNetwork, IFacebookAudienceNetwork
{
    internal FacebookStandIn(AdNetworks hub) : base(hub, AdNetworkNames.Facebook) { }

    /// <summary>The interstitial made last (tests click it, or tear its screen down).</summary>
    public StandInInterstitial? LastInterstitial { get; private set; }

    public IFacebookInterstitialAd CreateInterstitial(string placementId)
    {
        Record("interstitial.create", placementId ?? "");
        return LastInterstitial = new StandInInterstitial(this, placementId ?? "");
    }

    public sealed class StandInInterstitial(FacebookStandIn network, string placementId) : IFacebookInterstitialAd
    {
        private bool _disposed;
        private bool _ready;

        public string PlacementId { get; } = placementId;

        public event Action? Loaded;
        public event Action<string>? Failed;
        public event Action? Impression;
        public event Action? Clicked;
        public event Action? DestroyedWithoutClose;

        public void Register(GameObject owner) => network.Record("interstitial.register", owner?.Name ?? "");

        public void Load()
        {
            var word = network.LoadWord;
            network.Record("interstitial.load", PlacementId, word);
            network.Later(() =>
            {
                if (_disposed) return; // a disposed request never calls back
                if (word == "failed") { Failed?.Invoke(NoFill); return; }
                _ready = true;
                Loaded?.Invoke();
            });
        }

        public bool Show()
        {
            if (_disposed || !_ready) { network.Record("interstitial.show", PlacementId, "failed"); return false; }
            _ready = false;
            network.Record("interstitial.show", PlacementId, "shown");
            network.Later(() => { if (!_disposed) Impression?.Invoke(); });
            return true;
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            network.Record("interstitial.dispose", PlacementId);
        }

        /// <summary>The player taps the shown ad.</summary>
        public void SimulateClick() { if (!_disposed) Clicked?.Invoke(); }

        /// <summary>The system tears the ad's screen down before the player closed it.</summary>
        public void SimulateDestroyedScreen() { if (!_disposed) DestroyedWithoutClose?.Invoke(); }
    }
}
