namespace TitanEscape.Platform;

/// <summary>Hands a URL (a store link, a web page) to whatever the platform opens links with.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
