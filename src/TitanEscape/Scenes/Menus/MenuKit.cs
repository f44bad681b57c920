using System.Numerics;
using TitanEscape.Scenes.Publisher;
using TitanEscape.Channel;
using TitanEscape.Content.Menus;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.Platform;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The menus' pieces on top of the game's UI kit (<see cref="GameUi"/>): a screen canvas with keyboard and gamepad
/// focus that fades in, placed buttons with their key hints, the Back button, lock icons, and the host bridge a
/// menu needs. The generic members below only forward to the kit, so branches written against them still build;
/// new code calls <see cref="GameUi"/>.
/// </summary>
public static class MenuKit
{
    public static readonly Vector2 TopLeft = GameUi.TopLeft, Top = GameUi.Top, TopRight = GameUi.TopRight;
    public static readonly Vector2 Left = GameUi.Left, Centre = GameUi.Centre, Right = GameUi.Right;
    public static readonly Vector2 BottomLeft = GameUi.BottomLeft, Bottom = GameUi.Bottom, BottomRight = GameUi.BottomRight;

    public static readonly Vector2 WideButton = new(300f, 64f);
    public static readonly Vector2 SmallButton = new(180f, 56f);

    /// <summary>
    /// Makes the host bridge's receiver when no earlier scene did (a run started at a menu with --scene), so
    /// rewarded videos and other answers still find it, and the publisher canvas with it. It announces itself as it always does.
    /// </summary>
    public static void EnsureBridge() => PublisherCanvasBuilder.Ensure();

    /// <summary>A screen's behaviour on an object named after its class, with the quiet audio source its clicks play on.</summary>
    public static T ScreenBehaviour<T>() where T : Behaviour, new()
    {
        var host = new GameObject(typeof(T).Name);
        host.AddComponent<AudioSource>().PlayOnAwake = false;
        return host.AddComponent<T>();
    }

    /// <summary>A screen canvas with its focus navigator; the screen fades in when the scene starts.</summary>
    public static (GameObject Canvas, MenuNavigator Navigator) Screen(string name)
    {
        var canvas = GameUi.Canvas(name);
        canvas.AddComponent<PanelTransition>().Motion = GameTheme.ScreenFade;
        return (canvas, canvas.AddComponent<MenuNavigator>());
    }

    /// <summary>
    /// A button in the theme named <paramref name="name"/> (the naming rule decides it), calling
    /// <paramref name="operation"/>, with its key and gamepad binding, placed at <paramref name="anchor"/>.
    /// </summary>
    public static Button Button(string name, string operation, Transform parent, string caption, Action onClick,
        Vector2 anchor, Vector2 position, Vector2 size, KeyCode key = KeyCode.None, KeyCode pad = KeyCode.None, bool quiet = false)
    {
        var button = GameUi.Button(operation, parent, caption, onClick, key, pad, quiet);
        button.GameObject.Name = name;
        button.GameObject.Place(anchor, position, size);
        return button;
    }

    /// <summary>A Back button at the bottom left, on Escape and (B).</summary>
    public static Button Back(string name, string operation, Transform parent, Action onClick) =>
        Button(name, operation, parent, "BACK", onClick, GameUi.BottomLeft, new Vector2(40f, 36f), SmallButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);

    /// <summary>
    /// Makes a button start locked: not interactable, greyed, with a lock icon as its first child, in the corner
    /// <paramref name="corner"/> (top left by default, away from the key badge at the top right).
    /// </summary>
    public static Image Lock(Button button, Vector2? corner = null, Vector2? offset = null)
    {
        button.Interactable = false;
        var icon = UiObject.Create<Image>("Lock", button.Transform);
        icon.Sprite = Sprite.FromImage(MenuPictures.Lock, name: "lock");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var rt = icon.RectTransform;
        var at = corner ?? GameUi.TopLeft;
        rt.SetAnchors(at, at);
        rt.Pivot = at;
        rt.AnchoredPosition = offset ?? new Vector2(8f, -8f);
        rt.SizeDelta = new Vector2(40f, 40f);
        icon.Transform.SetAsFirstSibling();
        return icon;
    }

    /// <summary>
    /// A menu dialog (see <see cref="GameUi.Dialog"/>): returns the object to show and hide and the card its
    /// contents go on.
    /// </summary>
    public static (GameObject Root, Transform Panel) Dialog(string name, Transform parent, Vector2 size, string heading)
    {
        var dialog = GameUi.Dialog(name, parent, heading, size, GameTheme.DialogOpen, GameTheme.BodySize + 4);
        return (dialog.Root, dialog.Card);
    }

    /// <summary>The player's cash on a small panel with a coin, kept up to date; returns its label.</summary>
    public static Text Wallet(Transform parent, Vector2 anchor, Vector2 position, bool live = true)
    {
        var wallet = GameUi.Panel("Wallet", parent, anchor, position, new Vector2(260f, 64f));
        GameUi.Picture("Coin", wallet.Transform, MenuPictures.CashCoin, GameUi.Left, new Vector2(12f, 0f), new Vector2(44f, 44f));
        var label = GameUi.Label("Total_Currency", wallet.Transform, "$0", GameTheme.BodySize + 2, GameUi.Right, new Vector2(-18f, 0f),
            new Vector2(180f, 48f), alignment: TextAnchor.MiddleRight);
        if (live) wallet.GameObject.AddComponent<CashLabel>().label = label;
        return label;
    }

    /// <summary>A notice panel near the foot of the screen, hidden; returns it and its text.</summary>
    public static (GameObject Panel, Text Text) NoticePanel(string name, Transform parent, string text, float width = 620f)
    {
        var panel = GameUi.Panel(name, parent, GameUi.Centre, new Vector2(0f, -240f), new Vector2(width, 64f), GameTheme.AccentDark);
        panel.RaycastTarget = false;
        var label = GameUi.Label("NoticeText", panel.Transform, text, GameTheme.BodySize - 4, GameUi.Centre, Vector2.Zero, new Vector2(width - 20f, 48f));
        panel.GameObject.SetActive(false);
        return (panel.GameObject, label);
    }

    /// <summary>A short notice that hides itself (<see cref="MenuNotice"/>), named "notice".</summary>
    public static MenuNotice Notice(Transform parent)
    {
        var (panel, text) = NoticePanel("notice", parent, "");
        var notice = panel.AddComponent<MenuNotice>();
        notice.text = text;
        return notice;
    }

    // Forwarders to the kit, kept for branches written against the menus' old helpers.
    public static Text Title(Transform parent, string title, string subtitle) => GameUi.Title(parent, title, subtitle);

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ThemeColor? color = null) =>
        GameUi.Panel(name, parent, anchor, position, size, color);

    public static Text Label(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box,
        ThemeColor? color = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        GameUi.Label(name, parent, value, size, anchor, position, box, color, alignment);

    public static Image Picture(string name, Transform parent, ImageData picture, Vector2 anchor, Vector2 position, Vector2 size) =>
        GameUi.Picture(name, parent, picture, anchor, position, size);
}
