using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;
using TitanEscape.Privacy;

namespace TitanEscape.Ads;

/// <summary>
/// The start screen: shows the product name, reports the start to analytics, can play the intro movie and
/// moves on to the next scene. It requests no ad.
/// </summary>
public sealed class AdsStart : Behaviour
{
    /// <summary>The event the start sends, to Facebook (when its SDK is up) and to Flurry.</summary>
    public const string StartEvent = "Level-1";

    /// <summary>The intro movie, shipped in the streaming-assets folder.</summary>
    public const string Movie = "loading.mp4";

    public Text? maintext;

    protected override void Start()
    {
        // The start is a start: it goes to both SDKs under one name (it used to reach Flurry as a level failure).
        GameAnalytics.SendEvent(StartEvent);
        if (AdsManagerMainMenu.instance is { } manager && manager) manager.showsmartbanner();
        else Debug.Log("AdsStart: no ad manager in this run; the start banner is skipped");
        if (maintext) maintext!.Value = AGameUtils.PRODUCT_NAME;
    }

    /// <summary>Plays the intro movie full screen; a touch cancels it. A missing movie shows nothing.</summary>
    public void showmovie() => FullScreenMovie.Play(Movie, AGameUtils.PRODUCT_NAME);

    /// <summary>Loads the scene after this one in the build table.</summary>
    public void levelload() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex + 1);

    public void get_bundleindetifier()
    {
        if (maintext) maintext!.Value = AGameUtils.PACKAGE_NAME;
    }

    public void get_domainname()
    {
        if (maintext) maintext!.Value = AGameUtils.MORE_APPS_DN;
    }

    /// <summary>
    /// The file name without its extension from a store path or URL ("games/hero.png" gives "hero"); a text
    /// without both "/" and "." comes back unchanged. A last part with no dot (the dot sat before the last
    /// slash) comes back whole.
    /// </summary>
    public static string GetProductName(string? path)
    {
        if (path is null) return "";
        if (!path.Contains('/', StringComparison.Ordinal) || !path.Contains('.', StringComparison.Ordinal)) return path;
        var part = path[(path.LastIndexOf('/') + 1)..];
        int dot = part.LastIndexOf('.');
        Debug.Log("lastpart-" + (dot + 1) + "getstringlenth" + part.Length);
        return dot < 0 ? part : part[..dot];
    }
}
