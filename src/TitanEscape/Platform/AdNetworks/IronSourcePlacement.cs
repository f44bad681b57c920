namespace TitanEscape.Platform.AdNetworks;

/// <summary>An IronSource placement: its name and the reward it pays.</summary>
public sealed record IronSourcePlacement(string PlacementName, string RewardName, int RewardAmount);
