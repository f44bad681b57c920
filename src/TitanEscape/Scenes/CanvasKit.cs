using System.Numerics;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Scenes;

/// <summary>Small builders for themed canvas pieces, so scene builders read as layout.</summary>
public static class CanvasKit
{
    /// <summary>A screen canvas scaled from the theme's reference resolution.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = UiObject.Create(name, parent);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(GameTheme.ReferenceWidth, GameTheme.ReferenceHeight);
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>Places a rectangle: anchors at <paramref name="anchor"/> (0…1 of the parent), pivot there too.</summary>
    public static RectTransform Place(this GameObject go, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = go.Rect();
        rt.SetAnchors(anchor, anchor);
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>Stretches over the parent with insets.</summary>
    public static RectTransform Fill(this GameObject go, float inset = 0f)
    {
        var rt = go.Rect();
        rt.Stretch(UiInsets.Uniform(inset));
        return rt;
    }

    /// <summary>A rounded panel of a theme colour.</summary>
    public static Image Panel(string name, Transform parent, ThemeColor color, float cornerRadius = 18f)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Sprite = cornerRadius > 0 ? Sprite.Rounded(cornerRadius) : null;
        image.Color = color.ToUi();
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

    /// <summary>An accent button named after its operation, with a caption and a keyboard shortcut.</summary>
    public static Button Button(string operation, Transform parent, string caption, Action onClick, KeyCode shortcut = KeyCode.None, KeyCode gamepad = KeyCode.None)
    {
        var image = Panel(operation, parent, GameTheme.Accent, 14f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Shortcut = shortcut;
        button.GamepadShortcut = gamepad;
        button.OnClick.AddListener(operation, onClick);
        Label("Caption", image.Transform, caption, GameTheme.BodySize, GameTheme.Text).GameObject.Fill();
        return button;
    }
}
