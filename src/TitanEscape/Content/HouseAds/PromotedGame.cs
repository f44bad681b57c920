using TitanEscape.UI;

namespace TitanEscape.Content.HouseAds;

/// <summary>
/// One of the maker's other games that the house ads promote: its store package, the title its pictures
/// show, the two colours they are drawn in, and the names of its icon picture and animated icon in the
/// <see cref="Folder"/> of the per-game streaming-assets folder.
/// </summary>
public sealed record PromotedGame(string Package, string Title, ThemeColor Main, ThemeColor Second)
{
    /// <summary>Folder of the house-ad pictures inside the per-game streaming-assets folder.</summary>
    public const string Folder = "HouseAds/";

    /// <summary>The still icon, named after the package so that the package can be read back from its address.</summary>
    public string IconFile => Package + ".png";

    /// <summary>The animated icon, named after the package the same way.</summary>
    public string GifFile => Package + ".gif";

    /// <summary>The store page a tap opens.</summary>
    public string StoreLink => TitanEscape.Platform.StoreLink.Page(Package);
}
