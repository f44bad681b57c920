using System.Diagnostics.CodeAnalysis;

namespace TitanEscape.Channel;

/// <summary>
/// Picture addresses from the host are outside input: only http(s) addresses and files inside the
/// streaming-assets folder are fetched, so a host message cannot make the game read any other file.
/// </summary>
public static class NativeAdAddress
{
    /// <summary>True for an address that may be fetched; otherwise false with the reason.</summary>
    public static bool IsAllowed(string address, string streamingAssetsPath, [NotNullWhen(false)] out string? reason)
    {
        reason = null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return true;
        if (!uri.IsFile || uri.IsUnc || !string.IsNullOrEmpty(uri.Host))
        {
            reason = $"the scheme '{uri.Scheme}' is not fetched";
            return false;
        }
        string root, file;
        try
        {
            root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(streamingAssetsPath)) + Path.DirectorySeparatorChar;
            file = Path.GetFullPath(uri.LocalPath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            reason = "not a usable file path";
            return false;
        }
        if (file.StartsWith(root, StringComparison.Ordinal)) return true;
        reason = "the file is outside the streaming-assets folder";
        return false;
    }
}
