/*
 * Builds the text that IronSourceListener logs for a callback. For writes the shared prefix, the
 * event name and, for demand-only events, the instance id; Data then adds details that depend on
 * the event.
 */
using System.Globalization;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>The one debug line the IronSource listener scripts write for each callback.</summary>
public static class IronSourceEventLine
{
    /// <summary>
    /// Also used by IronSourceListener.Say and IronSourceStart, so changing it alters their log
    /// lines too.
    /// </summary>
    public const string Prefix = "kestra-script: ";

    public static string For(IronSourceEventArgs e)
    {
        var line = Prefix + "I got " + e.Name;
        if (e.DemandOnly) line += " for instance: " + e.InstanceId;
        return line + Data(e);
    }

    private static string Data(IronSourceEventArgs e)
    {
        var error = e.Error;
        // A missing error yields empty text instead of an exception, and the invariant culture
        // keeps the number's form independent of the device's language.
        string code = error?.Code.ToString(CultureInfo.InvariantCulture) ?? "";
        string text = error?.Description ?? "";
        // Spacing and labels differ between arms and are part of the output. A normal load failure
        // with code 5 and text "no fill" ends in ", code: 5, description : no fill"; a reward
        // without a placement ends in ", amount = 0 name = ".
        return e.Event switch
        {
            IronSourceEvent.InterstitialAdLoadFailedEvent => e.DemandOnly
                ? ", error code: " + code + ",error description : " + text
                : ", code: " + code + ", description : " + text,
            IronSourceEvent.InterstitialAdShowFailedEvent => e.DemandOnly
                ? ", error code :  " + code + ",error description : " + text
                : ", code :  " + code + ", description : " + text,
            IronSourceEvent.RewardedVideoAdShowFailedEvent => ", code :  " + code + ", description : " + text,
            IronSourceEvent.RewardedVideoAvailabilityChangedEvent => ", value = " + (e.Available == true ? "True" : "False"),
            IronSourceEvent.RewardedVideoAdRewardedEvent =>
                ", amount = " + (e.Placement?.RewardAmount ?? 0).ToString(CultureInfo.InvariantCulture) + " name = " + e.Placement?.RewardName,
            IronSourceEvent.RewardedVideoAdClickedEvent => ", name = " + e.Placement?.PlacementName,
            _ => "",
        };
    }
}
