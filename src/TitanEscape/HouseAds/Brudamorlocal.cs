using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.HouseAds;

/// <summary>
/// The splash scene's start-up loader: reads the per-game user details, rotates loading phrases under the
/// bar, shows the disclaimer picture, probes the network once, and offers the hooks the splash timeline
/// calls (the last one opens build index 4). It has no timer of its own that changes scene.
/// </summary>
public sealed class Brudamorlocal : WRBNetworkHandlerDelegate
{
    public const string UserDetailsFile = "UserDetails.xml";
    public const string LoadTextFile = "LoadText.txt";
    public const string DisclaimerFile = "Disclaimer.png";

    private static readonly EngineScoped<XML> _xmltype = new(XML.Local);
    private static readonly EngineScoped<Brudamorlocal?> _ins = new((Brudamorlocal?)null);
    private static readonly EngineScoped<bool> _onetimecall = new(true);
    private static readonly EngineScoped<string> _showstartAppFlag = new("no");

    public GameObject? LoadingBar;
    public GameObject? disclamerText;
    public Text? load_Text;
    public GameObject? fbnativemedium;
    public GameObject? fbnativesmall;
    public GameObject? NativePopup;
    public GameObject? panelhomead;
    public string filePath = "";
    public string result = "";
    public string loadtextPath = "";
    public string imagePath = "";
    public string[] loading_Words = [];
    public bool NetConnected;
    public float scenetime = 25f;

    public static XML xmltype { get => _xmltype.Value; set => _xmltype.Value = value; }
    public static Brudamorlocal? Brudamorlocal_ins { get => _ins.Value; set => _ins.Value = value; }
    public static bool onetimecall { get => _onetimecall.Value; set => _onetimecall.Value = value; }
    public static string ShowstartAppFlag { get => _showstartAppFlag.Value; set => _showstartAppFlag.Value = value; }

    protected override void Awake()
    {
        // The speed is a share of the bar per second of game time, so 0.2 fills an empty bar in 1
        // / 0.2 = 5 seconds.
        LoadingBar?.GetComponent<LoadingBarAnimator>()?.SetFloat("Barspeed", 0.2f);
        if (onetimecall)
        {
            // The saved game id is read at this moment, so it must already be in Prefs; an id
            // saved later does not change filePath.
            filePath = LocalPath(UserDetailsFile);
            xmltype = XML.Local;
        }
    }

    protected override void Start()
    {
        Brudamorlocal_ins = this;
        Time.TimeScale = 1f;
        if (onetimecall)
        {
            ReadUserDetails();
            onetimecall = true;
        }
        loadtextPath = StreamingFiles.FileUrl(Application.StreamingAssetsPath + "/" + LoadTextFile);
        StartCoroutine(Counted(LoadPhrases()));
        var picture = LocalPath(DisclaimerFile);
        imagePath = picture.Length == 0 ? "" : StreamingFiles.FileUrl(picture);
        StartCoroutine(Counted(LoadDisclaimer()));
        StartCoroutine(Counted(CheckInternetConnection(OnConnectivity)));
    }

    // ---- operations the splash timeline calls ------------------------------------------------

    public void ShowStartFun() => Invoke(nameof(ShowStartApp), 1.5f);

    /// <summary>
    /// Copies the id from AdIDs at the moment of the call, so a value set there afterwards reaches
    /// Prefs only through another call.
    /// </summary>
    public void ShowStartApp()
    {
        ShowstartAppFlag = "no";
        Debug.Log("ShowStartApp FuctionCalled*****************");
        Prefs.SetString(SavedKeys.StartAppID, AdIDs.StartAppID);
    }

    /// <summary>
    /// The medium native panel takes the disclaimer's place. A panel with no ad in it stays hidden (an empty
    /// frame would only cover the splash), and then the disclaimer stays.
    /// </summary>
    public void laodfbantivead()
    {
        Debug.Log("loading Native called . . . . . . . . .");
        if (!HasContent(fbnativemedium)) return;
        disclamerText?.SetActive(false);
        fbnativemedium?.SetActive(true);
    }

    public void on_secondsplash()
    {
        if (HasContent(fbnativesmall)) fbnativesmall?.SetActive(true);
    }

    /// <summary>True once the file reads and the connectivity check have finished, however they ended.</summary>
    public bool WorkDone => _startedWork && _workPending == 0;

    /// <summary>
    /// Leaves for the main menu at once (the player skipped the splash): the hooks still due that store
    /// something run first, the rest are dropped. Does nothing until <see cref="WorkDone"/>.
    /// </summary>
    public bool SkipToMenu()
    {
        if (!WorkDone) return false;
        bool startAppDue = IsInvoking(nameof(ShowStartFun)) || IsInvoking(nameof(ShowStartApp));
        CancelInvoke();
        if (startAppDue) ShowStartApp();
        loadnextscene();
        return true;
    }

    public void setnextscentimer(float settime) => scenetime += settime;

    /// <summary>
    /// The target is picked by its position in the build list, so reordering the scenes changes
    /// where the splash leads.
    /// </summary>
    public void loadnextscene()
    {
        Debug.Log("loadnextscene");
        SceneManager.LoadScene(4);
    }

