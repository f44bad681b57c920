/*
 * Builds the main menu in code: the stage and hero, one canvas for the buttons and dialogs, and
 * further canvases for the calendar and the options. Build first makes the MainMenu_KR4 behaviour,
 * because its methods become button handlers, and then writes the finished objects back into its
 * fields. The private builders each add one piece under the canvas root. The dialogs they make
 * start inactive and are shown and hidden with SetActive. OpenShop, OpenSignIn, OpenOptions and
 * Hide do no work when called: they return the closure that runs on the click.
 */
using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Options;
using TitanEscape.Content.Sounds;
using TitanEscape.UI;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Menus;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// Build index 4, "MainMenu_KR4" (also reached as "Main_Menu"): the hero on a lit stage, the menu column
/// (play, continue, shop, rate, more games, exit), the house-ad icons, the exit dialog, the rate prompt, the star
/// rating, the ads-and-privacy dialog and the options screen.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu_KR4;

    /// <summary>
    /// Three of these stand in a row in the RateMe dialog, at x -180, 0 and 180, which leaves 20
    /// between buttons and 40 at each side of the 600-wide card.
    /// </summary>
    private static readonly Vector2 RateButton = new(160f, 56f);

    public static void Build(Scene scene)
    {
        MenuKit.EnsureBridge();
        var stage = MenuBackdrop.Build(scene, GameTheme.Accent);
        var hero = MenuHeroes.Create(0, "playerobj1", stage);

        // Comes before the canvas, since the buttons below need its methods. Its object also
        // carries the audio source for clicks, so host is what the click closures capture.
        var menu = MenuKit.ScreenBehaviour<MainMenu_KR4>();
        var host = menu.GameObject;
        menu.buttonSound = LevelSoundBank.Button;
        menu.playerobj1 = hero;
        new GameObject("MainMenuPrefab").AddComponent<MainMenuPrefab>();

        var (canvas, nav) = MenuKit.Screen("MainMenuCanvas");
        var root = canvas.Transform;
        var logo = GameUi.Label("Logo", root, "TITAN ESCAPE", 64, GameUi.TopRight, new Vector2(-60f, -40f), new Vector2(560f, 80f), GameTheme.Text, TextAnchor.MiddleRight);
        logo.ShadowColor = new Engine.Rendering.Color(0f, 0f, 0f, 0.7f);
        GameUi.Label("Tagline", root, "Break out. Fight back. Grow giant.", GameTheme.SmallSize, GameUi.TopRight, new Vector2(-60f, -120f),
            new Vector2(560f, 30f), GameTheme.Accent, TextAnchor.MiddleRight);

        var column = GameUi.Panel("MenuButtons", root, GameUi.Right, new Vector2(-60f, -60f), new Vector2(360f, 496f));
        var col = column.Transform;
        float y = -36f;
        // Each call returns the current position and moves y down by 76, so the order of the calls
        // is the order on screen: -36, -112, -188 and so on to -416 for EXIT. With buttons 64 high
        // this leaves 12 between rows. The 496-high panel is sized for six rows, so a seventh
        // needs a taller one.
        Vector2 Row() { var p = new Vector2(0f, y); y -= 76f; return p; }
        var play = MenuKit.Button("play", nameof(MainMenu_KR4.Play), col, "PLAY", menu.Play, GameUi.Top, Row(), MenuKit.WideButton, KeyCode.P, KeyCode.GamepadStart);
        MenuKit.Button("Continue", nameof(MainMenu_KR4.Continue), col, "CONTINUE", menu.Continue, GameUi.Top, Row(), MenuKit.WideButton, KeyCode.C, quiet: true);
        // MainMenu_KR4 is not involved here: the handler is a closure from this class, so the
        // operation is a plain string and not a nameof.
        MenuKit.Button("OpenShop", "OpenShop", col, "HERO SHOP", OpenShop(host), GameUi.Top, Row(), MenuKit.WideButton, KeyCode.S, KeyCode.GamepadNorth, quiet: true);
        var feedback = MenuKit.Button("feedback", nameof(MainMenu_KR4.FeedBack), col, "RATE US", menu.FeedBack, GameUi.Top, Row(), MenuKit.WideButton, KeyCode.R, quiet: true);
        MenuKit.Button("moreapps", nameof(MainMenu_KR4.moreapps), col, "MORE GAMES", menu.moreapps, GameUi.Top, Row(), MenuKit.WideButton, KeyCode.M, quiet: true);
        var exit = MenuKit.Button("exitbt", nameof(MainMenu_KR4.Exit), col, "EXIT", menu.Exit, GameUi.Top, Row(), MenuKit.WideButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        // The behaviour reaches these three buttons only as objects, so it can show or hide them
        // without knowing their captions or keys.
        menu.play = play.GameObject;
        menu.feedback = feedback.GameObject;
        menu.exitbt = exit.GameObject;

        // The left side, on the screen under every dialog: rating, daily gifts, cash and the free-cash video.
        // Other screen buttons go here too (keep the dialogs last, so they dim everything).
        GameObject? rateMe = null; // built below, with the other dialogs
        // The closure captures the variable rateMe, not its present null, so a click sees the
        // dialog assigned near the end of Build. Until that assignment the ?. makes a click do
        // nothing.
        MenuKit.Button("ShowRateMe", "ShowRateMe", root, "ENJOYING IT?", () => rateMe?.SetActive(true), GameUi.TopLeft, new Vector2(40f, -36f), new Vector2(220f, 52f), KeyCode.T, quiet: true);
        // The sign-in calendar is on a canvas of its own, over this one.
        var signIn = SignInPanel.Build(showOncePerDay: true, nav.Preferred);
        MenuKit.Button("OpenSignIn", "OpenSignIn", root, "DAILY GIFTS", OpenSignIn(host, signIn), MenuKit.TopLeft, new Vector2(40f, -100f),
            new Vector2(220f, 52f), KeyCode.D, KeyCode.GamepadWest, quiet: true);
        // Only the opening buttons of the privacy and service panels are made here, so that they
        // lie under the dialogs. The panels themselves are built at the end of Build, which hands
        // them these buttons.
        var openPrivacy = MainMenuPrivacy.OpenButton(root);
        var openService = ChannelSettingsPanel.OpenButton(root);
        // The options screen is on a canvas of its own, over this one and the calendar.
        var options = OptionsScreenBuilder.Build();
        MenuKit.Button("OpenOptions", "OpenOptions", root, "OPTIONS", OpenOptions(host, options), MenuKit.TopLeft, new Vector2(492f, -100f),
            new Vector2(160f, 52f), KeyCode.F10, KeyCode.GamepadSelect, quiet: true);
        MenuKit.Wallet(root, GameUi.TopLeft, new Vector2(40f, -164f));
        BuildFreeCash(root);

        // House ads: our other games, at the foot of the screen beside the menu column; the animated icon opens
        // next to the still one in its own scene.
        HouseAdPieces.Rotation(HouseAdPieces.Icon(root));
        new GameObject(nameof(GifAdOpener)).AddComponent<GifAdOpener>();

        // Exit confirmation. Yes tells the host and then closes the game itself: without a host nothing else would.
        var (dialog, panel) = MenuKit.Dialog("dialogexit", root, new Vector2(560f, 300f), "LEAVE THE GAME?");
        GameUi.Label("Question", panel, "The prison will still be there tomorrow.", GameTheme.SmallSize, GameUi.Centre, new Vector2(0f, 20f), new Vector2(480f, 40f), GameTheme.TextDim);
        // Widened to 200 by 56 for its longer caption. With centres at -120 and 120, the gap
        // between YES and NO is 50.
        var yes = MenuKit.Button("ButtonYes", nameof(MainMenu_KR4.ButtonYes), panel, "YES, QUIT", menu.ButtonYes, GameUi.Bottom, new Vector2(-120f, 36f), MenuKit.SmallButton + new Vector2(20f, 0f), KeyCode.Y);
        yes.OnClick.AddListener(nameof(Application.Quit), Application.Quit);
        // Escape and (B) mean NO here but EXIT in the column, and they also close the two rating
        // dialogs. Check both the column and the dialogs before giving a button a new key.
        var no = MenuKit.Button("ButtonNo", nameof(MainMenu_KR4.ButtonNo), panel, "NO", menu.ButtonNo, GameUi.Bottom, new Vector2(120f, 36f), MenuKit.SmallButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        // Starts hidden, and nothing in Build shows it: the behaviour gets it through dialogexit.
        dialog.SetActive(false);
        menu.dialogexit = dialog;

        // Must come before BuildRateMe, whose GIVE STARS button opens this dialog. Rating can be
        // taken as not null because BuildRating sets it before returning.
        var rating = BuildRating(root, host);
        rateMe = BuildRateMe(root, host, rating.Rating!);

        var privacy = MainMenuPrivacy.Build(root, openPrivacy);
        var service = ChannelSettingsPanel.Build(root, openService);

        // Runs after every dialog exists, because it picks buttons out of them. The dialogs'
        // buttons are listed ahead of play, which stands on the screen beneath them, so put a new
        // dialog's button before play too.
        nav.Preferred.AddRange([.. privacy, .. service, no, FindButton(rateMe, nameof(RateMe.RateNow)), FindButton(rating.Rating!, "btn5"), play]);
    }

    /// <summary>
    /// The reward and the caption both read MenuContent.VideoCash, so the amount promised and the
    /// amount given to the caller change together.
    /// </summary>
    private static void BuildFreeCash(Transform root)
    {
        var caller = new GameObject("WatchVideoCaller").AddComponent<WatchVideoCaller>();
        caller.rewardamount = MenuContent.VideoCash;
        // The first $ starts the interpolated string and the one before the brace is a literal
        // dollar sign: a VideoCash of 500 would read "FREE $500: WATCH A VIDEO".
        MenuKit.Button("showvideo", nameof(WatchVideoCaller.showvideo), root, $"FREE ${MenuContent.VideoCash}: WATCH A VIDEO", caller.showvideo,
            GameUi.BottomLeft, new Vector2(40f, 36f), new Vector2(400f, 56f), KeyCode.V, quiet: true);
        var result = GameUi.Label("videoResult", root, "", GameTheme.SmallSize, GameUi.BottomLeft, new Vector2(40f, 100f), new Vector2(400f, 32f),
            GameTheme.Accent, TextAnchor.MiddleLeft);
        // The label starts empty just above the button, and the caller holds it as the place for
        // its text.
        caller.cointext = result;
    }

    /// <summary>
    /// The StarRatingPanel component lives on an object of its own and not on the dialog, so hiding
    /// the dialog does not deactivate it. The dialog is returned through its Rating field.
    /// </summary>
    private static StarRatingPanel BuildRating(Transform root, GameObject host)
    {
        var stars = new GameObject("StarRatingPanel").AddComponent<StarRatingPanel>();
        var (dialog, panel) = MenuKit.Dialog("Rating", root, new Vector2(640f, 340f), "HOW MANY STARS?");
        var buttons = new GameObject[5];
        // The position in this array decides which star calls which method, so it must stay in
        // step with the names built from i + 1 in the loop.
        Action[] handlers = [stars.onRate1, stars.onRate2, stars.onRate3, stars.onRate4, stars.onRate5];
        for (int i = 0; i < 5; i++)
        {
            // For i = 4 this makes btn5, calling onRate5, at x = -200 + 400 = 200 on key 5. Stars
            // 84 wide at steps of 100 leave 16 between them. The key sum relies on the Alpha codes
            // following one another.
            var star = MenuKit.Button("btn" + (i + 1), "onRate" + (i + 1), panel, "", handlers[i], GameUi.Centre,
                new Vector2(-200f + i * 100f, 20f), new Vector2(84f, 84f), KeyCode.Alpha1 + i);
            // The button's own background becomes the star, so the picture is also the click area.
            // The cast throws if the kit ever gives a button another kind of graphic.
            var image = (Image)star.TargetGraphic!;
            image.Sprite = Engine.UI.Sprite.FromImage(MenuPictures.Star, name: "star");
            image.PreserveAspect = true;
            image.Color = StarRatingPanel.Unlit;
            star.OnClick.AddListener("", () => ClickSound.Play(host.GetComponent<MainMenu_KR4>()!, LevelSoundBank.Button));
            buttons[i] = star.GameObject;
        }
        var submit = MenuKit.Button("submit", nameof(StarRatingPanel.onSubmit), panel, "SUBMIT", stars.onSubmit, GameUi.Bottom, new Vector2(0f, 32f), MenuKit.SmallButton, KeyCode.S);
        // Hidden apart from the dialog, so opening the dialog does not bring SUBMIT with it;
        // StarRatingPanel receives the button below and can show it.
        submit.GameObject.SetActive(false);
        // CLOSE only hides the dialog and calls nothing on StarRatingPanel.
        MenuKit.Button("CloseRating", "CloseRating", panel, "CLOSE", Hide(dialog), GameUi.TopRight, new Vector2(-16f, -16f), new Vector2(130f, 48f), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        dialog.SetActive(false);
        stars.Rating = dialog;
        stars.submit = submit.GameObject;
        (stars.btn1, stars.btn2, stars.btn3, stars.btn4, stars.btn5) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        return stars;
    }

    /// <summary>
    /// Here the component sits on the dialog itself, unlike StarRatingPanel. The rating argument is
    /// the star dialog that GIVE STARS switches to.
    /// </summary>
    private static GameObject BuildRateMe(Transform root, GameObject host, GameObject rating)
    {
        var (dialog, panel) = MenuKit.Dialog("RateMe", root, new Vector2(600f, 320f), "ENJOYING THE ESCAPE?");
        var rateMe = dialog.AddComponent<RateMe>();
        GameUi.Label("Ask", panel, "A rating helps other heroes find the way out.", GameTheme.SmallSize, GameUi.Centre, new Vector2(0f, 24f), new Vector2(520f, 40f), GameTheme.TextDim);
        // Looked up once while building, so host must already carry MainMenu_KR4; ScreenBehaviour
        // has added it by then.
        var sound = host.GetComponent<MainMenu_KR4>()!;
        var now = MenuKit.Button("RateNow", nameof(RateMe.RateNow), panel, "RATE NOW", rateMe.RateNow, GameUi.Bottom, new Vector2(-180f, 36f), RateButton, KeyCode.R);
        // RateMe.RateNow is the button's main handler; this second listener adds the click sound
        // and closes the dialog. LATER is wired the same way.
        now.OnClick.AddListener("", () => { ClickSound.Play(sound, LevelSoundBank.Button); dialog.SetActive(false); });
        // Hides this dialog before showing the stars, so the two are not open together.
        var give = MenuKit.Button("GiveStars", "GiveStars", panel, "GIVE STARS", () => { dialog.SetActive(false); rating.SetActive(true); },
            GameUi.Bottom, new Vector2(0f, 36f), RateButton, KeyCode.G, quiet: true);
        give.OnClick.AddListener("", () => ClickSound.Play(sound, LevelSoundBank.Button));
        var later = MenuKit.Button("RateLater", nameof(RateMe.RateLater), panel, "LATER", rateMe.RateLater, GameUi.Bottom, new Vector2(180f, 36f), RateButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        later.OnClick.AddListener("", () => { ClickSound.Play(sound, LevelSoundBank.Button); dialog.SetActive(false); });
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The outer call runs during Build and only captures host; the component lookup, the sound and
    /// the scene load happen on each click.
    /// </summary>
    private static Action OpenShop(GameObject host) => () =>
    {
        ClickSound.Play(host.GetComponent<MainMenu_KR4>()!, LevelSoundBank.Button);
        SceneManager.LoadScene(PlayerShopScene.Name);
    };

    private static Action OpenSignIn(GameObject host, SignViewInfo calendar) => () =>
    {
        ClickSound.Play(host.GetComponent<MainMenu_KR4>()!, LevelSoundBank.Button);
        calendar.Show();
    };

    private static Action OpenOptions(GameObject host, OptionsScreen options) => () =>
    {
        ClickSound.Play(host.GetComponent<MainMenu_KR4>()!, LevelSoundBank.Button);
        options.Open();
    };

    private static Action Hide(GameObject go) => () => go.SetActive(false);

    /// <summary>
    /// Searches inactive children too, since the dialogs are already hidden when Build calls it.
    /// The name is the first argument given to MenuKit.Button, such as "btn5". First throws when
    /// nothing matches, so renaming such a button stops the scene from building instead of quietly
    /// losing its focus entry.
    /// </summary>
    private static Button FindButton(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == name);
}
