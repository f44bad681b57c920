namespace TitanEscape.Keys;

/// <summary>How a saved key is stored.</summary>
public enum SavedKeyType
{
    Int,
    Text,
}
