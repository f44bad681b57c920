using TitanEscape.Engine.Input;

namespace TitanEscape.Engine.UI;

/// <summary>
/// A clickable control. Its <see cref="OnClick"/> handlers carry operation names; by the house naming rule the
/// button object is named after the operation it calls. An optional keyboard <see cref="Shortcut"/> (and
/// gamepad button) presses it while it is visible and interactable, and the backend shows the key as a small badge.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called when the button is clicked, tapped, pressed by its shortcut or by <see cref="Press"/>.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>A keyboard key that presses the button (default none).</summary>
    public KeyCode Shortcut { get; set; } = KeyCode.None;

    /// <summary>A gamepad button that presses it too (default none).</summary>
    public KeyCode GamepadShortcut { get; set; } = KeyCode.None;

    /// <summary>Whether the backend draws the shortcut badge (default true).</summary>
    public bool ShowShortcutHint { get; set; } = true;

    /// <summary>The badge text; null shows the short names of the keys (see <see cref="KeyLabels"/>), e.g. "Esc / Start".</summary>
    public string? ShortcutLabel { get; set; }

    /// <summary>The badge text in use ("" without shortcuts).</summary>
    public string HintText => ShortcutLabel ?? (Shortcut, GamepadShortcut) switch
    {
        (KeyCode.None, KeyCode.None) => "",
        (var key, KeyCode.None) => KeyLabels.Short(key),
        (KeyCode.None, var pad) => KeyLabels.Short(pad),
        var (key, pad) => $"{KeyLabels.Short(key)} / {KeyLabels.Short(pad)}",
    };

    /// <summary>Fires <see cref="OnClick"/> if the button is active, enabled and interactable; returns whether it fired.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    internal override void OnAttached()
    {
        base.OnAttached();
        GameEngine.Require().Ui.Register(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } e) e.Ui.Unregister(this);
        base.OnRemoved();
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnClick = OnClick.Clone(); // a copy must not add listeners to the template's list
    }
}
