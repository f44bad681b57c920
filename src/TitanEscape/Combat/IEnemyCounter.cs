namespace TitanEscape.Combat;

/// <summary>The level's knock-down counter, on the object tagged "GameController": a duel enemy reports here as it leaves the fight.</summary>
public interface IEnemyCounter
{
    void Counter_enemy();
}
