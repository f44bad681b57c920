using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;

namespace TitanEscape.HouseAds;

/// <summary>
/// Fetches the house interstitial's picture into the cache ahead of time. Lives for the run; counts the
/// fetch runs that ended with the picture on disk. Only bytes that decode as a picture are cached.
/// </summary>
public sealed class FuLLInster_ImageSaver : Behaviour
{
    private static readonly EngineScoped<FuLLInster_ImageSaver?> _instance = new((FuLLInster_ImageSaver?)null);

    public string fullinster_key = FullInsterCache.Key;
    public string url = "";
    public string tempaddpackage = "";
    public int iterateicon;

    /// <summary>The saver made last.</summary>
    public static FuLLInster_ImageSaver? instance { get => _instance.Value; private set => _instance.Value = value; }

    /// <summary>The first picture is on disk.</summary>
    public bool is_firstAvailable { get; private set; }

    /// <summary>Marks that fetching is complete (nothing sets it yet).</summary>
    public bool is_iterationdone { get; private set; }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        is_firstAvailable = false;
        is_iterationdone = false;
    }

    /// <summary>Downloads the picture of <see cref="tempaddpackage"/> unless it is cached, then counts the run.</summary>
    public IEnumerator Temp_atbackend_GetAddPackage()
    {
        if (!FullInsterCache.TryPath(tempaddpackage, fullinster_key, out var path, out var why))
        {
            Debug.LogWarning("house picture fetch: " + why);
            yield break;
        }
        if (!File.Exists(path))
        {
            var request = WebRequest.GetTexture(url);
            yield return request;
            if (request.DecodeFailed)
            {
                Debug.LogWarning($"house picture fetch: {Engine.Logging.OutsideText.ForLog(url, 200)} is not a picture ({request.Error}); nothing cached");
                yield break;
            }
            if (request.Error is not null)
            {
                Debug.Log("Internet not connected-- couldnot find icon");
                yield break;
            }
            if (!FullInsterCache.Store(path, request.Bytes!)) yield break;
        }
        if (iterateicon == 0) is_firstAvailable = true;
        iterateicon++;
    }
}
