/*
 * Fills and positions the host's icon ad in one of two layouts, the mini picture or the compact
 * media panel. showNativeAD takes the first ad of the record, writes its texts, places both
 * layouts, then fills and activates the one that the icon type selects. FinishAd comes last and
 * runs only when an ad was found and, for the compact panel, ShowMedia succeeded. infoNative
 * returns the panel to its empty state, and the overrides give the base class this panel's report
 * names, root object and click flags.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The icon-style native ad the host places at a screen edge: a single mini picture (icon type 2) or a
/// compact panel with the media group of the ad's creative kind. Driven by <c>callIconNaviteData</c>,
/// <c>IconSetActive</c> and <c>hideIconNavite</c>; reports with the "icon_" commands.
/// </summary>
public sealed class ADCanvasIconInfo : NativeAdPanel
{
    public const string ShowCommand = "icon_reportAdShow", ClickCommand = "icon_reportAdClick", DownloadCommand = "icon_startDownload", CloseCommand = "icon_reportAdclose";

    public GameObject? Icon_NativeGroup;
    public GameObject? Icon_NativeAd;
    public GameObject? Icon_AdImageGroup;
    public Image? Icon_AdImage;
    public GameObject? Icon_AdSmallGroup;
    public Image? Icon_AdSmallImage;
    public GameObject? Icon_AdThreeGroup;
    public List<Image> Icon_AdThreeImages = new();
    public GameObject? Icon_AdVideoGroup;
    public Image? Icon_Advideo;
    public GameObject? Icon_AdTextGroup;
    public GameObject? Icon_AdCloseBtn;
    public GameObject? Icon_AdCloseIcon;
    public Text? Icon_AdSourceText;
    public Text? Icon_AdTitle;
    public bool Icon_AdTextGroupBtn;
    public bool Icon_AdCloseIconBtn;
    public GameObject? Icon_miniAD;
    public Image? Icon_miniAdImage;
    public GameObject? Icon_miniAdCloseBtn;
    public GameObject? Icon_miniAdCloseIcon;

    protected override string ShowReport => ShowCommand;
    protected override string ClickReport => ClickCommand;
    protected override string DownloadReport => DownloadCommand;
    protected override string CloseReport => CloseCommand;
    protected override GameObject? AdRoot => Icon_NativeGroup;
    protected override bool TextGroupClicks { get => Icon_AdTextGroupBtn; set => Icon_AdTextGroupBtn = value; }
    protected override bool CloseZoneClicks { get => Icon_AdCloseIconBtn; set => Icon_AdCloseIconBtn = value; }

    /// <summary>
    /// Built from the current fields at each read, so a changed reference is picked up. The null
    /// stands where the full panel passes the three-picture group's own Image.
    /// </summary>
    private NativeMediaSlots Slots => new(Icon_AdImageGroup, Icon_AdImage, Icon_AdSmallGroup, Icon_AdSmallImage,
        Icon_AdThreeGroup, null, Icon_AdThreeImages, Icon_AdVideoGroup, Icon_Advideo);

    /// <summary>Shows the icon ad of <paramref name="record"/> (message <c>callIconNaviteData</c>).</summary>
    public void showNativeAD(QRVNaviteAdData record)
    {
        // Thrown before BeginAd, so a null record leaves the present state alone.
        ArgumentNullException.ThrowIfNull(record);
        BeginAd();
        if (FirstAd(record, nameof(ADCanvasIconInfo)) is not { } item) return;
        if (Icon_AdSourceText is not null) Icon_AdSourceText.Value = item.source ?? "";
        if (Icon_AdTitle is not null) Icon_AdTitle.Value = item.title ?? "";
        // A record without an icon part uses the defaults of QRVIconAd for both the position and
        // the layout choice.
        var icon = record.icon ?? new QRVIconAd();
        Place(Icon_NativeAd, icon);
        Place(Icon_miniAD, icon);
        var config = record.config ?? new QRVADConfig();
        ApplyClickFlags(config);
        if (icon.type == QRVIconAd.Mini)
        {
            PlaceCloseZone(Icon_miniAdCloseBtn, config);
            // The ad's icon address wins; a null or empty one gives way to picture 0. If that is
            // empty too, nothing is loaded but the mini object is still activated.
            var address = !string.IsNullOrEmpty(item.icon) ? item.icon : item.Picture(0);
            if (address.Length > 0) LoadPicture(address, Icon_miniAdImage);
            Icon_miniAD?.SetActive(true);
        }
        else
        {
            PlaceCloseZone(Icon_AdCloseBtn, config);
            // A false result leaves before the panel is activated and before FinishAd.
            if (!ShowMedia(item, Slots)) return;
            Icon_NativeAd?.SetActive(true);
        }
        FinishAd(item);
    }

    /// <summary>Shows or hides the whole icon ad (message <c>IconSetActive</c>).</summary>
    public void setIconShow(bool show) => Icon_NativeGroup?.SetActive(show);

    /// <summary>Plays the video group's creative again (its play badge).</summary>
    public void Func() => Icon_Advideo?.GetComponent<NativeVideo>()?.Play();

    protected override void infoNative()
    {
        ClearMedia(Slots);
        // Both layouts are switched off, because showNativeAD only ever activates one and does not
        // hide the other.
        Icon_miniAD?.SetActive(false);
        Icon_NativeAd?.SetActive(false);
        ClearPicture(Icon_miniAdImage);
        Icon_AdTextGroupBtn = Icon_AdCloseIconBtn = false;
        if (Icon_AdTitle is not null) Icon_AdTitle.Value = "";
        if (Icon_AdSourceText is not null) Icon_AdSourceText.Value = "";
    }

    /// <summary>Anchors and places one of the icon's rectangles by the host's placement, inside the canvas.</summary>
    private static void Place(GameObject? target, QRVIconAd icon)
    {
        if (target is null || !target || target.GetComponent<RectTransform>() is not { } rect) return;
        // Without a root canvas, the UI's screen size serves as the bounds.
        var canvas = rect.RootCanvas?.RectTransform.Size ?? GameEngineScreen();
        var (anchor, position) = IconPlacement.positionAssay(rect.SizeDelta, icon, canvas);
        // Both anchors meet at one point and the pivot is the centre, so the position is the
        // offset from that point to the rectangle's middle: at offset 0, a 100-wide icon reaches
        // 50 to each side of the anchor.
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
    }

    private static System.Numerics.Vector2 GameEngineScreen() => TitanEscape.Engine.GameEngine.Require().Ui.ScreenSize;
}
