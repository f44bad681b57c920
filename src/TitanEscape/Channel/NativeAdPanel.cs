using System.Collections;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// What the full and the icon native-ad panels share: the ad id, the click flags, the close zone's size and
/// tint, the media groups by creative kind, the picture loads and the reports to the host.
/// <para>
/// The show is reported once every picture of the ad is on screen, and not when one fails. Each ad is a new
/// generation: a reset (the next ad, a hide, a close) aborts the loads still running and drops any that land
/// late, so a slow picture of an old ad never appears on a new one and an old show is never reported.
/// </para>
/// </summary>
public abstract class NativeAdPanel : Behaviour
{
    /// <summary>The close zone's tint in test mode: green, about half visible.</summary>
    public static readonly Color TestCloseColor = new(0f, 1f, 34f / 255f, 120f / 255f);

    /// <summary>The close zone's tint otherwise: invisible, still pressable.</summary>
    public static readonly Color CloseColor = new(0f, 1f, 34f / 255f, 0f);

    /// <summary>The last ad's id, echoed in every report; kept until the next ad.</summary>
    public string adId = "";

    private readonly List<WebRequest> _requests = new();
    private int _generation;
    private int _pending;
    private bool _pictureFailed;
    private string? _showToReport;

    // ---- what each panel names differently ----------------------------------------------------

    protected abstract string ShowReport { get; }
    protected abstract string ClickReport { get; }
    protected abstract string DownloadReport { get; }
    protected abstract string CloseReport { get; }

    /// <summary>The object shown and hidden as the whole ad.</summary>
    protected abstract GameObject? AdRoot { get; }

    protected abstract bool TextGroupClicks { get; set; }
    protected abstract bool CloseZoneClicks { get; set; }

    /// <summary>Hides every media group, empties the texts and pictures (the panel's own reset).</summary>
    protected abstract void infoNative();

    /// <summary>How many picture loads of the current ad are still running.</summary>
    public int PendingPictures => _pending;

    // ---- operations bound to the panel's buttons ----------------------------------------------

    public void clickNativeBtn()
    {
        Debug.Log("点击广告");
        if (!string.IsNullOrEmpty(adId)) ClientIdeSystem.Control(ClickReport, adId);
    }

    public void onNativeDownload()
    {
        Debug.Log("点击下载按钮");
        if (!string.IsNullOrEmpty(adId)) ClientIdeSystem.Control(DownloadReport, adId);
    }

    public void onNativeClose()
    {
        Debug.Log("关闭广告");
        Hide();
        // An ad that never came has nothing to report closed.
        if (!string.IsNullOrEmpty(adId)) ClientIdeSystem.Control(CloseReport, adId);
    }

    public void clickNativeCloseBg()
    {
        Debug.Log("点击关闭");
        if (CloseZoneClicks) clickNativeBtn();
    }

    public void clickNativeTextGroup()
    {
        Debug.Log("点击文字");
        if (TextGroupClicks) clickNativeBtn();
    }

    /// <summary>The host hid the ad: hide and reset, no report.</summary>
    public void onCallNativeClose() => Hide();

    // ---- steps the panels share ---------------------------------------------------------------

    /// <summary>Starts a new ad: the loads of the one before are dropped, the panel is reset.</summary>
    protected void BeginAd()
    {
        _generation++;
        foreach (var request in _requests) request.Abort();
        _requests.Clear();
        _pending = 0;
        _pictureFailed = false;
        _showToReport = null;
        infoNative();
    }

    /// <summary>The first ad of a record with the success code, or null (logged) when there is none to show.</summary>
    protected static QRVNaviteAdItem? FirstAd(QRVNaviteAdData record, string panel)
    {
        if (record.code != QRVNaviteAdData.Success) return null;
        if (record.adList is { Count: > 0 } list && list[0] is { } item) return item;
        Debug.LogWarning($"{panel}: code {QRVNaviteAdData.Success} but the ad list is empty; nothing shown");
        return null;
    }

    /// <summary>Copies the click flags from the record's settings.</summary>
    protected void ApplyClickFlags(QRVADConfig config)
    {
        TextGroupClicks = config.isTextBtn;
        CloseZoneClicks = config.closeBgBtn;
    }

    /// <summary>Sizes, places and tints a close zone from the record's settings (Y counts downwards there).</summary>
    protected static void PlaceCloseZone(GameObject? zone, QRVADConfig config)
    {
        if (zone is null || !zone) return;
        if (zone.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = new System.Numerics.Vector2(config.closeBtnWidth, config.closeBtnHeight);
            rect.AnchoredPosition = new System.Numerics.Vector2(config.closePosX, -config.closePosY);
        }
        if (zone.GetComponent<Image>() is { } image) image.Color = config.isTest ? TestCloseColor : CloseColor;
    }

