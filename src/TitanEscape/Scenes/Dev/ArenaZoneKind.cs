namespace TitanEscape.Scenes.Dev;

/// <summary>What stepping into an arena zone does to the level.</summary>
public enum ArenaZoneKind
{
    /// <summary>Wins: the objectives are met.</summary>
    Goal,

    /// <summary>Kills: the level fails two seconds later.</summary>
    Hazard,
}
