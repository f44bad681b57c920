using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Scenes;

/// <summary>
/// The old canvas helpers, forwarding to the game's UI kit (<see cref="GameUi"/>) so branches written against
/// them still build; <c>Place</c> and <c>Fill</c> now come from <c>using TitanEscape.UI</c>. New code calls
/// <see cref="GameUi"/>.
/// </summary>
public static class CanvasKit
{
    public static GameObject Canvas(string name, int sortingOrder = 0, Transform? parent = null) => GameUi.Canvas(name, sortingOrder, parent);

    public static Image Panel(string name, Transform parent, ThemeColor color, float cornerRadius = 18f) => GameUi.Panel(name, parent, color, cornerRadius);

    public static Text Label(string name, Transform parent, string value, int size, ThemeColor color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        GameUi.Label(name, parent, value, size, color, alignment);

    public static Button Button(string operation, Transform parent, string caption, Action onClick, KeyCode shortcut = KeyCode.None, KeyCode gamepad = KeyCode.None) =>
        GameUi.Button(operation, parent, caption, onClick, shortcut, gamepad);
}
