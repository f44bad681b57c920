using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Scenes.Dev;

/// <summary>Shows the movement axes the on-screen joystick (or the keyboard) produces.</summary>
public sealed class GalleryAxisReadout : Behaviour
{
    public Text? target;

    protected override void Update()
    {
        if (target is null) return;
        target.Value = FormattableString.Invariant($"{Input.GetAxis("Horizontal"):0.00}, {Input.GetAxis("Vertical"):0.00}");
    }
}
