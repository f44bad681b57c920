/*
 * Connects rewarded-video buttons to the IronSource network while the base class logs the
 * rewarded-video callbacks. There is no load method here: each show method checks availability
 * and, when there is no video, logs a line instead.
 */
using TitanEscape.Engine;

namespace TitanEscape.Ads;

/// <summary>The IronSource rewarded-video listener and its buttons (normal and demand-only for instance "0").</summary>
public sealed class IronSourceRewardedVideoScript : IronSourceListener
{
    private static readonly EngineScoped<IronSourceRewardedVideoScript?> _instance = new((IronSourceRewardedVideoScript?)null);

    public static IronSourceRewardedVideoScript? IronSourceRewardedVideoScript_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>
    /// One value serves both the availability check and the show call, so the two refer to the same
    /// instance.
    /// </summary>
    public static string REWARDED_INSTANCE_ID = "0";

    /// <summary>
    /// False makes the base class keep the events whose IsInterstitial is false.
    /// </summary>
    private protected override bool Interstitials => false;

    protected override void Start()
    {
        IronSourceRewardedVideoScript_ins = this;
        Say("ShowRewardedVideoScript Start called");
        // Subscribes to the network's events; skipping it would leave the buttons working but the
        // callbacks unlogged.
        base.Start();
    }

    public void ShowRewardedVideoButtonClicked()
    {
        Say("ShowRewardedVideoButtonClicked");
        if (Network.IsRewardedVideoAvailable()) Network.ShowRewardedVideo();
        else Say("IronSource.Agent.isRewardedVideoAvailable - False");
    }

    public void ShowDemandOnlyRewardedVideo()
    {
        Say("ShowDemandOnlyRewardedVideo");
        if (Network.IsISDemandOnlyRewardedVideoAvailable(REWARDED_INSTANCE_ID)) Network.ShowISDemandOnlyRewardedVideo(REWARDED_INSTANCE_ID);
        else Say("IronSource.Agent.isISDemandOnlyRewardedVideoAvailable - False");
    }
}
