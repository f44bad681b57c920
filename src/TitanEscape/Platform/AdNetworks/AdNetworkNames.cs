namespace TitanEscape.Platform.AdNetworks;

/// <summary>The ad networks' names, as the call record and the <c>--ad-networks</c> option write them.</summary>
public static class AdNetworkNames
{
    public const string AdMob = "AdMob";
    public const string Facebook = "Facebook";
    public const string Chartboost = "Chartboost";
    public const string IronSource = "IronSource";
    public const string AppLovin = "AppLovin";
    public const string StartApp = "StartApp";

    /// <summary>The engine vendor's video-ad network.</summary>
    public const string Kestra = "Kestra";

    public static IReadOnlyList<string> All { get; } = [AdMob, Facebook, Chartboost, IronSource, AppLovin, StartApp, Kestra];
}
