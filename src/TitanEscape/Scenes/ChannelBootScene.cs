/*
 * Builds the whole screen in code and wires its components together; what happens afterwards is
 * driven by JPrivacyPolicy and JPPDetails. Build leaves the consent view, the policy dialog and
 * the loader inactive. JPrivacyPolicy.Start then either shows the view or calls openGame, which
 * activates the loader. The fields of both components must therefore be set here, before Start or
 * a button press uses them.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Privacy;
using TitanEscape.Scenes.Consent;
using TitanEscape.Session;
using TitanEscape.UI;

namespace TitanEscape.Scenes;

/// <summary>
/// The channel boot: the privacy screen, which a player who agreed before passes in the first frame, with the
/// host's policy screen and the host's policy text one press away; agreeing wakes the boot loader, which opens
/// build index 1 and tells the host "102". Laid out for the screen's 1024 × 576 reference.
/// </summary>
public static class ChannelBootScene
{
    private static readonly Vector2 CardSize = new(900f, 470f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = GameUi.Canvas("BootCanvas");
        var root = canvas.Transform;
        GameUi.Panel("backdrop", root, GameTheme.Backdrop, 0f).GameObject.Fill();
        GameUi.Label("bootTitle", root, "TITAN ESCAPE", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(GameUi.Centre, Vector2.Zero, new Vector2(800, 80));

        // Held inactive until JPrivacyPolicy.openGame activates it; if policy.loader were left
        // unset, openGame would load build index 1 itself.
        var loader = new GameObject("loader");
        loader.AddComponent<loading>();
        loader.SetActive(false);

        // Sits on the canvas object because its FitCanvas looks for the CanvasScaler on itself or
        // its parents.
        var policy = canvas.AddComponent<JPrivacyPolicy>();
        policy.loader = loader;
        var view = GameUi.Panel(nameof(JPrivacyPolicy.view), root, GameTheme.Dimmer, 0f);
        view.GameObject.Fill();
        var card = GameUi.Panel("card", view.Transform, GameUi.Centre, Vector2.Zero, CardSize, GameTheme.Panel);
        // 24 units narrower than the card on each side (900 - 48 = 852), and ignored by pointer
        // hits.
        GameUi.Panel("cardEdge", card.Transform, GameUi.Top, new Vector2(0f, -8f), new Vector2(CardSize.X - 48f, 6f), GameTheme.Accent).RaycastTarget = false;
        GameUi.Label("title", card.Transform, "PRIVACY POLICY AND TERMS", GameTheme.TitleSize - 6, GameUi.Top, new Vector2(0f, -28f), new Vector2(CardSize.X - 40f, 60f));
        GameUi.Label("words", card.Transform,
            "Before you play, please read how Titan Escape uses your data. The game keeps your progress on this device; " +
            "the publisher's app shows the ads and holds the full policy.\n\nAgree to start playing. If you decline, the game closes.\n" +
            "请阅读隐私政策，同意后开始游戏。",
            GameTheme.SmallSize, GameUi.Top, new Vector2(0f, -104f), new Vector2(CardSize.X - 80f, 200f), GameTheme.Text, TextAnchor.UpperLeft);
        var read = GameUi.Button(nameof(JPrivacyPolicy.showPP), card.Transform, "POLICY", policy.showPP, KeyCode.P, KeyCode.GamepadWest, quiet: true);
        // Lives on its own object, outside the dialog it opens, so hiding the dialog does not
        // deactivate it. Unlike showPP, which only signals the host, show waits for a text reply
        // and fills the dialog with it.
        var details = new GameObject(nameof(JPPDetails)).AddComponent<JPPDetails>();
        var text = GameUi.Button(nameof(JPPDetails.show), card.Transform, "DETAILS", details.show, KeyCode.D, KeyCode.GamepadNorth, quiet: true);
        var decline = GameUi.Button(nameof(JPrivacyPolicy.onExit), card.Transform, "DECLINE", policy.onExit, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        var agree = GameUi.Button(nameof(JPrivacyPolicy.onEnter), card.Transform, "AGREE", policy.onEnter, KeyCode.Return, KeyCode.GamepadSouth);
        GameUi.ButtonRow(card.Transform, 36f, read, text, decline, agree);
        // Hidden again by Start, which shows it only when the saved answer is not "Agreed".
        view.GameObject.SetActive(false);
        policy.view = view.GameObject;

        // The explicit size fits the 1024 × 576 reference, where the default 1040 × 620 would not;
        // the scroll area becomes 900 × 310.
        var shown = PrivacyScreens.PolicyDialog(nameof(JPPDetails.View), root, nameof(JPPDetails.scrollView), nameof(JPPDetails.contetText),
            nameof(JPPDetails.hide), nameof(JPPDetails.hide), details.hide, new Vector2(960f, 540f));
        // Stays visible until the host replies with something other than "-1" or an empty string.
        shown.Text.Value = "The publisher has not sent its privacy text yet.";
        (details.View, details.contetText, details.scrollView) = (shown.Dialog.Root, shown.Text, shown.Scroll);
    }
}
