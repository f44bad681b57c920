using System.Globalization;
using System.Text;

namespace TitanEscape.Engine.Logging;

/// <summary>
/// Text that came from outside (a host, a file, a user) made fit for one log line: cut to a length and
/// with control characters, line breaks and lone surrogates written as escapes, so it can neither flood
/// the log nor forge lines in it.
/// </summary>
public static class OutsideText
{
    /// <summary>Characters of outside text kept in a log line by default.</summary>
    public const int DefaultMaxChars = 200;

    /// <summary>The text escaped and cut to <paramref name="maxChars"/> characters, with the count of the rest.</summary>
    public static string ForLog(string? text, int maxChars = DefaultMaxChars)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int keep = Math.Min(text.Length, maxChars);
        if (keep == text.Length && !NeedsEscape(text)) return text;
        var sb = new StringBuilder(keep + 16);
        for (int i = 0; i < keep; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (i + 1 >= keep) break; // never split a pair at the cut
                sb.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (IsUnsafe(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        if (keep < text.Length) sb.Append("… (").Append(text.Length - keep).Append(" more characters)");
        return sb.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            if (c is '\n' or '\r' or '\t' || IsUnsafe(c)) return true;
        }
        return false;
    }

    // C0 and C1 controls, DEL, the Unicode line and paragraph separators, and surrogates without a partner.
    private static bool IsUnsafe(char c) =>
        c < 0x20 || c is >= '\u007f' and <= '\u009f' || c is '\u2028' or '\u2029' || char.IsSurrogate(c);
}
