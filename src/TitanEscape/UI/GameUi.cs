using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;

namespace TitanEscape.UI;

/// <summary>
/// The game's one themed UI kit, on top of the engine's canvas model: canvases, placement, panels, labels,
/// buttons with their key badges, dialogs with the theme's transition, sticks and bars. Screens, menus and
/// HUDs are built from these so they share one look (<see cref="GameTheme"/>); the engine's
/// <see cref="UiFactory"/> stays the unthemed kit for engine tools.
/// </summary>
public static class GameUi
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    /// <summary>Default size of a dialog's card and of the buttons in its row.</summary>
    public static readonly Vector2 CardSize = new(600f, 420f);
    public static readonly Vector2 RowButtonSize = new(240f, 64f);

    // ---- canvas and placement ----------------------------------------------------------------

    /// <summary>
    /// A screen canvas scaled from the theme's reference resolution so that the whole reference rectangle fits
    /// (4:3 screens get more height, wide ones more width): layouts made at 1280 × 720 never overlap or leave the screen.
    /// </summary>
    public static GameObject Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = UiObject.Create(name, parent);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.Expand;
        scaler.ReferenceResolution = new Vector2(GameTheme.ReferenceWidth, GameTheme.ReferenceHeight);
        return go;
    }

    /// <summary>Places a rectangle: anchors at <paramref name="anchor"/> (0…1 of the parent), pivot there too.</summary>
    public static RectTransform Place(this GameObject go, Vector2 anchor, Vector2 position, Vector2 size) =>
        go.Rect().Place(anchor, position, size);

    /// <summary>Stretches over the parent with insets.</summary>
    public static RectTransform Fill(this GameObject go, float inset = 0f)
    {
        var rt = go.Rect();
        rt.Stretch(UiInsets.Uniform(inset));
        return rt;
    }

    // ---- panels, pictures and text -----------------------------------------------------------

    /// <summary>A rounded panel of a theme colour.</summary>
    public static Image Panel(string name, Transform parent, ThemeColor color, float cornerRadius = 18f)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Sprite = cornerRadius > 0 ? Sprite.Rounded(cornerRadius) : null;
        image.Color = color.ToUi();
        return image;
    }

    /// <summary>A rounded panel placed at <paramref name="anchor"/> (the panel colour, nearly opaque, by default).</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ThemeColor? color = null)
    {
        var panel = Panel(name, parent, color ?? GameTheme.Panel.WithAlpha(235));
        panel.GameObject.Place(anchor, position, size);
        return panel;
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

    /// <summary>A text in the theme's type.</summary>
    public static Text Label(string name, Transform parent, string value, int size, ThemeColor color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiObject.Create<Text>(name, parent);
        text.Value = value;
        text.FontSize = size;
        text.Color = color.ToUi();
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A text placed at <paramref name="anchor"/> (the theme's text colour by default).</summary>
    public static Text Label(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box,
        ThemeColor? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(name, parent, value, size, color ?? GameTheme.Text, alignment);
        text.GameObject.Place(anchor, position, box);
        return text;
    }

    /// <summary>A line of quieter text on a card, <paramref name="fromTop"/> pixels below its top edge, as wide as the card allows.</summary>
    public static Text Line(string name, Transform card, string value, float fromTop, int size = GameTheme.BodySize, float height = 60f)
    {
        var text = Label(name, card, value, size, GameTheme.TextDim);
        var width = ((RectTransform)card).SizeDelta.X - 60f;
        text.GameObject.Place(Top, new Vector2(0f, -fromTop), new Vector2(width, height));
        return text;
    }

    /// <summary>A screen's title and a smaller line below it, top left.</summary>
    public static Text Title(Transform parent, string title, string subtitle)
    {
        var text = Label("Title", parent, title, GameTheme.TitleSize, GameTheme.Text, TextAnchor.MiddleLeft);
        text.GameObject.Place(TopLeft, new Vector2(48f, -28f), new Vector2(760f, 60f));
        text.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
        var accent = Panel("TitleBar", parent, GameTheme.Accent, 3f);
        accent.GameObject.Place(TopLeft, new Vector2(48f, -92f), new Vector2(120f, 6f));
        accent.RaycastTarget = false;
        var sub = Label("Subtitle", parent, subtitle, GameTheme.SmallSize, GameTheme.TextDim, TextAnchor.MiddleLeft);
        sub.GameObject.Place(TopLeft, new Vector2(48f, -104f), new Vector2(760f, 32f));
        return text;
    }

    // ---- buttons -----------------------------------------------------------------------------

    /// <summary>
    /// A button named after its operation, calling <paramref name="onClick"/>, with its key and gamepad binding
    /// (its key shows on a badge). Quiet buttons are drawn in the panel edge colour. <paramref name="extraKeys"/>
    /// also press it (the badge then lists the main key and the first extra keyboard key).
    /// </summary>
    public static Button Button(string operation, Transform parent, string caption, Action onClick, KeyCode shortcut = KeyCode.None,
        KeyCode gamepad = KeyCode.None, bool quiet = false, params KeyCode[] extraKeys)
    {
        var image = Panel(operation, parent, quiet ? GameTheme.PanelEdge : GameTheme.Accent, 14f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Shortcut = shortcut;
        button.GamepadShortcut = gamepad;
        button.OnClick.AddListener(operation, onClick);
        Label("Caption", image.Transform, caption, GameTheme.BodySize, GameTheme.Text).GameObject.Fill();
        foreach (var key in extraKeys) button.GameObject.AddComponent<ExtraShortcut>().Key = key;
        if (extraKeys.Length > 0 && InputState.DeviceOf(extraKeys[0]) == InputDevice.KeyboardMouse)
            button.ShortcutLabel = KeyLabels.Short(shortcut) + " / " + KeyLabels.Short(extraKeys[0]);
        return button;
    }

    /// <summary>
    /// An on-screen action button in a controls layer (the level's <c>GameControls</c>), named after its
    /// operation, with its key on a badge. Buttons stack up from the bottom-right corner, two a row.
    /// </summary>
    public static Button ActionButton(GameObject layer, string operation, string caption, Action onClick, KeyCode shortcut, KeyCode gamepad = KeyCode.None)
    {
        ArgumentNullException.ThrowIfNull(layer);
        int slot = layer.Transform.Children.Count;
        var button = Button(operation, layer.Transform, caption, onClick, shortcut, gamepad);
        button.GameObject.Place(BottomRight, new Vector2(-40f - slot % 2 * 150f, 40f + slot / 2 * 150f), new Vector2(130f, 130f));
        return button;
    }

    /// <summary>Lays buttons out in a row at the foot of a card, evenly spaced.</summary>
    public static void ButtonRow(Transform card, float fromBottom, params Button[] buttons)
    {
        float gap = 24f;
        float total = buttons.Length * RowButtonSize.X + (buttons.Length - 1) * gap;
        var cardWidth = ((RectTransform)card).SizeDelta.X;
        var width = total > cardWidth - 40f ? (cardWidth - 40f - (buttons.Length - 1) * gap) / buttons.Length : RowButtonSize.X;
        total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -total / 2f + width / 2f + i * (width + gap);
            buttons[i].GameObject.Place(Bottom, new Vector2(x, fromBottom), new Vector2(width, RowButtonSize.Y));
        }
    }

    /// <summary>
    /// A control's binding on a small badge in its top-right corner (touch controls show it this way): a key name, or
    /// an action token ("{Kick}") that follows the binding and the device used last (see <see cref="BindingText"/>).
    /// </summary>
    public static Image KeyBadge(Transform parent, string key)
    {
        var badge = Panel("key", parent, GameTheme.Panel.WithAlpha(220), 8f);
        badge.RaycastTarget = false;
        badge.GameObject.Place(TopRight, new Vector2(-4f, -4f), new Vector2(58f, 26f));
        var label = Label("label", badge.Transform, "", GameTheme.SmallSize - 6, GameTheme.Text);
        label.GameObject.Fill();
        BindingText.Bind(label, key);
        return badge;
    }

    // ---- dialogs -----------------------------------------------------------------------------

    /// <summary>
    /// A dialog named <paramref name="name"/>: a dimmed backdrop over the whole parent that catches the pointer, a
    /// centred card with an accent edge and a title, and the theme's transition playing <paramref name="motion"/>
    /// (<see cref="GameTheme.DialogOpen"/> by default) each time it opens. Show and hide <see cref="GameDialog.Root"/>.
    /// </summary>
    public static GameDialog Dialog(string name, Transform parent, string title, Vector2? cardSize = null, PanelMotion? motion = null,
        int titleSize = GameTheme.TitleSize)
    {
        var backdrop = Panel(name, parent, GameTheme.Dimmer, 0f);
        backdrop.GameObject.Fill();
        var group = backdrop.GameObject.AddComponent<CanvasGroup>();
        var size = cardSize ?? CardSize;
        var card = Panel("card", backdrop.Transform, GameTheme.Panel, 24f);
        card.GameObject.Place(Centre, Vector2.Zero, size);
        var edge = Panel("cardEdge", card.Transform, GameTheme.Accent, 0f);
        edge.RaycastTarget = false;
        edge.GameObject.Place(Top, new Vector2(0f, -8f), new Vector2(size.X - 48f, 6f));
        var heading = Label("title", card.Transform, title, titleSize, GameTheme.Text);
        heading.GameObject.Place(Top, new Vector2(0f, -30f), new Vector2(size.X - 40f, 64f));
        // A long title (a mission's name) shrinks to its one line rather than wrapping over the accent edge.
        heading.BestFit = true;
        heading.MinFontSize = titleSize / 2;
        var transition = backdrop.GameObject.AddComponent<PanelTransition>();
        transition.Motion = motion ?? GameTheme.DialogOpen;
        transition.Group = group;
        transition.Card = card.Transform;
        transition.Backdrop = GameTheme.Dimmer.ToUi();
        return new GameDialog(backdrop.GameObject, card.Transform, heading, transition);
    }

    // ---- sticks and bars ---------------------------------------------------------------------

    /// <summary>
    /// An on-screen stick: a round base named <paramref name="name"/> with a round "handle", writing the named
    /// axes, with a hint line below it (the keys it stands for; action tokens follow the bindings, see <see cref="BindingText"/>).
    /// </summary>
    public static Joystick Stick(string name, Transform parent, Vector2 anchor, Vector2 position, string hint, float size = 200f,
        string xAxis = "Horizontal", string yAxis = "Vertical")
    {
        var stickBase = Panel(name, parent, GameTheme.Panel.WithAlpha(140), size / 2f);
        stickBase.GameObject.Place(anchor, position, new Vector2(size, size));
        var knob = Panel("handle", stickBase.Transform, GameTheme.Accent.WithAlpha(210), size * 0.2f);
        knob.RaycastTarget = false;
        knob.GameObject.Place(Centre, Vector2.Zero, new Vector2(size * 0.4f, size * 0.4f));
        knob.RectTransform.Pivot = Centre;
        var joystick = stickBase.GameObject.AddComponent<Joystick>();
        joystick.Handle = knob.RectTransform;
        joystick.HorizontalAxis = xAxis;
        joystick.VerticalAxis = yAxis;
        var label = Label("hint", stickBase.Transform, "", GameTheme.SmallSize - 4, GameTheme.TextDim);
        label.GameObject.Place(Bottom, new Vector2(0f, -28f), new Vector2(220f, 24f));
        BindingText.Bind(label, hint);
        return joystick;
    }

    /// <summary>
    /// A horizontal bar (stamina, power, health): a framed track named <paramref name="name"/>"Frame" with a
    /// caption over it; returns the fill, named <paramref name="name"/>, whose fill amount the game moves.
    /// </summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, ThemeColor color, string caption, Vector2? size = null)
    {
        var frame = Panel(name + "Frame", parent, GameTheme.Panel.WithAlpha(200), 10f);
        frame.RaycastTarget = false;
        frame.GameObject.Place(anchor, position, size ?? new Vector2(300f, 30f));
        var fill = UiObject.Create<Image>(name, frame.Transform);
        fill.Sprite = Sprite.Rounded(8f);
        fill.Color = color.ToUi();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        fill.GameObject.Fill(4f);
        Label("caption", frame.Transform, caption, GameTheme.SmallSize - 4, GameTheme.Text).GameObject.Fill();
        return fill;
    }

    // ---- scrolling text ----------------------------------------------------------------------

    /// <summary>
    /// A long text in a scroll view: a quiet panel named <paramref name="name"/> with a clipping "Viewport" and a
    /// "Content" that grows to the text's height. The wheel and drags scroll it, and so do the keyboard (arrows,
    /// Page Up / Page Down, Home / End) and the d-pad while it shows. Returns the view and its text, named <paramref name="textName"/>.
    /// </summary>
    public static (ScrollRect Scroll, Text Text) ScrollText(string name, Transform parent, string textName, Vector2 anchor, Vector2 position,
        Vector2 size, int fontSize = GameTheme.SmallSize)
    {
        var panel = Panel(name, parent, anchor, position, size, GameTheme.Backdrop.WithAlpha(210));
        var viewport = UiObject.Create("Viewport", panel.Transform);
        viewport.Fill(10f);
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<Image>().Color = Color.Clear; // catches the wheel and drags between the lines
        var content = UiObject.Create("Content", viewport.Transform).Rect();
        content.SetAnchors(TopLeft, TopRight);
        content.Pivot = Top;
        content.SizeDelta = Vector2.Zero;
        var text = Label(textName, content, "", fontSize, GameTheme.Text, TextAnchor.UpperLeft);
        text.GameObject.Fill(12f);
        var fitter = content.GameObject.AddComponent<TextContentFitter>();
        fitter.Source = text;
        fitter.Padding = 24f;
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        panel.GameObject.AddComponent<ScrollKeys>().Target = scroll;
        return (scroll, text);
    }
}
