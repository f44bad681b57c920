namespace TitanEscape.Platform.AdNetworks;

/// <summary>An IronSource failure: code and description.</summary>
public sealed record IronSourceError(int Code, string Description);
