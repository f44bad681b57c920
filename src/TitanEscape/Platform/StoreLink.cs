namespace TitanEscape.Platform;

/// <summary>The store's links: a game's page by its package name, and a publisher's list of games.</summary>
public static class StoreLink
{
    public const string PagePrefix = "market://details?id=";
    public const string PublisherPrefix = "market://search?q=pub:";

    /// <summary>The store page of <paramref name="package"/>.</summary>
    public static string Page(string package) => PagePrefix + package;

    /// <summary>The store's list of the games of <paramref name="publisher"/>.</summary>
    public static string Publisher(string publisher) => PublisherPrefix + publisher;
}
