using System.Numerics;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Scenes;

namespace TitanEscape.Content.Level;

/// <summary>The pieces the in-level panels are made of: a modal panel with a card, buttons with keys.</summary>
public static class LevelWidgets
{
    public static readonly Vector2 CardSize = new(600f, 420f);
    public static readonly Vector2 ButtonSize = new(240f, 64f);

    /// <summary>
    /// A full-screen modal panel named <paramref name="name"/>: a dimmed backdrop that catches the pointer, a
    /// centred card with a title, and a button row at the card's foot. Returns the panel and its card.
    /// </summary>
    public static (GameObject Panel, GameObject Card) ModalPanel(string name, Transform parent, string title, Vector2? cardSize = null)
    {
        var backdrop = CanvasKit.Panel(name, parent, GameTheme.Dimmer, 0f);
        backdrop.GameObject.Fill();
        backdrop.GameObject.AddComponent<CanvasGroup>();
        var size = cardSize ?? CardSize;
        var card = CanvasKit.Panel("card", backdrop.Transform, GameTheme.Panel, 24f);
        card.GameObject.Place(new Vector2(0.5f), Vector2.Zero, size);
        var edge = CanvasKit.Panel("cardEdge", card.Transform, GameTheme.Accent, 0f);
        edge.RaycastTarget = false;
        edge.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size.X - 48f, 6f));
        var heading = CanvasKit.Label("title", card.Transform, title, GameTheme.TitleSize, GameTheme.Text);
        heading.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(size.X - 40f, 64f));
        return (backdrop.GameObject, card.GameObject);
    }

    /// <summary>A line of smaller text on a card, <paramref name="fromTop"/> pixels below its top edge.</summary>
    public static Text Line(string name, Transform card, string value, float fromTop, int size = GameTheme.BodySize, float height = 60f)
    {
        var text = CanvasKit.Label(name, card, value, size, GameTheme.TextDim);
        var width = ((RectTransform)card).SizeDelta.X - 60f;
        text.GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(width, height));
        return text;
    }

    /// <summary>
    /// A button named after its operation with its key shown on a badge. <paramref name="extraKeys"/> also press
    /// it (the badge then lists the main key and the first extra one). Secondary buttons are drawn plainer.
    /// </summary>
    public static Button Button(string operation, Transform parent, string caption, Action onClick, KeyCode shortcut,
        KeyCode gamepad = KeyCode.None, bool primary = true, params KeyCode[] extraKeys)
    {
        var button = CanvasKit.Button(operation, parent, caption, onClick, shortcut, gamepad);
        if (!primary && button.TargetGraphic is { } graphic) graphic.Color = GameTheme.PanelEdge.ToUi();
        foreach (var key in extraKeys) button.GameObject.AddComponent<ExtraShortcut>().Key = key;
        if (extraKeys.Length > 0 && extraKeys[0] is var first && first is < KeyCode.GamepadSouth)
            button.ShortcutLabel = KeyLabels.Short(shortcut) + " / " + KeyLabels.Short(first);
        return button;
    }

    /// <summary>
    /// An on-screen action button in the level's <c>GameControls</c> layer (reach it in a scene as
    /// <c>GameDialogs_KR4.instance.GameControls</c>), named after its operation, with its key on a badge. Buttons
    /// stack up from the bottom-right corner, two a row.
    /// </summary>
    public static Button ActionButton(GameObject gameControls, string operation, string caption, Action onClick, KeyCode shortcut, KeyCode gamepad = KeyCode.None)
    {
        ArgumentNullException.ThrowIfNull(gameControls);
        int slot = gameControls.Transform.Children.Count;
        var button = CanvasKit.Button(operation, gameControls.Transform, caption, onClick, shortcut, gamepad);
        button.GameObject.Place(new Vector2(1f, 0f), new Vector2(-40f - slot % 2 * 150f, 40f + slot / 2 * 150f), new Vector2(130f, 130f));
        return button;
    }

    /// <summary>Lays buttons out in a row at the foot of a card, evenly spaced.</summary>
    public static void ButtonRow(Transform card, float fromBottom, params Button[] buttons)
    {
        float gap = 24f;
        float total = buttons.Length * ButtonSize.X + (buttons.Length - 1) * gap;
        var cardWidth = ((RectTransform)card).SizeDelta.X;
        var width = total > cardWidth - 40f ? (cardWidth - 40f - (buttons.Length - 1) * gap) / buttons.Length : ButtonSize.X;
        total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = -total / 2f + width / 2f + i * (width + gap);
            buttons[i].GameObject.Place(new Vector2(0.5f, 0f), new Vector2(x, fromBottom), new Vector2(width, ButtonSize.Y));
        }
    }
}
