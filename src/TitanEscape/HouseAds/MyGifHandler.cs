using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Session;

namespace TitanEscape.HouseAds;

/// <summary>
/// The process-wide registry of decoded animations, one per promoted game, named by its package. It
/// survives scene loads; a second one made by a later visit to the scene gives way to the first, which
/// already holds the animations. Loads from the cache take one frame per engine frame; network loads
/// register what they decode, showing it on the widget that asked while the
/// registry was empty.
/// </summary>
public sealed class MyGifHandler : Behaviour
{
    private static readonly EngineScoped<MyGifHandler?> _instance = new((MyGifHandler?)null);

    public MyGifs Gifs = new();
    public UniGifImage? LastGifCalledForDisplay;
    public bool IsLoadingAnyFromPersistance;
    public bool IsLoadingAnyFromOuterSpace;

    public static MyGifHandler? instance { get => _instance.Value; set => _instance.Value = value; }

    protected override void Awake()
    {
        if (instance is { } live && live && live != this)
        {
            // One registry per process: the first keeps its animations, this copy goes.
            if (Gifs.allGifs.Count > 0) live.Gifs.allGifs.AddRange(Gifs.allGifs.Where(g => !live.ExistInArray(g.Name)));
            Destroy(GameObject);
            return;
        }
        instance = this;
        LastGifCalledForDisplay = null;
        DontDestroyOnLoad(GameObject);
    }

    public MyGifManager? GetRandomGif(UniGifImage? widget)
    {
        if (IsEmpty())
        {
            LastGifCalledForDisplay = widget;
            return null;
        }
        return GetRandomGif();
    }

    public MyGifManager? GetRandomGif() =>
        IsEmpty() ? null : Gifs.allGifs[GameEngine.Require().Random.Range(0, Gifs.allGifs.Count)];

    public bool IsEmpty() => Gifs.allGifs.Count == 0;

    public bool ExistInArray(string name) => Gifs.allGifs.Any(g => g.Name == name);

    public MyGifManager? GetFromArray(string name) => Gifs.allGifs.FirstOrDefault(g => g.Name == name);

    public bool ExistInPersistantData(string name) => Gifs.IsCached(name);

    public bool Exist(string name) => Gifs.Exists(name);

    /// <summary>Loads the cached animation into the registry, one frame file per engine frame.</summary>
    public IEnumerator SaveInListFromPersistantData(string name)
    {
        if (!ExistInPersistantData(name) || !MyGifs.TryReadHeader(name, out var header)) yield break;
        IsLoadingAnyFromPersistance = true;
        var frames = new List<GifFrame>();
        for (int k = 0; k < header.FrameCount; k++)
        {
            if (MyGifs.ReadFrame(header, k) is { } frame) frames.Add(frame);
            yield return null;
        }
        if (!ExistInArray(name) && Gifs.Finish(header, frames) is { } gif) Offer(gif);
        IsLoadingAnyFromPersistance = false;
    }

    /// <summary>Fetches and decodes a GIF and registers it under the package its address names.</summary>
    public void GetFromOuterSpace(string url) => StartCoroutine(LoadFromOuterSpace(url));

    public void LoadNSaveAll(List<string> urls) => _ = urls;

    // ---- steps -------------------------------------------------------------------------------

    private IEnumerator LoadFromOuterSpace(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Debug.LogError("URL is nothing.");
            yield break;
        }
        if (!HouseAdFiles.TryResolveAddress(url, out var address, out var why))
        {
            Debug.LogError("File load error.\n" + why);
            yield break;
        }
        IsLoadingAnyFromOuterSpace = true;
        byte[]? bytes;
        using (var request = WebRequest.GetBytes(address))
        {
            yield return request;
            if (request.Error is { } error)
            {
                Debug.LogError("File load error.\n" + error);
                IsLoadingAnyFromOuterSpace = false;
                yield break;
            }
            bytes = request.Bytes;
        }
        // Decoded on the main thread: icon GIFs take a few milliseconds, and runs stay the same frame for frame.
        IsLoadingAnyFromOuterSpace = false;
        if (!GifDecoder.TryDecode(bytes, out var animation, out var decodeError))
        {
            Debug.LogError("Gif texture get error.");
            Debug.LogWarning($"{url}: {decodeError}");
            yield break;
        }
        var name = MiniADdIcon_script.GetProductName(url);
        if (ExistInArray(name)) yield break;
        if (!HouseAdFiles.IsSafePackageName(name))
        {
            Debug.LogWarning($"{url}: '{name}' is not a package name; the animation is not kept");
            yield break;
        }
        Offer(Gifs.AddGif(name, Gifs.allGifs.Count, [.. animation.Frames], animation.LoopCount, animation.Width, animation.Height));
    }

    /// <summary>Shows a newly registered animation on the widget that found the registry empty.</summary>
    private void Offer(MyGifManager gif)
    {
        if (LastGifCalledForDisplay is not { } widget || !widget) return;
        LastGifCalledForDisplay = null;
        widget.DisplayMyGif(gif);
    }
}
