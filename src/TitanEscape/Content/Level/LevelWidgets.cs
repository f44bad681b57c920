using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Content.Level;

/// <summary>
/// The in-level panels' old helpers, forwarding to the game's UI kit (<see cref="GameUi"/>) so branches written
/// against them still build. New code calls <see cref="GameUi"/>.
/// </summary>
public static class LevelWidgets
{
    public static readonly Vector2 CardSize = GameUi.CardSize;
    public static readonly Vector2 ButtonSize = GameUi.RowButtonSize;

    /// <summary>An in-level dialog (<see cref="GameUi.Dialog"/> with the level's motion): the panel and its card.</summary>
    public static (GameObject Panel, GameObject Card) ModalPanel(string name, Transform parent, string title, Vector2? cardSize = null)
    {
        var dialog = GameUi.Dialog(name, parent, title, cardSize, GameTheme.LevelPanel);
        return (dialog.Root, dialog.Card.GameObject);
    }

    public static Text Line(string name, Transform card, string value, float fromTop, int size = GameTheme.BodySize, float height = 60f) =>
        GameUi.Line(name, card, value, fromTop, size, height);

    public static Button Button(string operation, Transform parent, string caption, Action onClick, KeyCode shortcut,
        KeyCode gamepad = KeyCode.None, bool primary = true, params KeyCode[] extraKeys) =>
        GameUi.Button(operation, parent, caption, onClick, shortcut, gamepad, quiet: !primary, extraKeys);

    public static Button ActionButton(GameObject gameControls, string operation, string caption, Action onClick, KeyCode shortcut, KeyCode gamepad = KeyCode.None) =>
        GameUi.ActionButton(gameControls, operation, caption, onClick, shortcut, gamepad);

    public static void ButtonRow(Transform card, float fromBottom, params Button[] buttons) => GameUi.ButtonRow(card, fromBottom, buttons);
}
