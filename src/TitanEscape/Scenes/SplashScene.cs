using System.Numerics;
using TitanEscape.Ads;
using TitanEscape.Scenes.Publisher;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Input;
using TitanEscape.HouseAds;
using TitanEscape.Platform;

namespace TitanEscape.Scenes;

/// <summary>
/// Build index 1: the start-up loader with its loading bar, disclaimer holder, phrase line, the two splash
/// native panels and the home-ad popup, and the timeline that ends in build index 4 (Escape, Enter, Space or a
/// click skip there once the loader's work is done).
/// </summary>
public static class SplashScene
{
    /// <summary>When the timeline calls each loader hook, in game seconds from the splash's start.</summary>
    public static readonly IReadOnlyList<(string Operation, float Seconds)> Cues =
    [
        (nameof(Brudamorlocal.ShowStartFun), 0.5f),
        (nameof(Brudamorlocal.laodfbantivead), 3.0f),
        (nameof(Brudamorlocal.on_secondsplash), 4.0f),
        // The bar fills in 5 s ("Barspeed" 0.2); the menu follows a moment after, not a second of a full bar later.
        (nameof(Brudamorlocal.loadnextscene), 5.3f),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        PublisherCanvasBuilder.Ensure();
        // The game id goes to the settings first: the loader reads it when it wakes.
        new GameObject("GameId").AddWired<GameId>(g => g.gameid = GamePlatform.Current.Settings.GameId);

        var canvas = GameUi.Canvas("SplashCanvas").Transform;
        GameUi.Panel("backdrop", canvas, GameTheme.Backdrop, 0f).GameObject.Fill();
        var title = GameUi.Label("maintext", canvas, "TITAN ESCAPE", 64, GameTheme.Accent);
        title.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 90));
        StartScreen(canvas, title);

        var disclaimer = UiObject.Create<Image>("disclamerText", canvas);
        disclaimer.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(420, 420));
        disclaimer.Enabled = false;
        disclaimer.GameObject.SetActive(false);

        var track = GameUi.Panel("LoadingBar", canvas, GameTheme.PanelEdge, 12f);
        track.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(760, 24));
        var fill = GameUi.Panel("barFill", track.Transform, GameTheme.Accent, 12f);
        fill.GameObject.Fill(3);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        track.GameObject.AddComponent<LoadingBarAnimator>().bar = fill;

        var phrase = GameUi.Label("load_Text", canvas, "", GameTheme.BodySize, GameTheme.Text);
        phrase.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(1000, 44));

        // Between the title and the bar, apart from each other.
        var medium = NativePanel("fbnativemedium", canvas, new Vector2(0, 40), new Vector2(720, 300));
        var small = NativePanel("fbnativesmall", canvas, new Vector2(0, -165), new Vector2(720, 90));

        var (popup, homeAd) = HomeAdPopup(canvas);
        if (FuLLInster_ImageSaver.instance is not { } saver || !saver) new GameObject("FuLLInster_ImageSaver").AddComponent<FuLLInster_ImageSaver>();

        var loaderObject = new GameObject("Brudamorlocal");
        var loader = loaderObject.AddWired<Brudamorlocal>(b =>
        {
            b.LoadingBar = track.GameObject;
            b.disclamerText = disclaimer.GameObject;
            b.load_Text = phrase;
            b.fbnativemedium = medium;
            b.fbnativesmall = small;
            b.NativePopup = popup;
            b.panelhomead = homeAd;
        });
        loaderObject.AddWired<SplashTimeline>(t =>
        {
            t.loader = loader;
            t.cues = Cues.ToList();
        });
    }

    // The start screen: the product name in the title, the start event, and the intro movie on a button.
    private static void StartScreen(Transform canvas, Text title)
    {
        var start = new GameObject(nameof(AdsStart)).AddComponent<AdsStart>();
        start.maintext = title;
        new GameObject(nameof(AdsUtils)).AddComponent<AdsUtils>().GameBannerPositionObj = BannerPosition.BOTTOM;
        GameUi.Button(nameof(AdsStart.showmovie), canvas, "WATCH INTRO", start.showmovie, KeyCode.W, KeyCode.GamepadNorth)
            .GameObject.Place(GameUi.TopRight, new Vector2(-40, -40), new Vector2(240, 56));
    }

    /// <summary>
    /// The home-ad popup (shown when the network check passes): a card with the house poster, a button that
    /// opens the full-screen house interstitial on top, and the native dialog's OK and Cancel that close it.
    /// </summary>
    private static (GameObject Popup, GameObject Panel) HomeAdPopup(Transform canvas)
    {
        var popup = GameUi.Panel("NativePopup", canvas, GameTheme.Dimmer, 0f);
        popup.GameObject.Fill();
        var dialog = popup.GameObject.AddComponent<NativeDialog>();
        var card = GameUi.Panel("panelhomead", popup.Transform, GameTheme.Panel, 24f);
        card.GameObject.Place(GameUi.Centre, Vector2.Zero, new Vector2(640, 460));
        var view = popup.GameObject.AddComponent<PopupView>();
        view.dialog = dialog;
        GameUi.Label("homeAdTitle", card.Transform, "New from Titanforge", GameTheme.BodySize, GameUi.Top, new Vector2(0, -22), new Vector2(600, 40));
        var poster = GameUi.Picture("homeAdPoster", card.Transform, InterstitialPoster.Poster, GameUi.Top, new Vector2(0, -72), new Vector2(480, 270));
        poster.RaycastTarget = true;
        poster.GameObject.AddComponent<Button>().OnClick.AddListener(nameof(PopupView.HomeAd), view.HomeAd);
        GameUi.Button(nameof(PopupView.HomeAd), card.Transform, "SEE IT", view.HomeAd, KeyCode.V)
            .GameObject.Place(GameUi.Bottom, new Vector2(-200, 28), new Vector2(170, 60));
        GameUi.Button(nameof(NativeDialog.OnOk), card.Transform, "OK", dialog.OnOk, KeyCode.Return)
            .GameObject.Place(GameUi.Bottom, new Vector2(0, 28), new Vector2(170, 60));
        GameUi.Button(nameof(NativeDialog.OnCancel), card.Transform, "CANCEL", dialog.OnCancel, KeyCode.Escape, quiet: true)
            .GameObject.Place(GameUi.Bottom, new Vector2(200, 28), new Vector2(170, 60));
        popup.GameObject.SetActive(false);
        return (popup.GameObject, card.GameObject);
    }

    // The native-ad panels are empty frames until an ad is put in them; the loader shows only a filled one.
    private static GameObject NativePanel(string name, Transform canvas, Vector2 position, Vector2 size)
    {
        var panel = GameUi.Panel(name, canvas, GameTheme.Panel, 20f);
        panel.GameObject.Place(new Vector2(0.5f, 0.5f), position, size);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
