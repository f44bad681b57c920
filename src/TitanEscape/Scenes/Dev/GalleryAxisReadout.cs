using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Scenes.Dev;

/// <summary>Shows the movement axes the on-screen joystick (or the keyboard) produces.</summary>
public sealed class GalleryAxisReadout : Behaviour
{
    public Text? target;
    private (float X, float Y)? _shown;

    protected override void Update()
    {
        if (target is null) return;
        // The text is made again only when what it shows changes (hundredths, as it is written).
        var now = (MathF.Round(Input.GetAxis("Horizontal"), 2), MathF.Round(Input.GetAxis("Vertical"), 2));
        if (_shown == now) return;
        _shown = now;
        target.Value = FormattableString.Invariant($"{now.Item1:0.00}, {now.Item2:0.00}");
    }
}
