using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Keys;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes.Consent;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The main menu's ads-and-privacy dialog behind its own button: the consent card to confirm (or untick) consent,
/// the privacy card with the policy text behind it, and the withdraw panel. This consent screen is not the run's
/// first, so it never leaves the menu.
/// </summary>
public static class MainMenuPrivacy
{
    private static readonly Vector2 DialogSize = new(1100f, 680f), ConsentAt = new(200f, 20f), PrivacyAt = new(-330f, 20f);
    private const float RowY = 20f - 190f - 88f;

    /// <summary>The button that opens the dialog, on the screen under every dialog; <see cref="Build"/> wires it.</summary>
    public static Button OpenButton(Transform root)
    {
        var button = GameUi.Button("OpenPrivacy", root, "PRIVACY", () => { }, KeyCode.I, quiet: true);
        button.GameObject.Place(GameUi.TopLeft, new Vector2(276f, -36f), new Vector2(200f, 52f));
        return button;
    }

    /// <summary>Builds the dialogs under <paramref name="root"/> and wires <paramref name="openButton"/>; returns the buttons focus should prefer, best first.</summary>
    public static IReadOnlyList<Button> Build(Transform root, Button openButton)
    {
        // The pictures and the text are found under the game id, which a run started here has not stored yet.
        new GameObject("GameId").AddComponent<GameId>().gameid = GamePlatform.Current.Settings.GameId;
        var dialog = GameUi.Dialog("PrivacyMenu", root, "ADS AND PRIVACY", DialogSize);
        var card = dialog.Card;
        var consent = new GameObject(nameof(AdsConsentFirstController)).AddComponent<AdsConsentFirstController>();
        PrivacyScreens.ConsentCard(card, consent, ConsentAt);
        var status = GameUi.Label("consentStatus", card, "", GameTheme.SmallSize - 2, GameUi.Bottom, new Vector2(0f, 8f), new Vector2(DialogSize.X - 80f, 28f), GameTheme.TextDim);
        var hint = GameUi.Label(nameof(AdsConsentFirstController.notTickedHint), card, "Tick the box first: nothing was saved.", GameTheme.SmallSize - 2,
            GameUi.Bottom, new Vector2(0f, 8f), new Vector2(DialogSize.X - 80f, 28f), GameTheme.Accent);
        hint.GameObject.SetActive(false);
        consent.notTickedHint = hint;
        var save = GameUi.Button(nameof(AdsConsentFirstController.On_consentokMainbutton), card, "SAVE", consent.On_consentokMainbutton, KeyCode.Return, KeyCode.GamepadSouth);
        save.GameObject.Place(GameUi.Centre, new Vector2(ConsentAt.X + 140f, RowY), GameUi.RowButtonSize + new Vector2(20f, 0f));
        save.OnClick.AddListener("", () => status.Value = consent.Ticked ? "Saved: the ads you see may be chosen to suit you." : "");

        var privacyCard = PrivacyScreens.PictureHolder(nameof(InitializePanels.PrivacyPanel), card, PrivacyAt, PrivacyScreens.SideSize, active: false);
        var withdraw = BuildWithdraw(root, consent, status);
        var panels = new GameObject(nameof(InitializePanels)).AddComponent<InitializePanels>();
        (panels.PrivacyPanel, panels.WithdrawPanel) = (privacyCard.GameObject, withdraw.Picture);

        var text = PrivacyScreens.PolicyBehindButton(card, root, new Vector2(PrivacyAt.X, RowY));

        GameUi.Button("OpenWithdraw", card, "WITHDRAW", () => withdraw.Root.SetActive(true), KeyCode.W, quiet: true)
            .GameObject.Place(GameUi.TopLeft, new Vector2(24f, -24f), new Vector2(190f, 52f));
        var close = GameUi.Button("ClosePrivacy", card, "CLOSE", () => dialog.Root.SetActive(false), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        close.GameObject.Place(GameUi.TopRight, new Vector2(-24f, -24f), new Vector2(150f, 52f));
        dialog.Root.SetActive(false);

        openButton.OnClick.RemoveAllListeners();
        openButton.OnClick.AddListener("OpenPrivacy", () =>
        {
            // The card opens on the saved answer.
            if (Prefs.GetInt(SavedKeys.ConsentAd) != 0) consent.On_tickbutton();
            else consent.On_Untickbutton();
            hint.GameObject.SetActive(false);
            status.Value = "";
            dialog.Root.SetActive(true);
        });

        return [withdraw.Confirm, text.Close, save];
    }

    private static (GameObject Root, GameObject Picture, Button Confirm) BuildWithdraw(Transform root, AdsConsentFirstController consent, Text status)
    {
        var dialog = GameUi.Dialog("WithdrawDialog", root, "WITHDRAW CONSENT", new Vector2(720f, 600f));
        var picture = PrivacyScreens.PictureHolder(nameof(InitializePanels.WithdrawPanel), dialog.Card, new Vector2(0f, 10f), PrivacyScreens.CardSize, active: true);
        var confirm = GameUi.Button(nameof(AdsConsentFirstController.On_withdraw), dialog.Card, "WITHDRAW", consent.On_withdraw, KeyCode.W, KeyCode.GamepadSouth);
        confirm.OnClick.AddListener("", () =>
        {
            consent.On_Untickbutton();
            status.Value = "Consent withdrawn: the ads you see are no longer chosen for you.";
            dialog.Root.SetActive(false);
        });
        var keep = GameUi.Button("KeepConsent", dialog.Card, "KEEP", () => dialog.Root.SetActive(false), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        GameUi.ButtonRow(dialog.Card, 28f, keep, confirm);
        dialog.Root.SetActive(false);
        return (dialog.Root, picture.GameObject, confirm);
    }
}
