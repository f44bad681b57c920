namespace TitanEscape.Platform.AdNetworks;

/// <summary>StartApp's recording stand-in: its start-up is the only call, and it has nothing to answer.</summary>
public sealed class StartAppStandIn : StandInNetwork, IStartApp
{
    internal StartAppStandIn(AdNetworks hub) : base(hub, AdNetworkNames.StartApp) { }

    public void Initialize(string appId) => Record("initialize", appId ?? "");
}
