namespace TitanEscape.Ads;

/// <summary>Which side a scene's big banner takes.</summary>
public enum BIGBannerPosition
{
    LEFT = 0,
    RIGHT = 1,
}
