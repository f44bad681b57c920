using TitanEscape.Engine.Input;

namespace TitanEscape.Engine.UI;

/// <summary>
/// A clickable control. Its <see cref="OnClick"/> handlers carry operation names; by the house naming rule the
/// button object is named after the operation it calls. An optional keyboard <see cref="Shortcut"/> (and
/// gamepad button) presses it while it is visible and interactable, and the backend shows the key as a small badge.
/// A button that stands for an action of the input model (<see cref="Action"/>) takes that action's keys instead, so a
/// rebinding moves it. The badge shows the key of the device the player used last (<see cref="InputState.LastDevice"/>).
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

    /// <summary>
    /// A virtual button of the input model (<see cref="InputState.BindButton"/>) whose keys, of both devices, press this
    /// button and show on its badge in place of <see cref="Shortcut"/> and <see cref="GamepadShortcut"/>; null for none.
    /// </summary>
    public string? Action { get; set; }

    /// <summary>The keyboard badge text; null shows the short name of the key (see <see cref="KeyLabels"/>), e.g. "Enter / Space".</summary>
    public string? ShortcutLabel { get; set; }

    /// <summary>The badge text for the device the player used last ("" when that device has no key for it).</summary>
    public string HintText => HintFor(GameEngine.Current?.Input.LastDevice ?? InputDevice.KeyboardMouse);

    /// <summary>The badge text for a device: its first key's short name ("" without one).</summary>
    public string HintFor(InputDevice device)
    {
        if (device == InputDevice.KeyboardMouse && ShortcutLabel is { } label && Action is null) return label;
        return KeyLabels.Short(FirstKey(device));
    }

    /// <summary>The first key of a device that presses this button now, or <see cref="KeyCode.None"/>.</summary>
    public KeyCode FirstKey(InputDevice device)
    {
        if (Action is { } action) return GameEngine.Current?.Input.FirstKeyOf(action, device) ?? KeyCode.None;
        return device == InputDevice.KeyboardMouse ? Shortcut : GamepadShortcut;
    }

    /// <summary>True when <paramref name="key"/> presses this button.</summary>
    public bool RespondsTo(KeyCode key)
    {
        if (key == KeyCode.None) return false;
        if (ActionKeys() is not { } bound) return key == Shortcut || key == GamepadShortcut;
        for (int i = 0; i < bound.Count; i++)
            if (bound[i] == key) return true;
        return false;
    }

    internal void CollectKeys(HashSet<KeyCode> keys)
    {
        if (ActionKeys() is { } bound)
        {
            for (int i = 0; i < bound.Count; i++) keys.Add(bound[i]);
            return;
        }
        if (Shortcut != KeyCode.None) keys.Add(Shortcut);
        if (GamepadShortcut != KeyCode.None) keys.Add(GamepadShortcut);
    }

    /// <summary>The keys of <see cref="Action"/> (none without a running engine), or null for a button of its own shortcuts.</summary>
    private IReadOnlyList<KeyCode>? ActionKeys() =>
        Action is not { } action ? null : GameEngine.Current is { } engine ? engine.Input.KeysOf(action) : Array.Empty<KeyCode>();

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
