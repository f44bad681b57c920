namespace TitanEscape.Keys;

/// <summary>The headings of the controls page.</summary>
public enum ActionGroup
{
    Movement,
    Combat,
    Interface,
}
