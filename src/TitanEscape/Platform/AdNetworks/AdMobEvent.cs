namespace TitanEscape.Platform.AdNetworks;

/// <summary>One AdMob callback: the format, what happened, and the network's message (failures only).</summary>
public sealed record AdMobEvent(AdMobFormat Format, AdMobEventKind Kind, string Message = "");
