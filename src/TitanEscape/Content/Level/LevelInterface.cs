/*
 * Builds the interface of one level and connects it to the manager and dialogs that run it. Build
 * adds those two components to the scene's controller, has each builder hang its layer or panel
 * under one canvas, and then lets AddTransitions and Wire pass the finished objects on. Those two
 * must come after the builders, because they copy references as they stand at that moment. The
 * buttons hold no game logic: a press goes to a manager operation, except that Options opens its
 * own screen and Play also hides the Play screen. Later showing and hiding works on the same
 * objects, which the manager and dialogs share with the properties here.
 */
using System.Numerics;
using TitanEscape.Content.Options;
using TitanEscape.Content.Sounds;
using TitanEscape.Keys;
using TitanEscape.UI;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Content.Level;

/// <summary>
/// The in-level interface every gameplay scene shares, and the session manager and dialogs that drive it:
/// the Play screen, the pause button, the pause, success, failure and rate panels, the control layers and the
/// cross-promotion panel, with their buttons named after the operations they call and their keys (Escape
/// pauses and resumes, Enter takes a panel's main action). Build it once per scene with <see cref="Build"/>.
/// </summary>
public sealed class LevelInterface
{
    /// <summary>
    /// Private so that Build is the one way to get an instance: the non-nullable properties below
    /// hold null until its steps have filled them.
    /// </summary>
    private LevelInterface() { }

    public GameManager_KR4 Manager { get; private set; } = null!;
    public GameDialogs_KR4 Dialogs { get; private set; } = null!;
    public GameObject Canvas { get; private set; } = null!;

    /// <summary>
    /// Holds the whole Play screen, backdrop and card, and not just the button inside it. Hiding
    /// this object closes the screen.
    /// </summary>
    public GameObject PlayButton { get; private set; } = null!;
    public GameObject PauseBtn { get; private set; } = null!;
    public GameObject Controls { get; private set; } = null!;
    /// <summary>
    /// Null when the scene turned WithGameControls off, in which case AddActionButton throws. Its
    /// neighbours mobileControls and Joystick are null together when WithMobileControls is off, so
    /// check before using them.
    /// </summary>
    public GameObject? GameControls { get; private set; }
    public GameObject? mobileControls { get; private set; }
    public Joystick? Joystick { get; private set; }
    public GameObject pausedPanel { get; private set; } = null!;
    public GameObject successPanel { get; private set; } = null!;
    public GameObject failedPanel { get; private set; } = null!;
    public GameObject RateUsPanel { get; private set; } = null!;
    public GameObject CAdd { get; private set; } = null!;

    /// <summary>The options screen the pause panel opens.</summary>
    public OptionsScreen Options { get; private set; } = null!;

    /// <summary>Heading and line of the Play screen (a mission set-up may rewrite them).</summary>
    public Text Title { get; private set; } = null!;
    public Text Subtitle { get; private set; } = null!;

    /// <summary>The failure panel's second line, empty until a level clock writes "Time's Up" into it.</summary>
    public Text TimeUptext { get; private set; } = null!;

    /// <summary>The success panel's line for the cash the win paid.</summary>
    public Text rewardText { get; private set; } = null!;

    /// <summary>
    /// Adds <see cref="GameManager_KR4"/> and <see cref="GameDialogs_KR4"/> (with their audio source and sounds) to
    /// <paramref name="controller"/> — the scene's "GameController" object — builds the interface canvas and wires
    /// every field and button. Everything starts hidden except the key legend; the level intro's
    /// <see cref="GameManager_KR4.Startfunc"/> shows Play.
    /// </summary>
    public static LevelInterface Build(GameObject controller, LevelInterfaceOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(controller);
        options ??= new LevelInterfaceOptions();
        // The using declaration keeps the wiring scope open until the method returns, so the
        // components added next and the Wire call near the end both fall inside it. Closing it
        // earlier would let them wake with empty fields.
        using var wiring = EngineObject.BeginWiring(); // the manager and dialogs wake wired
        var ui = new LevelInterface();
        ui.Manager = controller.AddComponent<GameManager_KR4>();
        ui.Dialogs = controller.AddComponent<GameDialogs_KR4>();
        // An audio source already on the controller is reused rather than doubled, and it too
        // loses PlayOnAwake on the next line.
        var audio = controller.GetComponent<AudioSource>() ?? controller.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;

        ui.Canvas = GameUi.Canvas("LevelCanvas", options.SortingOrder);
        var root = ui.Canvas.Transform;
        ui.BuildControlLayers(root, options);
        ui.BuildPauseButton(root);
        ui.BuildPlayScreen(root, options);
        ui.BuildCrossPromotion(root);
        ui.BuildPausePanel(root);
        ui.BuildSuccessPanel(root);
        ui.BuildFailurePanel(root);
        ui.BuildRatePanel(root);
        ui.AddTransitions(root);
        // The options screen's order is the level's plus the builder's own constant, so the two
        // move together: a scene that raises SortingOrder from 10 to 20 raises both by 10.
        ui.Options = OptionsScreenBuilder.Build(options.SortingOrder + OptionsScreenBuilder.SortingOrder);
        ui.Wire();
        // Comes last because BuildCrossPromotion left the panel hidden, and by now it has its
        // closing shade and the manager knows it. It is the one panel that can be open when Build
        // returns.
        if (options.ShowCrossPromotion) ui.CAdd.SetActive(true);
        return ui;
    }

