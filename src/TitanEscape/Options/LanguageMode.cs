namespace TitanEscape.Options;

/// <summary>How the texts that ship in Chinese are shown.</summary>
public enum LanguageMode
{
    /// <summary>The Chinese text with its English line.</summary>
    Both,

    /// <summary>The Chinese text only, as it ships.</summary>
    Chinese,

    /// <summary>The English line only.</summary>
    English,
}