    /// <summary>
    /// Overwrites the first app id in place: slot 0 must exist, and AdIDs.FBAnalyticID must be
    /// filled before the call.
    /// </summary>
    public void changeid() => FacebookSdkSettings.AppIds[0] = AdIDs.FBAnalyticID;

    public void FullAd() { }
    public void CacheAds() { }
    public void loadstart_upads() { }
    public void calltestbanner() { }
    public void loadAddsicon() { }

    /// <summary>
    /// The base class requires both callbacks, but this loader starts no NetworkHandler fetch of
    /// its own, so they do nothing.
    /// </summary>
    public override void NetworkCallFailure(string errorMsg) { }
    public override void NetworkCallSuccess(string data) { }

    /// <summary>Shows a random phrase with "..." (called by name every 2 s).</summary>
    public void loadstrings()
    {
        // Covers a call made before LoadPhrases has filled the array, or a scene without a label.
        if (loading_Words.Length == 0 || load_Text is null) return;
        load_Text.Value = loading_Words[GameEngine.Require().Random.Range(0, loading_Words.Length)] + "...";
    }

    // ---- steps -------------------------------------------------------------------------------

    private int _workPending;
    private bool _startedWork;

    private IEnumerator Counted(IEnumerator work)
    {
        _startedWork = true;
        _workPending++;
        yield return work;
        _workPending--;
    }

    private static bool HasContent(GameObject? panel)
    {
        if (panel is null || !panel) return false;
        foreach (var child in panel.Transform.Children)
            if (child.GameObject.ActiveSelf) return true;
        return false;
    }

    /// <summary>streaming-assets + "/" + the saved "GameId" + file name, or "" (logged) when the saved id is not safe.</summary>
    private static string LocalPath(string fileName)
    {
        // The id becomes part of a file path, so TryLocalPath must accept it first. Callers have
        // to cope with the empty string returned on refusal.
        var gameId = Prefs.GetString(SavedKeys.GameId);
        if (StreamingFiles.TryLocalPath(Application.StreamingAssetsPath, gameId, fileName, out var path, out var error)) return path;
        Debug.LogWarning($"{fileName}: {error}; the file is not read");
        return "";
    }

    private void ReadUserDetails()
    {
        string text;
        try
        {
            text = File.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.Log(filePath.Length == 0 ? "filenotfound" : "filenotfound " + filePath);
            return;
        }
        if (StringCipher.TryDecrypt(text, AGameUtils.Cipher_Passwords, out var plain, out var error)) result = plain;
        else Debug.LogWarning($"{UserDetailsFile} does not decipher: {error}");
    }

    /// <summary>
    /// Any early exit leaves the repeating call unstarted, so the label keeps the text it already
    /// had.
    /// </summary>
    private IEnumerator LoadPhrases()
    {
        var request = WebRequest.GetText(loadtextPath);
        yield return request;
        if (request.Error is { } error)
        {
            Debug.Log("filenotfound " + error);
            yield break;
        }
        if (!StringCipher.TryDecrypt(request.Text ?? "", AGameUtils.Cipher_Passwords, out var plain, out var why))
        {
            Debug.LogWarning($"{LoadTextFile} does not decipher: {why}");
            yield break;
        }
        // The phrases are stored before the timer starts, because loadstrings picks from this
        // array. The first one appears after 1 second, then a new pick follows every 2 seconds.
        loading_Words = plain.Split('\n');
        InvokeRepeating(nameof(loadstrings), 1f, 2f);
    }

    private IEnumerator LoadDisclaimer()
    {
        var request = WebRequest.GetTexture(imagePath);
        yield return request;
        if (request.DecodeFailed)
        {
            // The file is there: say what is wrong with it, not that it is missing.
            Debug.LogWarning($"{DisclaimerFile} at {imagePath} is not a picture that decodes: {request.Error}");
            yield break;
        }
        if (request.Error is { } error)
        {
            Debug.Log("filenotfound " + error);
            yield break;
        }
        if (disclamerText?.GetComponent<Image>() is not { } image) yield break;
        image.Enabled = true;
        image.Sprite = Sprite.FromImage(request.Texture!, name: DisclaimerFile);
        image.PreserveAspect = true;
        disclamerText.SetActive(true);
    }

    /// <summary>
    /// An iterator cannot hand a result back to its caller, so the answer goes through the
    /// callback, once, when the request finishes. Only the absence of an error counts as connected.
    /// </summary>
    private static IEnumerator CheckInternetConnection(Action<bool> action)
    {
        var platform = GamePlatform.Current;
        var request = WebRequest.GetText(platform.ConnectivityProbeUrl, platform.ConnectivityTimeout);
        yield return request;
        action(request.Error is null);
    }

    private void OnConnectivity(bool connected)
    {
        Debug.Log("NET (((((((((((((((((((((((((    = " + (connected ? "True" : "False"));
        NetConnected = connected;
        if (!connected && Brudamorlocal_ins is { } ins && ins && ins.panelhomead is { } panel) panel.SetActive(false);
        // Online, the home-ad popup comes up over the splash (its OK or Cancel closes it).
        if (connected && NativePopup is { } popup && popup) popup.SetActive(true);
    }
}
