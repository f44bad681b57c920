using TitanEscape.Engine;
using TitanEscape.Engine.Services;

namespace TitanEscape.Platform;

/// <summary>
/// Our asset-bundle layer. Bundles are files named by the host; a name is a plain file name (checked with
/// <see cref="AppPaths.IsSafeFileName"/>), looked up in the persistent-data folder's "AssetBundles" folder
/// first, then in the streaming-assets "AssetBundles" folder. The cache version is accepted for the call's
/// shape; a desktop build keeps one version of each file.
/// </summary>
public sealed class AssetBundleCache
{
    public const string FolderName = "AssetBundles";

    private readonly AppPaths _paths;

    public AssetBundleCache(AppPaths paths) => _paths = paths;

    /// <summary>True once the cache can load; a desktop build is ready at once.</summary>
    public bool Ready { get; set; } = true;

    public AssetBundleRequest LoadFromCacheOrDownload(string name, int version)
    {
        if (!AppPaths.IsSafeFileName(name))
            return new AssetBundleRequest(name ?? "", $"Asset bundle name refused (not a plain file name): '{name}'");
        var persistent = Path.Combine(_paths.PersistentDataPath, FolderName, name);
        var path = File.Exists(persistent) ? persistent : Path.Combine(_paths.StreamingAssetsPath, FolderName, name);
        return new AssetBundleRequest(name, path, WebRequest.GetBytes(path));
    }

    /// <summary>The cache of the running engine's game.</summary>
    public static AssetBundleCache Current => GamePlatform.Current.AssetBundles;
}
