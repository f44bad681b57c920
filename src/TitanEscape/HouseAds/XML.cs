namespace TitanEscape.HouseAds;

/// <summary>Where the house-ad configuration comes from.</summary>
public enum XML
{
    Local = 0,
    Global = 1,
    AGlobal = 2,
}
