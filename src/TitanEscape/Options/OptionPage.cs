namespace TitanEscape.Options;

/// <summary>The pages (tabs) of the options screen; each has its own reset.</summary>
public enum OptionPage
{
    Display,
    Sound,
    Controls,

    /// <summary>The key bindings of every action.</summary>
    Keys,
    Accessibility,
    Language,
}
