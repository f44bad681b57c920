/*
 * Lays out the first-run screen on one canvas, with the consent card on the right, the privacy
 * card on the left and a button under each. Build makes the background layers first, then creates
 * each controller and gives it the interface objects it works on. The privacy text getter is
 * started by a StartEvent on its own object, after it has been handed the splash picture.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Privacy;
using TitanEscape.Scenes.Consent;
using TitanEscape.UI;

namespace TitanEscape.Scenes;

/// <summary>
/// The store boot: the ad-consent card (skipped in the first frame once consent was given), the privacy card
/// beside it, the privacy policy text behind a button, and the splash picture behind everything.
/// </summary>
public static class StoreBootScene
{
    private static readonly Vector2 ConsentAt = new(190f, 30f), PrivacyAt = new(-350f, 30f);
    /// <summary>
    /// Comes to -248. The first 30 repeats the Y of both cards as a literal, so moving the cards up
    /// or down leaves the buttons behind unless this changes too.
    /// </summary>
    private const float ButtonRowY = 30f - 190f - 88f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = GameUi.Canvas("BootCanvas");
        var root = canvas.Transform;
        GameUi.Panel("backdrop", root, GameTheme.Backdrop, 0f).GameObject.Fill();
        // Disabled while it has no picture, and closed to raycasts like the shade above it.
        var splash = UiObject.Create<Image>("G_loadingsplash", root);
        splash.Enabled = false;
        splash.RaycastTarget = false;
        splash.GameObject.Fill();
        var shade = GameUi.Panel("shade", root, GameTheme.Backdrop.WithAlpha(210), 0f);
        shade.RaycastTarget = false;
        shade.GameObject.Fill();
        GameUi.Label("bootTitle", root, "BEFORE YOU PLAY", GameTheme.TitleSize, GameUi.Top, new Vector2(0f, -36f), new Vector2(900f, 64f), GameTheme.Text);

        // Made before the card and the OK button because both are wired to this instance.
        var consent = new GameObject(nameof(AdsConsentFirstController)).AddComponent<AdsConsentFirstController>();
        PrivacyScreens.ConsentCard(root, consent, ConsentAt);
        GameUi.Button(nameof(AdsConsentFirstController.On_consentokbutton), root, "OK", consent.On_consentokbutton, KeyCode.Return, KeyCode.GamepadSouth)
            .GameObject.Place(GameUi.Centre, new Vector2(ConsentAt.X + 140f, ButtonRowY), GameUi.RowButtonSize + new Vector2(20f, 0f));
        GameUi.Label("consentNote", root, "Tick the box to allow personalised ads. OK goes on either way; without a tick we ask again next time.",
            GameTheme.SmallSize - 2, GameUi.Bottom, new Vector2(0f, 14f), new Vector2(1200f, 28f), GameTheme.TextDim);

        var privacyCard = PrivacyScreens.PictureHolder(nameof(InitializePanels.PrivacyPanel), root, PrivacyAt, PrivacyScreens.SideSize, active: false);
        // The panel is assigned after the component joins an active object, so code in its Awake
        // cannot count on it.
        new GameObject(nameof(InitializePanels)).AddComponent<InitializePanels>().PrivacyPanel = privacyCard.GameObject;

        PrivacyScreens.PolicyBehindButton(root, root, new Vector2(PrivacyAt.X, ButtonRowY));

        var getter = new GameObject(nameof(PrivacyTextGetter)).AddComponent<PrivacyTextGetter>();
        getter.G_loadingsplash = splash.GameObject;
        // Added last, so G_loadingsplash is already set when the event fires.
        getter.GameObject.AddComponent<StartEvent>().OnStart.AddListener(nameof(PrivacyTextGetter.onloadprivacycontent), getter.onloadprivacycontent);
    }
}
