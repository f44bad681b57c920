using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// Starts IronSource with its app key and forwards the application's pause state. The advertiser id identifies
/// the player, so the log says only whether the SDK has one.
/// </summary>
public sealed class IronSourceStart : Behaviour
{
    protected override void Start()
    {
        var network = AdNetworks.Current.IronSource;
        network.ReportAppStarted();
        network.SetClientSideCallbacks(true);
        var advertiserId = network.GetAdvertiserId();
        Debug.Log(IronSourceEventLine.Prefix + "IronSource.Agent.getAdvertiserId : " + (string.IsNullOrEmpty(advertiserId) ? "none" : "present (not logged)"));
        Debug.Log(IronSourceEventLine.Prefix + "IronSource.Agent.validateIntegration");
        network.ValidateIntegration();
        Debug.Log(IronSourceEventLine.Prefix + "kestra version" + EngineVersion);
        Debug.Log(IronSourceEventLine.Prefix + "IronSource.Agent.init");
        network.SetUserId("uniqueUserId");
        network.Init(AdIDs.IronSourceId);
    }

    protected override void OnApplicationPause(bool pause)
    {
        Debug.Log(IronSourceEventLine.Prefix + "OnApplicationPause = " + (pause ? "True" : "False"));
        AdNetworks.Current.IronSource.OnApplicationPause(pause);
    }

    /// <summary>The running engine's version.</summary>
    public static string EngineVersion => typeof(GameEngine).Assembly.GetName().Version?.ToString() ?? "";

    public void Back() => NetworkTestScreen.Back();
}
