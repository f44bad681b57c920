namespace TitanEscape.Session;

/// <summary>A character whose maximum health the mission set-up writes before the character reads it.</summary>
public interface IMaxHealth
{
    int HP { get; set; }
}
