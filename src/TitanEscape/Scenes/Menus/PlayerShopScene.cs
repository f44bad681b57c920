/*
 * Assembles the hero shop screen in a single pass. Build first makes the Player_Selection
 * behaviour, then the heroes, canvas, carousel panel and purchase dialog, storing in the
 * behaviour's fields each object it has to drive. Control then passes to that behaviour: the
 * buttons call its methods directly, and nothing here decides prices, ownership or which hero is
 * shown. The behaviour must exist before any button, because the handlers are delegates bound to
 * that one instance. Arrow and Click are helpers that give the buttons a shared click sound.
 */
using System.Numerics;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// Build index 11, "Player_Selection": the hero shop. Five heroes on a carousel, the cash balance, buy with a
/// confirmation, a short "not enough cash" notice, Back to the main menu and Next to the level selection.
/// </summary>
public static class PlayerShopScene
{
    public const string Name = SceneNames.Player_Selection;

    public static void Build(Scene scene)
    {
        MenuKit.EnsureBridge();
        var stage = MenuBackdrop.Build(scene, new ThemeColor(255, 200, 60));
        // Every handler passed below, such as shop.OnNext, is bound to this instance, so replacing
        // the behaviour later would leave the buttons calling the old one.
        var shop = MenuKit.ScreenBehaviour<Player_Selection>();
        shop.Players_Price = MenuContent.ShopPrices();
        // Slot i holds the hero built from MenuContent.Shop[i], named "Players" + i. The array is
        // sized from the same table, so adding a shop entry lengthens both together.
        shop.Players = new GameObject?[MenuContent.Shop.Length];
        for (int i = 0; i < MenuContent.Shop.Length; i++)
        {
            var slot = MenuContent.Shop[i];
            shop.Players[i] = MenuHeroes.Create(slot.Hero, "Players" + i, stage, slot.Tint);
        }

        var (canvas, nav) = MenuKit.Screen("PlayerShopCanvas");
        var root = canvas.Transform;
        GameUi.Title(root, "HERO SHOP", "Buy a hero and every hero before it is yours too.");
        // One delegate serves all the buttons. It is added as a second listener after the button's
        // own action, so each press has both an action and a sound.
        var click = Click(shop.GameObject);

        // Balance, always on show.
        // The shop refreshes its own balance label.
        shop.Total_Currency = MenuKit.Wallet(root, GameUi.TopRight, new Vector2(-40f, -32f), live: false);

        // The carousel.
        var panel = GameUi.Panel("Player_Selection_Panel", root, GameUi.Right, new Vector2(-48f, -10f), new Vector2(520f, 400f));
        var p = panel.Transform;
        // The text starts empty. ShopHeroLabel, added to the panel on the next line, receives this
        // label as the one it works on.
        var name = GameUi.Label("HeroName", p, "", GameTheme.TitleSize - 6, GameUi.Top, new Vector2(0f, -24f), new Vector2(460f, 52f));
        panel.GameObject.AddComponent<ShopHeroLabel>().Label = name;
        // The operation name doubles as object name and listener name, so it has to match the
        // method passed beside it.
        Arrow("Left_Pressed", "<", shop.Left_Pressed, p, GameUi.Left, new Vector2(20f, 40f), KeyCode.LeftArrow, KeyCode.GamepadLeftShoulder, click);
        Arrow("Right_Pressed", ">", shop.Right_Pressed, p, GameUi.Right, new Vector2(-20f, 40f), KeyCode.RightArrow, KeyCode.GamepadRightShoulder, click);
        var lockBadge = GameUi.Picture("LockButton", p, MenuPictures.Lock, GameUi.Centre, new Vector2(0f, 60f), new Vector2(84f, 84f));
        shop.LockButton = lockBadge.GameObject;
        shop.Player_Price_Text = GameUi.Label("Player_Price_Text", p, "", GameTheme.TitleSize, GameUi.Centre, new Vector2(0f, -20f), new Vector2(300f, 56f), GameTheme.Accent);
        // BUY sits 120 units left of the panel's centre line and NEXT 120 units right, leaving
        // room for both side by side.
        var buy = MenuKit.Button("buy_Button", nameof(Player_Selection.onBuyButtonPressed), p, "BUY", shop.onBuyButtonPressed,
            GameUi.Bottom, new Vector2(-120f, 30f), MenuKit.SmallButton, KeyCode.B, KeyCode.GamepadWest);
        buy.OnClick.AddListener("", click);
        shop.buy_Button = buy.GameObject;
        // The "OWNED" label is a child of this button and is offset by -120, which cancels the
        // button's own +120 and puts the label on the panel's centre line. Moving NEXT sideways
        // means changing that offset too.
        var next = MenuKit.Button("NextButton", nameof(Player_Selection.OnNext), p, "NEXT", shop.OnNext,
            GameUi.Bottom, new Vector2(120f, 30f), MenuKit.SmallButton, KeyCode.N, KeyCode.GamepadStart);
        next.OnClick.AddListener("", click);
        // Rides on Next, which shows exactly when the hero on show is owned.
        GameUi.Label("Owned", next.Transform, "OWNED", GameTheme.TitleSize - 6, GameUi.Top, new Vector2(-120f, 122f), new Vector2(300f, 56f), GameTheme.TextDim);
        shop.NextButton = next.GameObject;
        shop.Player_Selection_Panel = panel.GameObject;

        var back = MenuKit.Back("OnBack", nameof(Player_Selection.OnBack), root, shop.OnBack);
        back.OnClick.AddListener("", click);

        // Purchase confirmation.
        var (sure, surePanel) = MenuKit.Dialog("Are_You_Sure", root, new Vector2(560f, 300f), "BUY THIS HERO?");
        var line = GameUi.Label("PriceLine", surePanel, "", GameTheme.BodySize, GameUi.Centre, new Vector2(0f, 16f), new Vector2(480f, 44f), GameTheme.TextDim);
        // The dialog takes its price from the carousel's price label, not from the price table, so
        // the two share one source. The {0} in the format marks where that text goes.
        var mirror = sure.AddComponent<MirrorText>();
        (mirror.Source, mirror.Target, mirror.Format) = (shop.Player_Price_Text, line, "It costs {0} of your cash.");
        var yes = MenuKit.Button("onYesButtonPressed", nameof(Player_Selection.onYesButtonPressed), surePanel, "YES", shop.onYesButtonPressed,
            GameUi.Bottom, new Vector2(-120f, 36f), MenuKit.SmallButton, KeyCode.Y);
        yes.OnClick.AddListener("", click);
        var no = MenuKit.Button("onNoButtonPressed", nameof(Player_Selection.onNoButtonPressed), surePanel, "NO", shop.onNoButtonPressed,
            GameUi.Bottom, new Vector2(120f, 36f), MenuKit.SmallButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);
        no.OnClick.AddListener("", click);
        // Switched off only after its buttons and price line are wired. The behaviour gets the
        // dialog itself, so it can open it when a purchase needs confirming.
        sure.SetActive(false);
        shop.Are_You_Sure = sure;

        // The short notice when the cash is not enough.
        shop.NoEnoughMoney = MenuKit.NoticePanel("NoEnoughMoney", root, "NOT ENOUGH CASH! WIN MISSIONS TO EARN MORE.").Panel;

        // Order sets the priority for focus. NO comes first, so an open dialog does not start on
        // YES; while the dialog is closed NO is inactive and the choice falls to NEXT, then BUY.
        nav.Preferred.AddRange([no, next, buy]);
    }

    private static void Arrow(string op, string caption, Action onClick, Transform parent, Vector2 anchor, Vector2 position, KeyCode key, KeyCode pad, Action click)
    {
        var arrow = MenuKit.Button(op, op, parent, caption, onClick, anchor, position, new Vector2(64f, 96f), key, pad, quiet: true);
        arrow.OnClick.AddListener("", click);
    }

    /// <summary>
    /// The component is looked up at each press, not when the delegate is made. The host must
    /// therefore still carry a Player_Selection at that moment, since the null-forgiving mark
    /// performs no check.
    /// </summary>
    private static Action Click(GameObject host) => () => ClickSound.Play(host.GetComponent<Player_Selection>()!, LevelSoundBank.Button);
}
