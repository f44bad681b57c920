namespace TitanEscape.Ads;

/// <summary>Where a scene's banner sits.</summary>
public enum BannerPosition
{
    BOTTOM = 0,
    TOP = 1,
}
