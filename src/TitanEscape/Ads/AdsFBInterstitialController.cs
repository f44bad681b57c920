using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// The Audience Network interstitial. Each load tries the family's three placements in turn, custom, primary,
/// then all, moving one step down after each failure and stopping after the third; a success, a new load or a
/// show starts again from the custom one. The placements are read from <see cref="AdIDs"/> at each request.
/// </summary>
public sealed class AdsFBInterstitialController : Behaviour
{
    private static readonly EngineScoped<AdsFBInterstitialController?> _instance = new((AdsFBInterstitialController?)null);

    public static AdsFBInterstitialController? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The current request, or none; every load disposes of the one before.</summary>
    public IFacebookInterstitialAd? interstitialAd;
    public bool isLoaded;
    public bool check1;
    public bool check2;

    /// <summary>The placement family: 1 exit, 2 panel, any other value main.</summary>
    public int fb_idSelector;

    /// <summary>The placement of the current request.</summary>
    public string interID = "";

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        isLoaded = false;
        check1 = false;
        check2 = false;
        loadinterstitial();
    }

    protected override void OnDestroy()
    {
        interstitialAd?.Dispose();
        interstitialAd = null;
        Debug.Log("InterstitialAdTest was destroyed!");
    }

    public void LoadInterstitial()
    {
        check1 = false;
        check2 = false;
        loadinterstitial();
    }

    /// <summary>Shows a loaded interstitial; in every case a fresh load starts from the custom placement.</summary>
    public void ShowInterstitial()
    {
        if (isLoaded && interstitialAd is not null)
        {
            Debug.Log("show fb interestitial");
            isLoaded = false;
            interstitialAd.Show();
        }
        LoadInterstitial();
    }

    /// <summary>The placement for a family and a step of the ladder.</summary>
    public static string Placement(int idSelector, bool check1, bool check2)
    {
        int step = !check1 ? 1 : !check2 ? 2 : 3;
        return (idSelector, step) switch
        {
            (2, 1) => AdIDs.FBInterPanel_CustomID,
            (2, 2) => AdIDs.FBInterPanelID,
            (2, _) => AdIDs.FBInterPanel_AllID,
            (1, 1) => AdIDs.FBInterExit_CustomID,
            (1, 2) => AdIDs.FBInterExitID,
            (1, _) => AdIDs.FBInterExit_AllID,
            (_, 1) => AdIDs.FBInter_CustomID,
            (_, 2) => AdIDs.FBInterID,
            _ => AdIDs.FBInter_AllID,
        };
    }

    public void loadinterstitial()
    {
        if (interstitialAd is not null)
        {
            Debug.Log("DISPOSE");
            interstitialAd.Dispose();
            interstitialAd = null;
        }
        interID = Placement(fb_idSelector, check1, check2);
        var ad = AdNetworks.Current.Facebook.CreateInterstitial(interID);
        interstitialAd = ad;
        ad.Register(GameObject);
        // Only the current request's answers count: a disposed one must not move the ladder.
        ad.Loaded += () => { if (interstitialAd == ad) OnLoaded(); };
        ad.Failed += error => { if (interstitialAd == ad) OnFailed(error); };
        ad.Impression += () => Debug.Log("Interstitial ad logged impression.");
        ad.Clicked += () => Debug.Log("Interstitial ad clicked.");
        ad.DestroyedWithoutClose += () =>
        {
            Debug.Log("Interstitial activity destroyed without being closed first.");
            Debug.Log("Game should resume.");
        };
        ad.Load();
    }

    private void OnLoaded()
    {
        Debug.Log("Interstitial ad loaded.");
        check2 = false;
        isLoaded = true;
        check1 = false;
    }

    private void OnFailed(string error)
    {
        isLoaded = false;
        Debug.Log("Interstitial ad failed to load with error:-" + interID + "-:" + error);
        if (!check1) check1 = true;
        else if (!check2) check2 = true;
        else return;
        loadinterstitial();
    }
}
