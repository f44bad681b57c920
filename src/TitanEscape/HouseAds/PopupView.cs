using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;

namespace TitanEscape.HouseAds;

/// <summary>
/// The start-up scene's home-ad popup: a house ad with a button that opens the full-screen house
/// interstitial on top (pausing the game), and the native dialog whose OK or Cancel closes the popup.
/// </summary>
public sealed class PopupView : Behaviour
{
    public const string FullScreenEvent = "ADShow fullscreen";

    private static readonly EngineScoped<PopupView?> _ins = new((PopupView?)null);

    /// <summary>The native dialog whose answer closes the popup.</summary>
    public NativeDialog? dialog;

    public static PopupView? PopupView_ins { get => _ins.Value; set => _ins.Value = value; }

    protected override void Start()
    {
        PopupView_ins = this;
        Debug.Log("Native Start");
    }

    protected override void OnEnable()
    {
        Debug.Log("Native Enabled");
        if (dialog is not null) dialog.Completed += OnDialogCompleted;
    }

    protected override void OnDisable()
    {
        if (dialog is not null) dialog.Completed -= OnDialogCompleted;
    }

    /// <summary>Opens the full-screen house ad over the scene and pauses the game under it.</summary>
    public void HomeAd()
    {
        FullScreenAd();
        Debug.Log(" homead true");
        Time.TimeScale = 0f;
    }

    public void FullScreenAd()
    {
        GameAnalytics.SendEvent(FullScreenEvent);
        FullInster_ImageController.OpenOnTop();
    }

    public void crossShow() => Invoke(nameof(cross), 2f);

    public void OnImageClick() => Application.OpenURL(StoreLink.Page(AdIDs.NativeURL));

    public void OnCrossClick() => Time.TimeScale = 1f;

    public void cross() { }

    private void OnDialogCompleted(NativeDialogResult result)
    {
        if (result is not (NativeDialogResult.Ok or NativeDialogResult.Cancel)) return;
        Debug.Log(result == NativeDialogResult.Ok ? "OK button pressed" : "Cancel button pressed");
        if (Brudamorlocal.Brudamorlocal_ins is { } loader && loader)
        {
            loader.NativePopup?.SetActive(false);
            loader.panelhomead?.SetActive(false);
        }
        Time.TimeScale = 1f;
        Invoke(nameof(cross), 1f);
    }
}
