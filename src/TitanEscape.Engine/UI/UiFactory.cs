using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;

using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Builds the usual widget hierarchies with a <see cref="WidgetTheme"/> (the neutral default unless one is given).
/// Every widget comes with centred anchors and a sensible size; place it afterwards through its rect transform
/// (<see cref="Place"/>, <see cref="RectTransform.Stretch"/>). Child objects get fixed names ("Label", "Fill",
/// "Handle", "Viewport", "Content") so scripts and tests can find them.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas scaled from a reference resolution (default 1280 × 720, match 0.5).</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Vector2? referenceResolution = null, float match = 0.5f)
    {
        var go = UiObject.Create(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution ?? new Vector2(1280f, 720f);
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A rounded panel of the theme's panel colour (or <paramref name="color"/>).</summary>
    public static Image Panel(string name, Transform parent, Vector2 size, Color? color = null, float? cornerRadius = null, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var image = UiObject.Create<Image>(name, parent);
        image.Sprite = Sprite.Rounded(cornerRadius ?? theme.CornerRadius);
        image.Color = color ?? theme.Panel;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A plain image (flat colour without a sprite).</summary>
    public static Image Image(string name, Transform parent, Vector2 size, Sprite? sprite = null, Color? color = null)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RectTransform.SizeDelta = size;
        return image;
    }

    /// <summary>A text label.</summary>
    public static Text Label(string name, Transform parent, string text, Vector2 size, int? fontSize = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var label = UiObject.Create<Text>(name, parent);
        label.Value = text;
        label.FontSize = fontSize ?? theme.BodyFontSize;
        label.Alignment = alignment;
        label.Color = color ?? theme.PanelText;
        label.RectTransform.SizeDelta = size;
        return label;
    }

    /// <summary>
    /// A rounded accent button with a centred "Label" child. <paramref name="operation"/> names the handler
    /// (name the button after it, as the naming rule asks); <paramref name="shortcut"/> adds a key and its badge.
    /// </summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, string operation, Action onClick,
        KeyCode shortcut = KeyCode.None, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var image = Panel(name, parent, size, theme.Accent, theme.CornerRadius, theme);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Shortcut = shortcut;
        button.OnClick.AddListener(operation, onClick);
        var text = Label("Label", image.Transform, label, Vector2.Zero, theme.BodyFontSize, TextAnchor.MiddleCenter, theme.AccentText, theme);
        text.RectTransform.Stretch(new UiInsets(8f, 4f, 8f, 4f));
        return button;
    }

    /// <summary>A toggle: a box with a check mark ("Checkmark") and a "Label" to its right.</summary>
    public static Toggle Toggle(string name, Transform parent, string label, Vector2 size, bool isOn, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var root = UiObject.Create(name, parent);
        root.Rect().SizeDelta = size;
        var box = Panel("Background", root.Transform, new Vector2(size.Y, size.Y), theme.Track, theme.CornerRadius * 0.5f, theme);
        box.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        box.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var check = Panel("Checkmark", box.Transform, new Vector2(size.Y * 0.6f, size.Y * 0.6f), theme.Accent, theme.CornerRadius * 0.3f, theme);
        var text = Label("Label", root.Transform, label, Vector2.Zero, theme.BodyFontSize, TextAnchor.MiddleLeft, theme.PanelText, theme);
        text.RectTransform.Stretch(new UiInsets(size.Y + 10f, 0f, 0f, 0f));
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: "Background" track, "Fill Area/Fill", "Handle Slide Area/Handle".</summary>
    public static Slider Slider(string name, Transform parent, Vector2 size, float min = 0f, float max = 1f, float value = 0f,
        bool wholeNumbers = false, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var root = UiObject.Create(name, parent);
        root.Rect().SizeDelta = size;
        float h = size.Y;
        var track = Panel("Background", root.Transform, Vector2.Zero, theme.Track, h * 0.25f, theme);
        track.RectTransform.Stretch(new UiInsets(0f, h * 0.3f, 0f, h * 0.3f));
        var fillArea = UiObject.Create("Fill Area", root.Transform).Rect();
        fillArea.Stretch(new UiInsets(0f, h * 0.3f, 0f, h * 0.3f));
        var fill = Panel("Fill", fillArea, Vector2.Zero, theme.Accent, h * 0.25f, theme);
        var handleArea = UiObject.Create("Handle Slide Area", root.Transform).Rect();
        handleArea.Stretch(new UiInsets(h * 0.5f, 0f, h * 0.5f, 0f));
        var handle = Panel("Handle", handleArea, new Vector2(h, 0f), Color.White, h * 0.5f, theme);
        var slider = root.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A vertical scroll view: a panel with a clipping "Viewport" and a "Content" anchored to its top (pivot at the
    /// top, full width, <paramref name="contentHeight"/> tall). Add children to <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, Vector2 size, float contentHeight, WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var panel = Panel(name, parent, size, theme.Panel, theme.CornerRadius, theme);
        var viewport = UiObject.Create("Viewport", panel.Transform);
        viewport.Rect().Stretch(UiInsets.Uniform(6f));
        viewport.AddComponent<RectMask2D>();
        var hitArea = viewport.AddComponent<Image>(); // catches the wheel and drags between items
        hitArea.Color = Color.Clear;
        var content = UiObject.Create("Content", viewport.Transform).Rect();
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>An on-screen joystick: a round base with a round "Handle", writing the named axes.</summary>
    public static Joystick Joystick(string name, Transform parent, float diameter, string horizontalAxis = "Horizontal",
        string verticalAxis = "Vertical", WidgetTheme? theme = null)
    {
        theme ??= WidgetTheme.Default;
        var bg = Panel(name, parent, new Vector2(diameter), theme.Track.WithAlpha(0.6f), diameter * 0.5f, theme);
        var handle = Panel("Handle", bg.Transform, new Vector2(diameter * 0.45f), theme.Accent, diameter * 0.25f, theme);
        handle.RaycastTarget = false;
        var stick = bg.GameObject.AddComponent<Joystick>();
        stick.Handle = handle.RectTransform;
        stick.HorizontalAxis = horizontalAxis;
        stick.VerticalAxis = verticalAxis;
        stick.HandleRange = 0.6f;
        stick.HintLabel = horizontalAxis == "Horizontal" && verticalAxis == "Vertical" ? "WASD" : null;
        return stick;
    }

    /// <summary>Point-anchors the element at <paramref name="anchor"/> of its parent (0 … 1, Y up), offset by <paramref name="position"/>, with a size.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = pivot ?? anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
