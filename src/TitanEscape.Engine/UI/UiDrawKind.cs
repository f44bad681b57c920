namespace TitanEscape.Engine.UI;

/// <summary>What a <see cref="UiDrawItem"/> asks the backend to draw.</summary>
public enum UiDrawKind
{
    /// <summary>A <see cref="Graphic"/> (image, raw image, text).</summary>
    Graphic,

    /// <summary>The keyboard hint badge of a <see cref="Button"/> with a shortcut, drawn above the button's children.</summary>
    ShortcutHint,
}
