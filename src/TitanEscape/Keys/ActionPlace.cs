namespace TitanEscape.Keys;

/// <summary>Where an action is played: two actions of different places may share a key.</summary>
public enum ActionPlace
{
    Everywhere,
    City,
    GangYard,
}