    /// <summary>
    /// Fills the media group of the ad's creative kind and shows it; false when the kind needs a first picture
    /// the ad does not give (the ad is then not shown at all). More addresses than pictures use the pictures there are.
    /// </summary>
    protected bool ShowMedia(QRVNaviteAdItem item, NativeMediaSlots slots)
    {
        switch (NativeCreative.Of(item.creativeType))
        {
            case NativeMedia.BigPicture:
                if (item.Picture(0).Length == 0) return false;
                LoadPicture(item.Picture(0), slots.Image);
                slots.ImageGroup?.SetActive(true);
                break;
            case NativeMedia.Video:
                if (item.Picture(0).Length == 0) return false;
                LoadPicture(item.Picture(0), slots.Video);
                slots.VideoGroup?.SetActive(true);
                slots.Video?.GetComponent<NativeVideo>()?.Play();
                break;
            case NativeMedia.SmallPicture:
                Debug.Log("加载小图广告 " + OutsideText.ForLog(item.Picture(0), 200));
                if (item.Picture(0).Length > 0)
                {
                    LoadPicture(item.Picture(0), slots.SmallImage);
                    slots.SmallGroup?.SetActive(true);
                }
                break;
            case NativeMedia.ThreePictures:
                if (item.PictureCount == 0) return false;
                if (slots.ThreeGroupImage is { } background) LoadPicture(item.Picture(0), background);
                int used = Math.Min(item.PictureCount, slots.ThreeImages.Count);
                if (item.PictureCount > used)
                    Debug.LogWarning($"native ad {OutsideText.ForLog(item.adId ?? "", 64)}: {item.PictureCount} pictures for {used} places; the first {used} are shown");
                for (int k = 0; k < used; k++)
                    if (item.Picture(k).Length > 0) LoadPicture(item.Picture(k), slots.ThreeImages[k]);
                slots.ThreeGroup?.SetActive(true);
                break;
        }
        return true;
    }

    /// <summary>Shows the ad and reports it once its pictures are on screen.</summary>
    protected void FinishAd(QRVNaviteAdItem item)
    {
        AdRoot?.SetActive(true);
        adId = item.adId ?? "";
        _showToReport = adId;
        ReportWhenLoaded();
    }

    /// <summary>Loads a picture of the current ad into <paramref name="image"/>; addresses from outside are checked first.</summary>
    protected void LoadPicture(string address, Image? image)
    {
        if (image is null || !image) return;
        if (!NativeAdAddress.IsAllowed(address, Application.StreamingAssetsPath, out var why))
        {
            Debug.LogWarning($"native ad picture refused ({why}): {OutsideText.ForLog(address, 200)}");
            _pictureFailed = true;
            return;
        }
        var request = WebRequest.GetTexture(address);
        _requests.Add(request);
        _pending++;
        StartCoroutine(DonwoladPic(request, image, _generation));
    }

    private IEnumerator DonwoladPic(WebRequest request, Image image, int generation)
    {
        yield return request;
        if (generation != _generation) yield break; // a load of an ad that is gone
        _requests.Remove(request);
        _pending--;
        if (request.Error is { } error)
        {
            Debug.LogWarning(OutsideText.ForLog(error, 300) + "-----------------");
            _pictureFailed = true;
        }
        else if (image)
        {
            image.Sprite = Sprite.FromImage(request.Texture!, name: "nativeAd");
            image.Enabled = true;
        }
        ReportWhenLoaded();
    }

    private void ReportWhenLoaded()
    {
        if (_showToReport is not { } id || _pending > 0) return;
        _showToReport = null;
        if (_pictureFailed)
        {
            Debug.LogWarning($"native ad {OutsideText.ForLog(id, 64)}: a picture did not load; the show is not reported");
            return;
        }
        ClientIdeSystem.Control(ShowReport, id);
    }

    private void Hide()
    {
        AdRoot?.SetActive(false);
        BeginAd();
    }

    /// <summary>Hides and clears the shared media groups.</summary>
    protected static void ClearMedia(NativeMediaSlots slots)
    {
        foreach (var group in slots.Groups) group?.SetActive(false);
        foreach (var picture in slots.Pictures) ClearPicture(picture);
    }

    /// <summary>Empties a picture and hides it: an empty picture would draw as a plain block.</summary>
    protected static void ClearPicture(Image? picture)
    {
        if (picture is null || !picture) return;
        picture.Sprite = null;
        picture.Enabled = false;
    }
}
