/*
 * Receives AdMob's single event stream and turns each event into a log line, a flag change, both
 * or nothing. Awake publishes the manager, keeps its game object across scene loads and
 * subscribes; OnAdMobEvent then picks a handler from the event's format and kind, and OnDestroy
 * unsubscribes. The public show, hide and request methods are separate from that path: their
 * bodies are empty, except request_interestitial, which sets two flags. State therefore changes
 * through lifecycle methods, a few Loaded or FailedToLoad handlers, and outside code writing the
 * public members.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Ads;

/// <summary>
/// The game's one ad manager: the fixed point buttons bind their banner, interstitial and video operations to,
/// and the place AdMob's callbacks are logged. It requests and shows nothing itself: the ads the player sees are
/// asked of the host through the channel bridge, and rewards are paid from the bridge's answer. Lives from the
/// first scene that holds it to the end of the run.
/// </summary>
public sealed class AdsManagerMainMenu : Behaviour
{
    /// <summary>
    /// Filled in Awake, so it reads null until a manager has awakened, and a later manager replaces
    /// the earlier one. AdsStart checks for null before using it.
    /// </summary>
    private static readonly EngineScoped<AdsManagerMainMenu?> _instance = new((AdsManagerMainMenu?)null);

    /// <summary>The manager made last; empty until the first one exists.</summary>
    public static AdsManagerMainMenu? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>
    /// The exact network object subscribed to in Awake. Keeping it lets OnDestroy detach from that
    /// same object even if AdNetworks.Current has since been replaced; it is null before Awake and
    /// after OnDestroy.
    /// </summary>
    private IAdMob? _admob;

    public bool is_admobban_show { get; set; }
    /// <summary>
    /// Start clears it and Interstitial_HandleAdLoaded sets it; the handlers for closing and
    /// failing leave it unchanged.
    /// </summary>
    public bool check_interestitialAdmob { get; set; }
    public bool check_VideoAdmob { get; set; }
    /// <summary>
    /// Holds the outcome of the latest normal banner load: true after Loaded, false after
    /// FailedToLoad. Closing the banner or leaving the application does not alter it.
    /// </summary>
    public bool checknormalbanner;
    /// <summary>
    /// Set together with check2 by request_interestitial; no method of this class reads either or
    /// sets them back to false.
    /// </summary>
    public bool check1;
    public bool check2;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
        _admob = AdNetworks.Current.AdMob;
        // Must be matched by the removal in OnDestroy, because the subscription makes the network
        // hold a reference to this manager and would keep calling it after it is destroyed.
        _admob.AdEvent += OnAdMobEvent;
    }

    protected override void Start()
    {
        // Awake has already subscribed at this point, so these resets also override a flag set by
        // an event that arrived before Start. The normal banner flag is not among them and keeps
        // its value.
        is_admobban_show = false;
        check_interestitialAdmob = false;
        check_VideoAdmob = false;
    }

    protected override void OnDestroy()
    {
        // The null check covers a manager destroyed without its Awake having run, when there is no
        // subscription to remove.
        if (_admob is not null) _admob.AdEvent -= OnAdMobEvent;
        _admob = null;
    }

    // ---- operations buttons bind to: none of them requests or shows anything -----------------

    public void showsmartbanner() { }
    public void hidebanner() { }
    public void request_smart_banner() { }
    public void show_normal_banner() { }
    public void hide_normal_banner() { }
    public void request_normal_banner() { }
    public void show_Big_banner() { }
    public void hide_Big_banner() { }
    public void request_Big_banner() { }

    /// <summary>Marks an interstitial request; nothing is requested.</summary>
    public void request_interestitial()
    {
        check1 = true;
        check2 = true;
    }

    public void Request_AdmobInterestitial() { }
    public void show_interestitial() { }
    public void request_rewardvideo() { }
    public void showrewardvideo() { }
    public void watchvideomopub() { }

    // ---- AdMob callbacks ---------------------------------------------------------------------

    public void HandleAdLoaded(object? sender, AdMobEvent args) => Debug.Log("HandleAdLoaded event received.");

    /// <summary>
    /// Reads args.Message, the network's failure text; a null message would simply add nothing to
    /// the line, since string concatenation treats null as empty.
    /// </summary>
    public void HandleAdFailedToLoad(object? sender, AdMobEvent args) =>
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleAdClosed(object? sender, AdMobEvent args) => Debug.Log("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, AdMobEvent args) => Debug.Log("HandleAdLeftApplication event received");

    public void Normal_HandleAdLoaded(object? sender, AdMobEvent args)
    {
        // Smart and normal banners write the same log text, so the log alone does not tell them
        // apart; this flag changes for the normal banner only.
        checknormalbanner = true;
        Debug.Log("HandleAdLoaded event received.");
    }

    public void Normal_HandleAdFailedToLoad(object? sender, AdMobEvent args)
    {
        checknormalbanner = false;
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);
    }

    public void Normal_HandleAdClosed(object? sender, AdMobEvent args) => Debug.Log("HandleAdClosed event received");

    public void Normal_HandleAdLeftApplication(object? sender, AdMobEvent args) => Debug.Log("HandleAdLeftApplication event received");

    /// <summary>
    /// The router still sends big banner loads, failures and closings to these empty bodies, so
    /// those events leave no log line and no state, unlike LeftApplication below.
    /// </summary>
    public void BigHandleAdLoaded(object? sender, AdMobEvent args) { }
    public void BigHandleAdFailedToLoad(object? sender, AdMobEvent args) { }
    public void BigHandleAdClosed(object? sender, AdMobEvent args) { }

    public void BigHandleAdLeftApplication(object? sender, AdMobEvent args) => Debug.Log("BigHandleAdLeftApplication event received");

    public void Interstitial_HandleAdLoaded(object? sender, AdMobEvent args)
    {
        check_interestitialAdmob = true;
        Debug.Log("Interstitial_HandleAdLoaded event received.");
    }

    /// <summary>
    /// An interstitial failure or opening ends here without a trace in the log or in
    /// check_interestitialAdmob.
    /// </summary>
    public void Interstitial_HandleAdFailedToLoad(object? sender, AdMobEvent args) { }
    public void Interstitial_HandleAdOpened(object? sender, AdMobEvent args) { }

    public void Interstitial_HandleAdClosed(object? sender, AdMobEvent args) => Debug.Log("Interstitial_HandleAdClosed event received");

    public void Interstitial_HandleAdLeftApplication(object? sender, AdMobEvent args) => Debug.Log("Interstitial_HandleAdLeftApplication event received");

    /// <summary>
    /// Video handlers touch no flag, so check_VideoAdmob does not follow what happens to a video.
    /// </summary>
    public void RewardBasedVideo_OnAdOpening(object? sender, AdMobEvent args) => Debug.Log("onvideo adopened");

    /// <summary>Logs the reward and grants nothing: rewards come from the host bridge's answer.</summary>
    public void RewardBasedVideo_OnAdRewarded(object? sender, AdMobEvent args) => Debug.Log("onvideo give reward");

    public void RewardBasedVideo_OnAdFailedToLoad(object? sender, AdMobEvent args) => Debug.Log("onvideo failedtoload");

    public void RewardBasedVideo_OnAdLoaded(object? sender, AdMobEvent args) { }

    // Routes the network's one stream of callbacks to the handler of that format and event.
    private void OnAdMobEvent(AdMobEvent e)
    {
        // Matches format and kind together, so a new combination needs its own arm. For example,
        // NormalBanner with FailedToLoad selects Normal_HandleAdFailedToLoad, which clears
        // checknormalbanner and logs the message. A pair without an arm, such as SmartBanner with
        // Opened, gives null and is dropped silently.
        Action<object?, AdMobEvent>? handler = (e.Format, e.Kind) switch
        {
            (AdMobFormat.SmartBanner, AdMobEventKind.Loaded) => HandleAdLoaded,
            (AdMobFormat.SmartBanner, AdMobEventKind.FailedToLoad) => HandleAdFailedToLoad,
            (AdMobFormat.SmartBanner, AdMobEventKind.Closed) => HandleAdClosed,
            (AdMobFormat.SmartBanner, AdMobEventKind.LeftApplication) => HandleAdLeftApplication,
            (AdMobFormat.NormalBanner, AdMobEventKind.Loaded) => Normal_HandleAdLoaded,
            (AdMobFormat.NormalBanner, AdMobEventKind.FailedToLoad) => Normal_HandleAdFailedToLoad,
            (AdMobFormat.NormalBanner, AdMobEventKind.Closed) => Normal_HandleAdClosed,
            (AdMobFormat.NormalBanner, AdMobEventKind.LeftApplication) => Normal_HandleAdLeftApplication,
            (AdMobFormat.BigBanner, AdMobEventKind.Loaded) => BigHandleAdLoaded,
            (AdMobFormat.BigBanner, AdMobEventKind.FailedToLoad) => BigHandleAdFailedToLoad,
            (AdMobFormat.BigBanner, AdMobEventKind.Closed) => BigHandleAdClosed,
            (AdMobFormat.BigBanner, AdMobEventKind.LeftApplication) => BigHandleAdLeftApplication,
            (AdMobFormat.Interstitial, AdMobEventKind.Loaded) => Interstitial_HandleAdLoaded,
            (AdMobFormat.Interstitial, AdMobEventKind.FailedToLoad) => Interstitial_HandleAdFailedToLoad,
            (AdMobFormat.Interstitial, AdMobEventKind.Opened) => Interstitial_HandleAdOpened,
            (AdMobFormat.Interstitial, AdMobEventKind.Closed) => Interstitial_HandleAdClosed,
            (AdMobFormat.Interstitial, AdMobEventKind.LeftApplication) => Interstitial_HandleAdLeftApplication,
            (AdMobFormat.RewardedVideo, AdMobEventKind.Opened) => RewardBasedVideo_OnAdOpening,
            (AdMobFormat.RewardedVideo, AdMobEventKind.Rewarded) => RewardBasedVideo_OnAdRewarded,
            (AdMobFormat.RewardedVideo, AdMobEventKind.FailedToLoad) => RewardBasedVideo_OnAdFailedToLoad,
            (AdMobFormat.RewardedVideo, AdMobEventKind.Loaded) => RewardBasedVideo_OnAdLoaded,
            _ => null,
        };
        // Runs the handler synchronously inside the network's event call and passes the network as
        // sender, which no handler here uses.
        handler?.Invoke(_admob, e);
    }
}
