using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.UI;

/// <summary>
/// A further key for a button that already has its own shortcut (Enter on a panel whose button also answers
/// Escape). It presses the button only when a player could click it, and never in the frame the button
/// appeared, so the key that opened a panel does not also press into it.
/// </summary>
public sealed class ExtraShortcut : Behaviour
{
    private int _shownFrame = -1;

    public KeyCode Key { get; set; } = KeyCode.Return;

    protected override void OnEnable() => _shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (Key == KeyCode.None || Time.FrameCount == _shownFrame || !Input.GetKeyDown(Key)) return;
        var button = GetComponent<Button>();
        if (button is null || !UiQuery.IsClickable(button)) return;
        button.Press();
    }
}
