namespace TitanEscape.HouseAds;

/// <summary>Kept for the house-ad SDK's shape; it holds nothing.</summary>
public sealed class DataPrefs;