    /// <summary>Adds an on-screen action button to <c>GameControls</c> (see <see cref="GameUi.ActionButton"/>).</summary>
    public Button AddActionButton(string operation, string caption, Action onClick, KeyCode shortcut, KeyCode gamepad = KeyCode.None) =>
        GameUi.ActionButton(GameControls ?? throw new InvalidOperationException("This level was built without GameControls (LevelInterfaceOptions.WithGameControls)."),
            operation, caption, onClick, shortcut, gamepad);

    // ---- layers ------------------------------------------------------------------------------

    private void BuildControlLayers(Transform root, LevelInterfaceOptions options)
    {
        Controls = UiObject.Create("Controls", root);
        Controls.Fill();
        var legend = GameUi.Label("legend", Controls.Transform, "", GameTheme.SmallSize, GameTheme.TextDim);
        // The label is created empty because its words arrive through the binding, which shows
        // bound keys in place of tokens such as {Pause}. Writing the legend straight into the
        // label would show the braces.
        BindingText.Bind(legend, options.Legend);
        legend.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(900f, 32f));
        legend.ShadowColor = Color.Black.WithAlpha(0.6f);

        if (options.WithMobileControls)
        {
            // The layer and its stick are made together and then hidden; Wire hands the layer to
            // the dialogs.
            mobileControls = UiObject.Create("mobileControls", root);
            mobileControls.Fill();
            Joystick = GameUi.Stick("joystick", mobileControls.Transform, GameUi.BottomLeft, new Vector2(60f, 60f), LevelTexts.StickHint, 220f);
            mobileControls.SetActive(false);
        }

