using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Options;
using TitanEscape.UI;

namespace TitanEscape.Content.Options;

/// <summary>
/// One key of an action on the keys page: shows the bound key of its device, marked when another action uses it
/// too; pressed, it asks the screen to wait for the new key.
/// </summary>
public sealed class BindingButton : Behaviour
{
    public string action = "";
    public InputDevice device;
    public Text? caption;
    public Image? face;

    private int _bindings = -1;
    private bool _waiting;

    /// <summary>The actions that share this key now (empty without a conflict).</summary>
    public IReadOnlyList<GameAction> Conflicts { get; private set; } = [];

    /// <summary>Shows "press a key" while the screen waits for this one.</summary>
    public bool Waiting
    {
        get => _waiting;
        set { _waiting = value; _bindings = -1; }
    }

    protected override void Update()
    {
        var input = GameEngine.Require().Input;
        if (input.BindingsVersion == _bindings) return;
        _bindings = input.BindingsVersion;
        Conflicts = GameActions.ConflictsOf(input, action, device);
        if (caption) caption!.Value = _waiting ? (device == InputDevice.Gamepad ? "Press a button…" : "Press a key…") : Label(input);
        if (face) face!.Color = (_waiting ? GameTheme.Accent : Conflicts.Count > 0 ? OptionsScreen.ConflictColor : GameTheme.PanelEdge).ToUi();
    }

    private string Label(InputState input)
    {
        var keys = input.KeysOf(action, device);
        if (keys.Count > 0) return string.Join(" / ", keys.Select(KeyLabels.Short));
        return device == InputDevice.Gamepad && GameActions.Find(action)?.PadNote is { } note ? note : "—";
    }
}
