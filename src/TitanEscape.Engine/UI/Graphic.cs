using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.UI;

/// <summary>A canvas element that draws something: an <see cref="Image"/>, a <see cref="RawImage"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : UiBehaviour
{
    /// <summary>Colour as 0 … 1 floats (default white); components above 1 saturate when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true, the element catches the pointer (and hides what is below from it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The control tinting this graphic (set by <see cref="Selectable.TargetGraphic"/>).</summary>
    internal Selectable? TintSource;

    /// <summary>The colour to draw: <see cref="Color"/> times the tint of the control it belongs to.</summary>
    public Color DrawColor => TintSource is { IsDestroyed: false } s && s.Transition == SelectableTransition.ColorTint
        ? Color * s.CurrentTint()
        : Color;
}
