/*
 * Creates the objects through which ads from the host are shown: a message receiver and one canvas
 * holding the full ad panel, the icon ad and a mask. Ensure is the entry point and can be called
 * repeatedly, since it makes each part only when its static instance is missing. Each ad builder
 * follows one pattern: an active host object carries the panel component, the visible parts are
 * built beneath it and stored in its fields, and those parts are then switched off. The small
 * helpers at the end make the media groups, pictures, video cover, ad tag and close zone that both
 * ad layouts share.
 */
using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Content.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Publisher;

/// <summary>
/// Makes the bridge receiver and the publisher canvas once a run: the full native-ad panel, the icon ad and
/// the mask, all hidden until the host sends something. Scenes that can start a run call <see cref="Ensure"/>.
/// </summary>
public static class PublisherCanvasBuilder
{
    public const string CanvasName = "PublisherCanvas";

    /// <summary>The receiver and the canvas, made when this run has none yet.</summary>
    public static void Ensure()
    {
        // The second test catches a reference that is not null but evaluates to false as an engine
        // object; without it such a receiver would count as present and no new one would be made.
        if (ClientIdeMessage.instance is not { } receiver || !receiver)
            new GameObject(HostProtocol.ReceiverObjectName).AddComponent<ClientIdeMessage>();
        // Checked separately from the receiver, so either can be made again without duplicating
        // the other.
        if (PublisherCanvas.instance is null) Build();
    }

    /// <summary>
    /// PublisherCanvas goes on last, so the three panels are already in place beneath the canvas
    /// when it is attached.
    /// </summary>
    private static void Build()
    {
        var canvas = GameUi.Canvas(CanvasName, NativeAdContent.SortingOrder);
        var root = canvas.Transform;
        BuildFullPanel(canvas, root);
        BuildIconPanel(root);
        BuildMask(root);
        canvas.AddComponent<PublisherCanvas>();
    }

    // ---- the full panel ------------------------------------------------------------------------

    private static void BuildFullPanel(GameObject canvas, Transform root)
    {
        // The host stays active and only its NativeAd child is switched off, so the component on
        // the host is not deactivated along with the ad it shows.
        var host = UiObject.Create("ADCanvas", root);
        host.Fill();
        var panel = host.AddComponent<ADCanvasInfo>();
        // The scaler belongs to the canvas, not to this host, which is why the canvas object is
        // passed in alongside its transform.
        panel.scaler = canvas.GetComponent<CanvasScaler>();

        var nativeAd = GameUi.Panel("NativeAd", host.Transform, GameTheme.Dimmer, 0f); // catches the pointer: the ad is modal
        nativeAd.GameObject.Fill();
        var card = GameUi.Panel("NativeAdCard", nativeAd.Transform, GameTheme.Panel, 22f);
        card.GameObject.Place(GameUi.Centre, Vector2.Zero, NativeAdContent.CardSize);
        var cardT = card.Transform;

        var mediaArea = GameUi.Panel("AdMediaArea", cardT, GameTheme.Backdrop, 14f);
        // The area is only a backdrop; presses are taken by the media groups laid over it.
        mediaArea.RaycastTarget = false;
        mediaArea.GameObject.Place(GameUi.Top, new Vector2(0f, -16f), NativeAdContent.MediaSize);
        var media = mediaArea.Transform;

        // Four media groups fill the same area, one per kind of ad: single picture, small picture,
        // three pictures and video. They overlap completely, so showing one means keeping the
        // others off.
        panel.AdImageGroup = Group("AdImageGroup", media, panel.clickNativeBtn);
        panel.AdImage = Picture("AdImage", panel.AdImageGroup.Transform, NativeAdContent.MediaSize);
        panel.AdSmallGroup = Group("AdSmallGroup", media, panel.clickNativeBtn);
        panel.AdSmallImage = Picture("AdSmallImage", panel.AdSmallGroup.Transform, NativeAdContent.SmallPictureSize);
        panel.AdThreeGroup = Group("AdThreeGroup", media, panel.clickNativeBtn, background: true);
        panel.AdThreeImages = ThreePictures("AdThreeImage", panel.AdThreeGroup.Transform, 0f);
        panel.AdVideoGroup = Group("AdVideoGroup", media, panel.clickNativeBtn);
        panel.Advideo = Video("Advideo", panel.AdVideoGroup.Transform, NativeAdContent.MediaSize, panel.Func);
        panel.AdDescText = GameUi.Label("AdDescText", media, "", GameTheme.TitleSize - 8, GameTheme.Text);
        // The description is inset by 40 units from the media area and starts off. It belongs to
        // no group, so it has to be switched on and off by itself.
        panel.AdDescText.GameObject.Fill(40f);
        panel.AdDescText.GameObject.SetActive(false);
        // Attached to the media area and not to a group, so the tag stays whichever group is
        // showing.
        AdTag(media);

        // The button needs a graphic to receive presses, so a fully transparent image covers the
        // title and source text and makes the whole block clickable.
        var text = UiObject.Create<Image>("AdTextGroup", cardT);
        text.Color = Engine.Rendering.Color.Clear;
        text.GameObject.Place(GameUi.BottomLeft, new Vector2(16f, 16f), new Vector2(390f, 92f));
        text.GameObject.AddComponent<Button>().OnClick.AddListener(nameof(ADCanvasInfo.clickNativeTextGroup), panel.clickNativeTextGroup);
        panel.AdTextGroup = text.GameObject;
        panel.AdTitle = GameUi.Label("AdTitle", text.Transform, "", GameTheme.BodySize, GameUi.TopLeft, Vector2.Zero, new Vector2(390f, 44f), alignment: TextAnchor.MiddleLeft);
        panel.AdSourceText = GameUi.Label("AdSourceText", text.Transform, "", GameTheme.SmallSize - 2, GameUi.BottomLeft, Vector2.Zero, new Vector2(390f, 36f),
            GameTheme.TextDim, TextAnchor.MiddleLeft);

        var action = GameUi.Button(nameof(ADCanvasInfo.clickNativeBtn), cardT, "", panel.clickNativeBtn);
        // The kit is given the handler's name when it creates the button; the object is then
        // renamed so that it carries the panel's own name for it.
        action.GameObject.Name = "AdBtn";
        action.GameObject.Place(GameUi.BottomRight, new Vector2(-16f, 28f), new Vector2(170f, 60f));
        panel.AdBtn = action.GameObject;
        // Depends on the kit's button having a child named exactly "Caption". If that child were
        // renamed, this line would throw while the canvas is being built.
        panel.AdBtnText = action.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>();

        (panel.AdCloseBtn, panel.AdCloseIcon) = CloseZone("AdCloseBtn", "AdCloseIcon", cardT, panel.clickNativeCloseBg, panel.onNativeClose);
        panel.NativeAd = nativeAd.GameObject;
        // The inner groups are switched off as well as the whole ad. Otherwise, turning NativeAd
        // on would show all four media layouts stacked together.
        foreach (var group in new[] { panel.AdImageGroup, panel.AdSmallGroup, panel.AdThreeGroup, panel.AdVideoGroup }) group.SetActive(false);
        nativeAd.GameObject.SetActive(false);
    }

