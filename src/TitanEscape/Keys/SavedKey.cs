namespace TitanEscape.Keys;

/// <summary>One key of the settings store the game uses, with its type and the value it reads when absent.</summary>
public sealed record SavedKey(string Name, SavedKeyType Type, string Meaning)
{
    /// <summary>0 for integers, the empty text for texts.</summary>
    public object DefaultValue => Type == SavedKeyType.Int ? 0 : "";
}
