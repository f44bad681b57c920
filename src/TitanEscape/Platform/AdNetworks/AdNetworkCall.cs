namespace TitanEscape.Platform.AdNetworks;

/// <summary>
/// One call the game made on an ad network: the network, the call, its arguments as text, and what the network
/// answered ("loaded", "failed", "shown", "closed", "rewarded", or empty for a call without an answer).
/// </summary>
public sealed record AdNetworkCall(string Network, string Call, string Args, string Answer);
