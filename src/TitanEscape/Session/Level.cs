namespace TitanEscape.Session;

/// <summary>The ordered objectives of one mission.</summary>
public sealed class Level
{
    public Objective[] All = [];
}