    // ---- the icon ad ---------------------------------------------------------------------------

    private static void BuildIconPanel(Transform root)
    {
        var host = UiObject.Create("ADIconCanvas", root);
        host.Fill();
        var panel = host.AddComponent<ADCanvasIconInfo>();
        // Holds two alternative layouts, the compact panel and the mini icon, both centred on the
        // same point. Each has its own switch beneath this common one.
        var group = UiObject.Create("Icon_NativeGroup", host.Transform);
        group.Fill();
        panel.Icon_NativeGroup = group;

        var compact = GameUi.Panel("Icon_NativeAd", group.Transform, GameTheme.Panel.WithAlpha(240), 16f);
        compact.GameObject.Place(GameUi.Centre, Vector2.Zero, NativeAdContent.IconPanelSize);
        panel.Icon_NativeAd = compact.GameObject;
        var c = compact.Transform;
        // The media takes the left 150 units and the text block the right 130, each 8 units in
        // from the edge, so the icon panel must be at least 296 wide to keep them apart.
        var mediaSize = new Vector2(150f, 94f);
        var media = UiObject.Create("Icon_AdMedia", c);
        media.Place(GameUi.Left, new Vector2(8f, 0f), mediaSize);
        panel.Icon_AdImageGroup = Group("Icon_AdImageGroup", media.Transform, panel.clickNativeBtn);
        panel.Icon_AdImage = Picture("Icon_AdImage", panel.Icon_AdImageGroup.Transform, mediaSize);
        panel.Icon_AdSmallGroup = Group("Icon_AdSmallGroup", media.Transform, panel.clickNativeBtn);
        panel.Icon_AdSmallImage = Picture("Icon_AdSmallImage", panel.Icon_AdSmallGroup.Transform, mediaSize);
        panel.Icon_AdThreeGroup = Group("Icon_AdThreeGroup", media.Transform, panel.clickNativeBtn);
        panel.Icon_AdThreeImages = Enumerable.Range(0, 3).Select(k =>
        {
            var image = Picture("Icon_AdThreeImage" + (k + 1), panel.Icon_AdThreeGroup.Transform, new Vector2(48f, 60f));
            // For k = 0, 1, 2 the centres fall at -50, 0 and 50. With pictures 48 wide the row
            // spans 148 units and leaves 2 between neighbours, just inside the 150 of the media
            // area.
            image.RectTransform.AnchoredPosition = new Vector2((k - 1) * 50f, 0f);
            return image;
        }).ToList();
        panel.Icon_AdVideoGroup = Group("Icon_AdVideoGroup", media.Transform, panel.clickNativeBtn);
        panel.Icon_Advideo = Video("Icon_Advideo", panel.Icon_AdVideoGroup.Transform, mediaSize, panel.Func);
        AdTag(media.Transform);

        var text = UiObject.Create<Image>("Icon_AdTextGroup", c);
        text.Color = Engine.Rendering.Color.Clear;
        text.GameObject.Place(GameUi.Right, new Vector2(-8f, 0f), new Vector2(130f, 94f));
        text.GameObject.AddComponent<Button>().OnClick.AddListener(nameof(ADCanvasIconInfo.clickNativeTextGroup), panel.clickNativeTextGroup);
        panel.Icon_AdTextGroup = text.GameObject;
        panel.Icon_AdTitle = GameUi.Label("Icon_AdTitle", text.Transform, "", GameTheme.SmallSize, GameUi.Top, Vector2.Zero, new Vector2(130f, 56f));
        panel.Icon_AdSourceText = GameUi.Label("Icon_AdSourceText", text.Transform, "", GameTheme.SmallSize - 6, GameUi.Bottom, Vector2.Zero, new Vector2(130f, 30f),
            GameTheme.TextDim);
        (panel.Icon_AdCloseBtn, panel.Icon_AdCloseIcon) = CloseZone("Icon_AdCloseBtn", "Icon_AdCloseIcon", c, panel.clickNativeCloseBg, panel.onNativeClose);

        var mini = UiObject.Create("Icon_miniAD", group.Transform);
        mini.Place(GameUi.Centre, Vector2.Zero, NativeAdContent.MiniIconSize);
        panel.Icon_miniAD = mini;
        var miniFrame = GameUi.Panel("Icon_miniFrame", mini.Transform, GameTheme.Accent, 20f);
        // The negative margin pushes the frame 3 units past the icon on every side, which leaves
        // an accent border visible around the picture.
        miniFrame.GameObject.Fill(-3f);
        miniFrame.GameObject.AddComponent<Button>().OnClick.AddListener(nameof(ADCanvasIconInfo.clickNativeBtn), panel.clickNativeBtn);
        // Picture turns off pointer hits, so a press on the icon reaches the frame's button behind
        // it.
        panel.Icon_miniAdImage = Picture("Icon_miniAdImage", mini.Transform, NativeAdContent.MiniIconSize);
        AdTag(mini.Transform);
        (panel.Icon_miniAdCloseBtn, panel.Icon_miniAdCloseIcon) = CloseZone("Icon_miniAdCloseBtn", "Icon_miniAdCloseIcon", mini.Transform,
            panel.clickNativeCloseBg, panel.onNativeClose);

        // Both layouts and all media groups start off, so switching on the outer group alone
        // displays neither; the layout and its media have to be chosen too.
        foreach (var g in new[] { panel.Icon_AdImageGroup, panel.Icon_AdSmallGroup, panel.Icon_AdThreeGroup, panel.Icon_AdVideoGroup, compact.GameObject, mini })
            g.SetActive(false);
        group.SetActive(false);
    }

