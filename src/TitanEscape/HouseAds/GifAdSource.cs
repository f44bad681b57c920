using System.Collections;
using TitanEscape.Engine.Core;

namespace TitanEscape.HouseAds;

/// <summary>
/// Fills the animation registry for the animated-icon scene: each address of <see cref="gifUrls"/> (relative
/// to the streaming-assets folder, or http) names its package by its file name. A fresh cached copy is
/// loaded back; a missing, stale or damaged one is fetched and decoded again.
/// </summary>
public sealed class GifAdSource : Behaviour
{
    public List<string> gifUrls = [];

    protected override void Start()
    {
        if (MyGifHandler.instance is not { } handler || !handler) return;
        foreach (var url in gifUrls)
        {
            var name = MiniADdIcon_script.GetProductName(url);
            if (handler.ExistInArray(name)) continue;
            if (handler.ExistInPersistantData(name) && MyGifManager.BasePath(name) is { } basePath && !HouseAdFiles.IsStale(basePath + ".txt"))
                StartCoroutine(FromCacheElseFetch(handler, name, url));
            else
                handler.GetFromOuterSpace(url);
        }
    }

    private static IEnumerator FromCacheElseFetch(MyGifHandler handler, string name, string url)
    {
        yield return handler.SaveInListFromPersistantData(name);
        if (handler && !handler.ExistInArray(name)) handler.GetFromOuterSpace(url);
    }
}
