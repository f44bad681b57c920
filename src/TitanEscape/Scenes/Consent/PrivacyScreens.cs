using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Privacy;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Consent;

/// <summary>
/// The pieces the consent and privacy screens share (the store boot, the channel boot and the main menu): the two
/// looks of the consent card over a plain card that stands in when the pictures are missing, the privacy card's
/// holder and the policy text dialog.
/// </summary>
public static class PrivacyScreens
{
    /// <summary>Size of the consent and withdraw cards and of the privacy card beside them (the pictures' own sizes).</summary>
    public static readonly Vector2 CardSize = new(640f, 380f), SideSize = new(380f, 380f);

    // Where the pictures draw the check box row, from the card's top left.
    private static readonly Vector2 CheckRow = new(30f, -280f), CheckRowSize = new(560f, 72f);

    private static readonly string FallbackText =
        "We show ads so every mission stays free to play. With your OK the ads are chosen to suit you. " +
        "Change it any time from the main menu.\n\nYes, personalise my ads.";

    /// <summary>
    /// The consent card at <paramref name="position"/>: the *not ticked* look (shown first) and the *ticked* look, each
    /// an image its picture dresses, with a button that moves to the other look (Space or (Y)); the check box drawn on
    /// the picture is pressable too. A plain card below shows the words when the pictures are missing.
    /// </summary>
    public static void ConsentCard(Transform parent, AdsConsentFirstController consent, Vector2 position)
    {
        var fallback = GameUi.Panel("consentCard", parent, GameUi.Centre, position, CardSize, GameTheme.Panel);
        fallback.RaycastTarget = false;
        GameUi.Label("consentHeading", fallback.Transform, "ADS KEEP THE ESCAPE FREE", GameTheme.BodySize + 6, GameUi.Top, new Vector2(0f, -24f),
            new Vector2(CardSize.X - 40f, 48f), GameTheme.Accent);
        GameUi.Label("consentWords", fallback.Transform, FallbackText, GameTheme.SmallSize, GameUi.Top, new Vector2(0f, -96f),
            new Vector2(CardSize.X - 80f, 200f), GameTheme.Text, TextAnchor.UpperLeft);

        consent.consentad_untickpanel = Look("consentad_untickpanel", parent, position, nameof(AdsConsentFirstController.On_tickbutton),
            "TICK THE BOX", consent.On_tickbutton);
        consent.consenttad_tickpanel = Look("consenttad_tickpanel", parent, position, nameof(AdsConsentFirstController.On_Untickbutton),
            "UNTICK THE BOX", consent.On_Untickbutton);
        consent.consenttad_tickpanel.SetActive(false);
    }

    /// <summary>An image a per-game picture dresses later: not drawn until then, placed at <paramref name="position"/>.</summary>
    public static Image PictureHolder(string name, Transform parent, Vector2 position, Vector2 size, bool active)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Enabled = false;
        image.PreserveAspect = true;
        image.GameObject.Place(GameUi.Centre, position, size);
        image.GameObject.SetActive(active);
        return image;
    }

    /// <summary>
    /// The privacy policy text in a dialog named <paramref name="name"/> (hidden): a scroll view named
    /// <paramref name="scrollName"/> holding the text <paramref name="textName"/>, a line on how to scroll and a close button.
    /// </summary>
    public static (GameDialog Dialog, ScrollRect Scroll, Text Text, Button Close) PolicyDialog(string name, Transform parent, string scrollName,
        string textName, string closeName, string closeOperation, Action close, Vector2? cardSize = null)
    {
        var size = cardSize ?? new Vector2(1040f, 620f);
        var dialog = GameUi.Dialog(name, parent, "PRIVACY POLICY", size);
        var (scroll, text) = GameUi.ScrollText(scrollName, dialog.Card, textName, GameUi.Top, new Vector2(0f, -100f), size - new Vector2(60f, 230f));
        GameUi.Label("scrollHint", dialog.Card, "Scroll: mouse wheel, Up / Down, Page Up / Page Down, Home / End", GameTheme.SmallSize - 4,
            GameUi.Bottom, new Vector2(0f, 96f), new Vector2(size.X - 80f, 28f), GameTheme.TextDim);
        var closeButton = GameUi.Button(closeOperation, dialog.Card, "CLOSE", close, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        closeButton.GameObject.Name = closeName;
        closeButton.GameObject.Place(GameUi.Bottom, new Vector2(0f, 24f), GameUi.RowButtonSize);
        dialog.Root.SetActive(false);
        return (dialog, scroll, text, closeButton);
    }

    /// <summary>
    /// The privacy text behind a "READ THE POLICY" button (R or (X)) placed on <paramref name="buttonParent"/>: the panel that
    /// opens and closes it, its dialog on <paramref name="dialogParent"/> and the text's loader, whose one text is "privacyUI0".
    /// </summary>
    public static (GameDialog Dialog, ScrollRect Scroll, Text Text, Button Close) PolicyBehindButton(Transform buttonParent, Transform dialogParent,
        Vector2 buttonAt)
    {
        var policy = new GameObject(nameof(privacypolicy)).AddComponent<privacypolicy>();
        var read = GameUi.Button(nameof(privacypolicy.OnPrivacyButtonClicked), buttonParent, "READ THE POLICY", policy.OnPrivacyButtonClicked,
            KeyCode.R, KeyCode.GamepadWest, quiet: true);
        read.GameObject.Name = nameof(privacypolicy.privacyButton);
        read.GameObject.Place(GameUi.Centre, buttonAt, GameUi.RowButtonSize + new Vector2(60f, 0f));
        var text = PolicyDialog(nameof(privacypolicy.scrollview), dialogParent, "PolicyScroll", "privacyUI0",
            nameof(privacypolicy.crossbt), nameof(privacypolicy.OnExitButtonClicked), policy.OnExitButtonClicked);
        (policy.scrollview, policy.crossbt, policy.privacyButton) = (text.Dialog.Root, text.Close.GameObject, read.GameObject);
        new GameObject(nameof(Privacy_PolicyUIText)).AddComponent<Privacy_PolicyUIText>().privacyUI = [text.Text];
        return text;
    }

    private static GameObject Look(string name, Transform parent, Vector2 position, string operation, string caption, Action toggle)
    {
        var look = PictureHolder(name, parent, position, CardSize, active: true);
        look.PreserveAspect = false;
        var box = UiObject.Create<Image>(operation == nameof(AdsConsentFirstController.On_tickbutton) ? "TickBox" : "UntickBox", look.Transform);
        box.Color = Color.Clear;
        box.GameObject.AddComponent<Button>().OnClick.AddListener(operation, toggle);
        box.GameObject.Place(GameUi.TopLeft, CheckRow, CheckRowSize);
        var button = GameUi.Button(operation, look.Transform, caption, toggle, KeyCode.Space, KeyCode.GamepadNorth, quiet: true);
        button.GameObject.Place(GameUi.Bottom, new Vector2(-140f, -120f), GameUi.RowButtonSize + new Vector2(20f, 0f));
        return look.GameObject;
    }
}