    private static void BuildMask(Transform root)
    {
        var host = UiObject.Create("JADMask", root);
        host.Fill();
        // The view is handed to JADMask still active, unlike the ad panels, which are switched off
        // by their own builders.
        var view = GameUi.Panel("JADMaskView", host.Transform, GameTheme.Dimmer, 0f);
        view.GameObject.Fill();
        host.AddComponent<JADMask>().View = view.GameObject;
    }

    // ---- pieces ----------------------------------------------------------------------------------

    /// <summary>A media group filling its area, pressed as an ad click; the three-picture group's own image is its dim background.</summary>
    private static GameObject Group(string name, Transform parent, Action onClick, bool background = false)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.GameObject.Fill();
        // A clear image still gives the button something to press. With background set, it becomes
        // white at a quarter opacity behind the pictures.
        image.Color = background ? new Engine.Rendering.Color(1f, 1f, 1f, 0.25f) : Engine.Rendering.Color.Clear;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(nameof(NativeAdPanel.clickNativeBtn), onClick);
        return image.GameObject;
    }

    /// <summary>
    /// Makes an empty picture slot. The image is disabled so that no blank rectangle is drawn
    /// before a picture arrives, which means that whoever sets the picture must also enable it.
    /// Pointer hits are off so that presses go to the button on the surrounding group.
    /// </summary>
    private static Image Picture(string name, Transform parent, Vector2 size)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.GameObject.Place(GameUi.Centre, Vector2.Zero, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    private static List<Image> ThreePictures(string name, Transform parent, float y)
    {
        var size = NativeAdContent.ThreePictureSize;
        // ToList runs the creation once, here. A bare Select is lazy and would make three more
        // objects each time the result was enumerated.
        return Enumerable.Range(0, 3).Select(k =>
        {
            var image = Picture(name + (k + 1), parent, size);
            // Centres are one picture width plus 12 apart, with the middle one at zero. A width of
            // 100 would give -112, 0 and 112, leaving a gap of 12 between pictures.
            image.RectTransform.AnchoredPosition = new Vector2((k - 1) * (size.X + 12f), y);
            return image;
        }).ToList();
    }

    /// <summary>The video stand-in: the cover picture, a play badge that plays it again, and the countdown.</summary>
    private static Image Video(string name, Transform parent, Vector2 size, Action play)
    {
        // Only the cover's image component starts disabled, not its object, so the badge and
        // countdown beneath it do not depend on a cover picture having arrived.
        var cover = Picture(name, parent, size);
        var badge = GameUi.Button(nameof(ADCanvasInfo.Func), cover.Transform, "PLAY", play);
        badge.GameObject.Name = name + "Play";
        // The badge scales with the height of the video: at the icon ad's 94 units it is 33.84
        // across, with a corner radius of 16.92. That radius is half the side, which turns the
        // square into a circle.
        float round = size.Y * 0.36f;
        badge.GameObject.Place(GameUi.Centre, Vector2.Zero, new Vector2(round, round));
        badge.GameObject.GetComponent<Image>()!.Sprite = Sprite.Rounded(round / 2f); // a round play badge
        badge.ShowShortcutHint = false;
        var pill = GameUi.Panel(name + "CountdownPill", cover.Transform, GameTheme.Backdrop.WithAlpha(200), 10f);
        // Keeps the pill from swallowing presses, so a tap on its backing counts as a tap on the
        // ad.
        pill.RaycastTarget = false;
        pill.GameObject.Place(GameUi.BottomRight, new Vector2(-8f, 8f), new Vector2(64f, 28f));
        var countdown = GameUi.Label(name + "Countdown", pill.Transform, "", GameTheme.SmallSize - 4, GameTheme.Text);
        countdown.GameObject.Fill();
        // The fields are filled after the component is attached, so NativeVideo cannot count on
        // them during its own creation.
        var video = cover.GameObject.AddComponent<NativeVideo>();
        video.seconds = NativeAdContent.VideoSeconds;
        video.playBadge = badge.GameObject;
        video.countdown = countdown;
        return cover;
    }

    /// <summary>The small "AD" tag players need to tell an ad from the game.</summary>
    private static void AdTag(Transform parent)
    {
        var tag = GameUi.Panel("AdTag", parent, GameTheme.Backdrop.WithAlpha(200), 6f);
        // The tag lies over clickable media and must let presses through to it.
        tag.RaycastTarget = false;
        tag.GameObject.Place(GameUi.BottomLeft, new Vector2(4f, 4f), new Vector2(36f, 20f));
        GameUi.Label("AdTagText", tag.Transform, "AD", GameTheme.SmallSize - 8, GameTheme.TextDim).GameObject.Fill();
    }

    /// <summary>The close hot zone (sized and tinted by the host) with the visible close button inside it.</summary>
    private static (GameObject Zone, GameObject Icon) CloseZone(string zoneName, string iconName, Transform card, Action pressZone, Action close)
    {
        // Two nested buttons with different outcomes: the outer zone runs pressZone, while the X
        // inside it runs close. Both objects are returned so that the panel can adjust the zone
        // and the icon separately.
        var zone = UiObject.Create<Image>(zoneName, card);
        zone.GameObject.Place(GameUi.TopRight, new Vector2(-6f, -6f), new Vector2(56f, 56f));
        zone.Color = NativeAdPanel.CloseColor;
        zone.GameObject.AddComponent<Button>().OnClick.AddListener(nameof(NativeAdPanel.clickNativeCloseBg), pressZone);
        var icon = GameUi.Button(nameof(NativeAdPanel.onNativeClose), zone.Transform, "X", close, KeyCode.X);
        icon.GameObject.Name = iconName;
        icon.GameObject.Place(GameUi.Centre, Vector2.Zero, NativeAdContent.CloseIconSize);
        // Turns off the on-screen hint only; the X key given to the button above stays assigned.
        icon.ShowShortcutHint = false;
        return (zone.GameObject, icon.GameObject);
    }
}
