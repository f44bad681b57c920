namespace TitanEscape.Content.Prison;

/// <summary>How a lamp behaves.</summary>
public enum LampKind
{
    Steady,
    Flicker,
    Blink,
}