        if (options.WithGameControls)
        {
            // Starts without buttons. Scenes add theirs through AddActionButton once Build has
            // returned, which works while the layer is still hidden.
            GameControls = UiObject.Create("GameControls", root);
            GameControls.Fill();
            GameControls.SetActive(false);
        }
    }

    private void BuildPauseButton(Transform root)
    {
        // Using nameof keeps the operation's name in step with the manager's method when that is
        // renamed. The lambda looks up Manager at the press, not now.
        var button = GameUi.Button(nameof(GameManager_KR4.OnTapPause), root, LevelTexts.Pause,
            () => Manager.OnTapPause(), KeyCode.Escape, KeyCode.GamepadStart);
        // Ties the button to the pause action, which the Resume button also carries, so the same
        // key pauses and resumes after a rebind.
        button.Action = GameActions.Pause;
        PauseBtn = button.GameObject;
        PauseBtn.Name = "PauseBtn";
        // The anchor is the top right corner, so both offsets must be negative to bring the button
        // inward.
        PauseBtn.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(84f, 84f));
        PauseBtn.SetActive(false);
    }

    private void BuildPlayScreen(Transform root, LevelInterfaceOptions options)
    {
        var (panel, card) = LevelDialog("PlayButton", root, options.Title, new Vector2(640f, 360f));
        PlayButton = panel;
        // Relies on the dialog naming its heading "title". If no child has that name, this line
        // throws a null reference while the level is being built.
        Title = card.Transform.Find("title")!.GameObject.GetComponent<Text>()!;
        Subtitle = GameUi.Line("subtitle", card.Transform, options.Subtitle, 110f);
        // The arguments after the gamepad key are the quiet flag and the extra shortcuts, so
        // Return, Space and the gamepad's south button all start play.
        var play = GameUi.Button(nameof(GameManager_KR4.StartGame), card.Transform, LevelTexts.Play,
            () => Manager.StartGame(), KeyCode.Return, KeyCode.GamepadSouth, false, KeyCode.Space);
        // The Play screen goes away as play starts; the manager only starts play.
        play.OnClick.AddListener("PlayButton.SetActive(False)", () => PlayButton.SetActive(false));
        play.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(300f, 84f));
        PlayButton.SetActive(false);
    }

    private void BuildCrossPromotion(Transform root)
    {
        var (panel, card) = LevelDialog("CAdd", root, LevelTexts.MoreGames, new Vector2(520f, 360f));
        CAdd = panel;
        var art = GameUi.Panel("promoArt", card.Transform, GameTheme.AccentDark, 20f);
        art.GameObject.Place(new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(180f, 120f));
        GameUi.Label("promoIcon", art.Transform, "NEW!", GameTheme.TitleSize, GameTheme.Text).GameObject.Fill();
        GameUi.Line("promoLine", card.Transform, LevelTexts.MoreGamesLine, 300f, GameTheme.SmallSize);
        // Adds no listener that hides the panel, unlike the Play button; closing is left to
        // closeCAdds on the manager, which receives CAdd in Wire.
        var close = GameUi.Button(nameof(GameManager_KR4.closeCAdds), card.Transform, LevelTexts.Close,
            () => Manager.closeCAdds(), KeyCode.Escape, KeyCode.GamepadEast, true, KeyCode.Return);
        close.GameObject.Place(new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(64f, 64f));
        CAdd.SetActive(false);
    }

    private void BuildPausePanel(Transform root)
    {
        var (panel, card) = LevelDialog("pausedPanel", root, LevelTexts.Paused);
        pausedPanel = panel;
        var resume = GameUi.Button(nameof(GameManager_KR4.OnTapResume), card.Transform, LevelTexts.Resume,
            () => Manager.OnTapResume(), KeyCode.Escape, KeyCode.GamepadStart, false, KeyCode.Return, KeyCode.GamepadSouth);
        resume.Action = GameActions.Pause; // the pause key resumes too, wherever it was moved
        resume.GameObject.Place(new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(320f, 72f));
        var restart = GameUi.Button(nameof(GameManager_KR4.OnTapRestart), card.Transform, LevelTexts.Restart,
            () => Manager.OnTapRestart(), KeyCode.R, KeyCode.GamepadWest, quiet: true);
        // Options is still null while this panel is built, since Build creates that screen later.
        // The lambda reads it at the press; passing Options.Open directly would fail here. The
        // name is a plain string because no manager operation is involved.
        var settings = GameUi.Button("OpenOptions", card.Transform, LevelTexts.Options,
            () => Options.Open(), KeyCode.F10, KeyCode.GamepadNorth, quiet: true);
        var menu = GameUi.Button(nameof(GameManager_KR4.OnTapMain), card.Transform, LevelTexts.MainMenu,
            () => Manager.OnTapMain(), KeyCode.M, KeyCode.GamepadSelect, quiet: true);
        GameUi.ButtonRow(card.Transform, 40f, restart, settings, menu);
        pausedPanel.SetActive(false);
    }

    private void BuildSuccessPanel(Transform root)
    {
        var (panel, card) = LevelDialog("successPanel", root, LevelTexts.Success);
        successPanel = panel;
        GameUi.Line("successLine", card.Transform, LevelTexts.SuccessLine, 100f, GameTheme.BodySize, 44f);
        // The line above sits at 100 with a height of 44, so 146 puts this one just past its end
        // at 144. Making the first line taller means moving this one down.
        rewardText = GameUi.Line("rewardText", card.Transform, "", 146f, GameTheme.BodySize, 36f);
        rewardText.Color = GameTheme.Accent.ToUi();
        // Hidden as well as empty, so setting its text is not enough: whoever fills it must also
        // activate it.
        rewardText.GameObject.SetActive(false);
        var next = GameUi.Button(nameof(GameManager_KR4.OnTapNext), card.Transform, LevelTexts.Next,
            () => Manager.OnTapNext(), KeyCode.Return, KeyCode.GamepadSouth);
        // Below the two lines, clear of the cash line a first win shows.
        next.GameObject.Place(new Vector2(0.5f), new Vector2(0f, -24f), new Vector2(320f, 72f));
        // Calls OnTapRestartOnSuccess, not the OnTapRestart of the pause and failure panels. Keep
        // them apart, as they are separate manager operations.
        var replay = GameUi.Button(nameof(GameManager_KR4.OnTapRestartOnSuccess), card.Transform, LevelTexts.Replay,
            () => Manager.OnTapRestartOnSuccess(), KeyCode.R, KeyCode.GamepadWest, quiet: true);
        var menu = GameUi.Button(nameof(GameManager_KR4.OnTapMain), card.Transform, LevelTexts.MainMenu,
            () => Manager.OnTapMain(), KeyCode.M, KeyCode.GamepadSelect, quiet: true);
        GameUi.ButtonRow(card.Transform, 40f, replay, menu);
        successPanel.SetActive(false);
    }

    private void BuildFailurePanel(Transform root)
    {
        var (panel, card) = LevelDialog("failedPanel", root, LevelTexts.Failed);
        failedPanel = panel;
        GameUi.Line("failedLine", card.Transform, LevelTexts.FailedLine, 100f, GameTheme.BodySize, 44f);
        // Stays active while empty, so a level clock only has to set its text. Wire does not pass
        // it to the dialogs; it is reached through this object's property.
        TimeUptext = GameUi.Line("TimeUptext", card.Transform, "", 146f, GameTheme.BodySize, 40f);
        TimeUptext.Color = GameTheme.Accent.ToUi();
        // R is an extra key here because Return is the main action, so the key that restarts from
        // the pause panel also works after a failure.
        var retry = GameUi.Button(nameof(GameManager_KR4.OnTapRestart), card.Transform, LevelTexts.Retry,
            () => Manager.OnTapRestart(), KeyCode.Return, KeyCode.GamepadSouth, false, KeyCode.R);
        retry.GameObject.Place(new Vector2(0.5f), new Vector2(0f, -24f), new Vector2(320f, 72f));
        var menu = GameUi.Button(nameof(GameManager_KR4.OnTapMain), card.Transform, LevelTexts.MainMenu,
            () => Manager.OnTapMain(), KeyCode.M, KeyCode.GamepadSelect, quiet: true);
        GameUi.ButtonRow(card.Transform, 40f, menu);
        failedPanel.SetActive(false);
    }

    private void BuildRatePanel(Transform root)
    {
        var (panel, card) = LevelDialog("RateUsPanel", root, LevelTexts.RateTitle);
        RateUsPanel = panel;
        for (int i = 0; i < 5; i++)
        {
            var star = GameUi.Panel("star" + i, card.Transform, GameTheme.Accent, 22f);
            // The stars are decoration: they take no taps, and a rating goes through the Rate
            // button alone.
            star.RaycastTarget = false;
            // Under the line, above the buttons.
            star.GameObject.Place(new Vector2(0.5f), new Vector2((i - 2) * 64f, -10f), new Vector2(44f, 44f));
        }
        GameUi.Line("rateLine", card.Transform, LevelTexts.RateLine, 110f, GameTheme.SmallSize);
        var rate = GameUi.Button(nameof(GameManager_KR4.OnRated), card.Transform, LevelTexts.Rate,
            () => Manager.OnRated(), KeyCode.Return, KeyCode.GamepadSouth);
        // Escape and the gamepad's east button choose Later, so backing out of the panel never
        // counts as rating.
        var later = GameUi.Button(nameof(GameManager_KR4.OnLater), card.Transform, LevelTexts.Later,
            () => Manager.OnLater(), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        GameUi.ButtonRow(card.Transform, 40f, rate, later);
        RateUsPanel.SetActive(false);
    }

    private void AddTransitions(Transform root)
    {
        // One shade serves all six panels. A panel that closes during another's fade stops that
        // fade and starts again from its own backdrop colour.
        var shade = GameUi.Panel("panelShade", root, GameTheme.Dimmer, 0f);
        // The shade covers the full canvas while it fades, so as a raycast target it would swallow
        // taps meant for what lies beneath.
        shade.RaycastTarget = false;
        shade.GameObject.Fill();
        shade.GameObject.SetActive(false);
        foreach (var panel in new[] { PlayButton, CAdd, pausedPanel, successPanel, failedPanel, RateUsPanel })
            panel.GetComponent<PanelTransition>()!.CloseShade = shade;
    }

    /// <summary>An in-level dialog: the theme's level motion, returning the panel and its card.</summary>
    private static (GameObject Panel, GameObject Card) LevelDialog(string name, Transform root, string title, Vector2? cardSize = null)
    {
        // A null cardSize is passed on, leaving the size to GameUi.Dialog; the pause, success,
        // failure and rate panels rely on that.
        var dialog = GameUi.Dialog(name, root, title, cardSize, GameTheme.LevelPanel);
        return (dialog.Root, dialog.Card.GameObject);
    }

    private void Wire()
    {
        // A new panel that the manager or dialogs must control needs a line here too, since
        // nothing finds the panels by name. GameControls and mobileControls may be passed on as
        // null.
        Manager.PlayButton = PlayButton;
        Manager.CAdd = CAdd;
        Manager.Controls = Controls;
        // With the level's controls up, closing the cross-promotion panel brings the touch stick back.
        Manager.obj1 = Controls;

        Dialogs.successPanel = successPanel;
        Dialogs.rewardText = rewardText;
        Dialogs.failedPanel = failedPanel;
        Dialogs.pausedPanel = pausedPanel;
        Dialogs.GameControls = GameControls;
        Dialogs.RateUsPanel = RateUsPanel;
        Dialogs.PauseBtn = PauseBtn;
        Dialogs.mobileControls = mobileControls;
        Dialogs.lvlComplete = LevelSoundBank.LevelComplete;
        Dialogs.lvlFail = LevelSoundBank.LevelFail;
        Dialogs.buttonSound = LevelSoundBank.Button;
    }
}
