using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The menus' one visual language on top of the game's canvas kit: a screen canvas with keyboard and gamepad
/// focus, titled pages, accent and quiet buttons with their key hints, lock icons, pictures, and dialogs that
/// dim the screen and open with a transition.
/// </summary>
public static class MenuKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    public static readonly Vector2 WideButton = new(300f, 64f);
    public static readonly Vector2 SmallButton = new(180f, 56f);

    /// <summary>
    /// Makes the host bridge's receiver when no earlier scene did (a run started at a menu with --scene), so
    /// rewarded videos and other answers still find it. It announces itself as it always does.
    /// </summary>
    public static void EnsureBridge()
    {
        if (ClientIdeMessage.instance is { } receiver && receiver) return;
        new GameObject(HostProtocol.ReceiverObjectName).AddComponent<ClientIdeMessage>();
    }

    /// <summary>A screen canvas with its focus navigator; the screen fades in when the scene starts.</summary>
    /// <summary>A screen's behaviour on an object named after its class, with the quiet audio source its clicks play on.</summary>
    public static T ScreenBehaviour<T>() where T : Behaviour, new()
    {
        var host = new GameObject(typeof(T).Name);
        host.AddComponent<AudioSource>().PlayOnAwake = false;
        return host.AddComponent<T>();
    }

    public static (GameObject Canvas, MenuNavigator Navigator) Screen(string name)
    {
        var canvas = CanvasKit.Canvas(name);
        canvas.AddWired<PanelTransition>(t => (t.StartScale, t.Seconds) = (1f, 0.3f));
        return (canvas, canvas.AddComponent<MenuNavigator>());
    }

    /// <summary>The screen's title and a smaller line below it, top left.</summary>
    public static Text Title(Transform parent, string title, string subtitle)
    {
        var text = CanvasKit.Label("Title", parent, title, GameTheme.TitleSize, GameTheme.Text, TextAnchor.MiddleLeft);
        text.GameObject.Place(TopLeft, new Vector2(48f, -28f), new Vector2(760f, 60f));
        text.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        var accent = CanvasKit.Panel("TitleBar", parent, GameTheme.Accent, 3f);
        accent.GameObject.Place(TopLeft, new Vector2(48f, -92f), new Vector2(120f, 6f));
        accent.RaycastTarget = false;
        var sub = CanvasKit.Label("Subtitle", parent, subtitle, GameTheme.SmallSize, GameTheme.TextDim, TextAnchor.MiddleLeft);
        sub.GameObject.Place(TopLeft, new Vector2(48f, -104f), new Vector2(760f, 32f));
        return text;
    }

    /// <summary>A rounded panel placed at <paramref name="anchor"/>.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ThemeColor? color = null)
    {
        var panel = CanvasKit.Panel(name, parent, color ?? GameTheme.Panel.WithAlpha(235));
        panel.GameObject.Place(anchor, position, size);
        return panel;
    }

    /// <summary>A text placed at <paramref name="anchor"/>.</summary>
    public static Text Label(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box,
        ThemeColor? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = CanvasKit.Label(name, parent, value, size, color ?? GameTheme.Text, alignment);
        text.GameObject.Place(anchor, position, box);
        return text;
    }

    /// <summary>
    /// A button in the theme: named <paramref name="name"/> (the naming rule decides it), calling
    /// <paramref name="operation"/>, with its key and gamepad binding. Quiet buttons are drawn in the panel edge colour.
    /// </summary>
    public static Button Button(string name, string operation, Transform parent, string caption, Action onClick,
        Vector2 anchor, Vector2 position, Vector2 size, KeyCode key = KeyCode.None, KeyCode pad = KeyCode.None, bool quiet = false)
    {
        var button = CanvasKit.Button(operation, parent, caption, onClick, key, pad);
        button.GameObject.Name = name;
        button.GameObject.Place(anchor, position, size);
        if (quiet && button.TargetGraphic is Image image) image.Color = GameTheme.PanelEdge.ToUi();
        return button;
    }

    /// <summary>A Back button at the bottom left, on Escape and (B).</summary>
    public static Button Back(string name, string operation, Transform parent, Action onClick) =>
        Button(name, operation, parent, "BACK", onClick, BottomLeft, new Vector2(40f, 36f), SmallButton, KeyCode.Escape, KeyCode.GamepadEast, quiet: true);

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
        var at = corner ?? TopLeft;
        rt.SetAnchors(at, at);
        rt.Pivot = at;
        rt.AnchoredPosition = offset ?? new Vector2(8f, -8f);
        rt.SizeDelta = new Vector2(40f, 40f);
        icon.Transform.SetAsFirstSibling();
        return icon;
    }

    /// <summary>A picture placed at <paramref name="anchor"/>, keeping its aspect.</summary>
    public static Image Picture(string name, Transform parent, ImageData picture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Sprite = Sprite.FromImage(picture, name: name);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.GameObject.Place(anchor, position, size);
        return image;
    }

    /// <summary>
    /// A dialog: a dimmer over the whole screen that catches the pointer, and a centred panel that opens with a
    /// transition. Returns the dimmer (the object to show and hide) and the panel (the parent of the contents).
    /// </summary>
    public static (GameObject Root, Transform Panel) Dialog(string name, Transform parent, Vector2 size, string heading)
    {
        var dim = CanvasKit.Panel(name, parent, GameTheme.Dimmer, 0f);
        dim.GameObject.Fill();
        var panel = CanvasKit.Panel("Panel", dim.Transform, GameTheme.Panel, 24f);
        panel.GameObject.Place(Centre, Vector2.Zero, size);
        panel.GameObject.AddComponent<PanelTransition>();
        var edge = CanvasKit.Panel("Accent", panel.Transform, GameTheme.Accent, 3f);
        edge.GameObject.Place(Top, new Vector2(0f, -18f), new Vector2(90f, 6f));
        edge.RaycastTarget = false;
        Label("Heading", panel.Transform, heading, GameTheme.BodySize + 4, Top, new Vector2(0f, -34f), new Vector2(size.X - 40f, 48f));
        return (dim.GameObject, panel.Transform);
    }
}
