namespace TitanEscape.Engine.UI;

/// <summary>What a <see cref="UiDrawItem"/> asks the backend to draw.</summary>
public enum UiDrawKind
{
    /// <summary>A <see cref="Graphic"/> (image, raw image, text).</summary>
    Graphic,

    /// <summary>The key badge of a <see cref="Button"/> with a shortcut (or a <see cref="Joystick"/> with a hint), drawn above its children.</summary>
    ShortcutHint,
}
