/*
 * Maps the language setting to its saved text and back; TryParse accepts each word Code writes, so
 * a saved value reads back as the same mode.
 */
namespace TitanEscape.Options;

/// <summary>The language setting as it is saved: "both", "zh" or "en".</summary>
public static class LanguageCodes
{
    public static string Code(LanguageMode mode) => mode switch
    {
        LanguageMode.Chinese => "zh",
        LanguageMode.English => "en",
        _ => "both",
    };

    public static bool TryParse(string text, out LanguageMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "both": mode = LanguageMode.Both; return true;
            case "zh": mode = LanguageMode.Chinese; return true;
            case "en": mode = LanguageMode.English; return true;
            // Unknown or empty text still sets a usable mode, Both.
            default: mode = LanguageMode.Both; return false;
        }
    }
}
