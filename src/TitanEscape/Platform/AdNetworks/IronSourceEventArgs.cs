namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// One IronSource callback. <see cref="InstanceId"/> is set for the demand-only forms; <see cref="Error"/>,
/// <see cref="Placement"/> and <see cref="Available"/> where the event carries them.
/// </summary>
public sealed record IronSourceEventArgs(IronSourceEvent Event, string? InstanceId = null, IronSourceError? Error = null,
    IronSourcePlacement? Placement = null, bool? Available = null)
{
    public bool DemandOnly => InstanceId is not null;

    /// <summary>The event's name: "InterstitialAdReadyEvent", or "InterstitialAdReadyDemandOnlyEvent" for an instance.</summary>
    public string Name
    {
        get
        {
            var name = Event.ToString();
            return DemandOnly ? name[..^"Event".Length] + "DemandOnlyEvent" : name;
        }
    }

    public bool IsInterstitial => Event <= IronSourceEvent.InterstitialAdRewardedEvent;
}
