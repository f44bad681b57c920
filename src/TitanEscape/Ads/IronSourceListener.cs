using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// What both IronSource listener scripts share: from their start to their end they hear every callback of
/// their family, normal and demand-only, and write one line for each. No handler grants a reward or pauses.
/// </summary>
public abstract class IronSourceListener : Behaviour
{
    private IIronSource? _network;

    private protected IIronSource Network => _network ?? AdNetworks.Current.IronSource;

    /// <summary>Whether this script hears the interstitial callbacks (else the rewarded-video ones).</summary>
    private protected abstract bool Interstitials { get; }

    protected override void Start()
    {
        _network = AdNetworks.Current.IronSource;
        _network.AdEvent += OnAdEvent;
    }

    protected override void OnDestroy()
    {
        if (_network is not null) _network.AdEvent -= OnAdEvent;
        _network = null;
    }

    private void OnAdEvent(IronSourceEventArgs e)
    {
        if (e.IsInterstitial == Interstitials) Debug.Log(IronSourceEventLine.For(e));
    }

    private protected static void Say(string text) => Debug.Log(IronSourceEventLine.Prefix + text);
}
