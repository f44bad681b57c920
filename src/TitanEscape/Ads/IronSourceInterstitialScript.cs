/*
 * Connects interstitial buttons to the IronSource network while the base class logs the
 * interstitial callbacks. Loading and showing are separate steps: a show method asks whether an ad
 * is ready, and when none is, it only logs that and starts no load.
 */
using TitanEscape.Engine;

namespace TitanEscape.Ads;

/// <summary>The IronSource interstitial listener and its buttons (normal and demand-only for instance "0").</summary>
public sealed class IronSourceInterstitialScript : IronSourceListener
{
    private static readonly EngineScoped<IronSourceInterstitialScript?> _instance = new((IronSourceInterstitialScript?)null);

    public static IronSourceInterstitialScript? IronSourceInterstitialScript_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>
    /// Read afresh by the load, ready and show calls, so changing it between a load and a show
    /// makes the show ask about a different instance.
    /// </summary>
    public static string INTERSTITIAL_INSTANCE_ID = "0";

    /// <summary>
    /// The base class compares this with each event's IsInterstitial, so true lets interstitial
    /// events through and drops rewarded-video ones.
    /// </summary>
    private protected override bool Interstitials => true;

    protected override void Start()
    {
        IronSourceInterstitialScript_ins = this;
        // Needed for the callback log: the base method makes the event subscription that its
        // OnDestroy removes.
        base.Start();
    }

    public void LoadInterstitialButtonClicked()
    {
        Say("LoadInterstitialButtonClicked");
        Network.LoadInterstitial();
    }

    public void ShowInterstitialButtonClicked()
    {
        Say("ShowInterstitialButtonClicked");
        if (Network.IsInterstitialReady()) Network.ShowInterstitial();
        else Say("IronSource.Agent.isInterstitialReady - False");
    }

    public void LoadDemandOnlyInterstitial()
    {
        Say("LoadDemandOnlyInterstitial");
        Network.LoadISDemandOnlyInterstitial(INTERSTITIAL_INSTANCE_ID);
    }

    public void ShowDemandOnlyInterstitial()
    {
        Say("ShowDemandOnlyInterstitial");
        if (Network.IsISDemandOnlyInterstitialReady(INTERSTITIAL_INSTANCE_ID)) Network.ShowISDemandOnlyInterstitial(INTERSTITIAL_INSTANCE_ID);
        else Say("IronSource.Agent.isISDemandOnlyInterstitialReady - False");
    }
}
