using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Services;

namespace TitanEscape.Platform;

/// <summary>A bundle load that routines can wait on; <see cref="Error"/> tells why it failed.</summary>
public sealed class AssetBundleRequest : IAsyncOperation
{
    private readonly WebRequest? _request;
    private readonly string _name;
    private readonly string _path;
    private readonly string? _refused;

    internal AssetBundleRequest(string name, string path, WebRequest request)
    {
        _name = name;
        _path = path;
        _request = request;
    }

    internal AssetBundleRequest(string name, string refused)
    {
        _name = name;
        _path = "";
        _refused = refused;
    }

    public bool IsDone => _request?.IsDone ?? true;
    public float Progress => _request?.Progress ?? 1f;

    /// <summary>Null while loading and after success; else the reason.</summary>
    public string? Error => _refused ?? _request?.Error;

    /// <summary>The bundle after success; else null.</summary>
    public AssetBundle? Bundle => _request is { IsSuccess: true, Bytes: { } bytes } ? new AssetBundle(_name, _path, bytes) : null;
}
