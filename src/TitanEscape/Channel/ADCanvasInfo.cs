using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The full native-ad panel: a picture, video, small-picture or three-picture group by the ad's creative
/// kind, the title, source line and action button, and the close button with its hot zone. The host drives
/// it through the bridge receiver (<c>callNaviteData</c>, <c>hideNavite</c>); the player's clicks and
/// closes go back as reports with the ad's id.
/// </summary>
public sealed class ADCanvasInfo : NativeAdPanel
{
    public const string ShowCommand = "reportAdShow", ClickCommand = "reportAdClick", DownloadCommand = "startDownload", CloseCommand = "reportAdclose";

    public GameObject? NativeAd;
    public GameObject? AdImageGroup;
    public Image? AdImage;
    public GameObject? AdSmallGroup;
    public Image? AdSmallImage;
    public GameObject? AdThreeGroup;
    public List<Image> AdThreeImages = new();
    public GameObject? AdVideoGroup;
    public Image? Advideo;
    public GameObject? AdTextGroup;
    public GameObject? AdCloseBtn;
    public GameObject? AdCloseIcon;
    public GameObject? AdBtn;
    public Text? AdBtnText;
    public Text? AdSourceText;
    public Text? AdTitle;

    /// <summary>The ad's description, shown in the media place when the creative has no media.</summary>
    public Text? AdDescText;
    public bool AdTextGroupBtn;
    public bool AdCloseIconBtn;

    /// <summary>The canvas whose scaler the panel sets for the screen's orientation.</summary>
    public CanvasScaler? scaler;

    protected override string ShowReport => ShowCommand;
    protected override string ClickReport => ClickCommand;
    protected override string DownloadReport => DownloadCommand;
    protected override string CloseReport => CloseCommand;
    protected override GameObject? AdRoot => NativeAd;
    protected override bool TextGroupClicks { get => AdTextGroupBtn; set => AdTextGroupBtn = value; }
    protected override bool CloseZoneClicks { get => AdCloseIconBtn; set => AdCloseIconBtn = value; }

    private NativeMediaSlots Slots => new(AdImageGroup, AdImage, AdSmallGroup, AdSmallImage,
        AdThreeGroup, AdThreeGroup?.GetComponent<Image>(), AdThreeImages, AdVideoGroup, Advideo);

    protected override void Start()
    {
        if (scaler is null || !scaler) return;
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        OrientationScaling.Fit(scaler, GameEngine.Require().Ui.ScreenSize);
    }

    /// <summary>Shows the ad of <paramref name="record"/> (message <c>callNaviteData</c>).</summary>
    public void showNativeAD(QRVNaviteAdData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        BeginAd();
        Debug.Log(OutsideText.ForLog(JsonRecords.ToJson(record), 2000) + "=================>>>>>>>>>>>");
        if (FirstAd(record, nameof(ADCanvasInfo)) is not { } item) return;
        if (AdSourceText is not null) AdSourceText.Value = item.source ?? "";
        if (AdBtnText is not null) AdBtnText.Value = item.clickBtnTxt ?? "";
        if (AdTitle is not null) AdTitle.Value = item.title ?? "";
        var config = record.config ?? new QRVADConfig();
        Debug.Log(JsonRecords.ToJson(config) + "============>希纳是");
        PlaceCloseZone(AdCloseBtn, config);
        ApplyClickFlags(config);
        if (!ShowMedia(item, Slots)) return;
        if (NativeCreative.Of(item.creativeType) == NativeMedia.None && AdDescText is not null)
        {
            AdDescText.Value = item.desc ?? "";
            AdDescText.GameObject.SetActive(true);
        }
        FinishAd(item);
    }

    /// <summary>Plays the video group's creative again (its play badge).</summary>
    public void Func() => Advideo?.GetComponent<NativeVideo>()?.Play();

    protected override void infoNative()
    {
        ClearMedia(Slots);
        AdTextGroupBtn = AdCloseIconBtn = false;
        if (AdTitle is not null) AdTitle.Value = "";
        if (AdSourceText is not null) AdSourceText.Value = "";
        if (AdBtnText is not null) AdBtnText.Value = "";
        if (AdDescText is not null)
        {
            AdDescText.Value = "";
            AdDescText.GameObject.SetActive(false);
        }
    }
}
