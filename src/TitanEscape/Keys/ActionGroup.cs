namespace TitanEscape.Keys;

/// <summary>The headings of the controls page.</summary>
public enum ActionGroup
{
    Movement,
    Combat,

    /// <summary>What only the city or the gang yard asks for (the spray, the duel blows).</summary>
    Places,
    Interface,
}
