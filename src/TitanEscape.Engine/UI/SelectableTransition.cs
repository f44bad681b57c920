namespace TitanEscape.Engine.UI;

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Multiplies the target graphic's colour by the state's tint.</summary>
    ColorTint,
}
