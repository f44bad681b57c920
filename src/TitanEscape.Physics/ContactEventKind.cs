namespace TitanEscape.Physics;

/// <summary>Which hook a pair's event calls.</summary>
internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
