namespace TitanEscape.Engine.UI;

/// <summary>
/// Breaks text into lines for a width. Latin text breaks after spaces; Chinese, Japanese and Korean characters can
/// break anywhere, except that closing punctuation never starts a line. A word longer than the width is cut.
/// "\n" always breaks. The measuring function is the backend's (advance of one code point in pixels).
/// </summary>
public static class TextWrap
{
    /// <summary>The code points of a string (surrogate pairs joined; "\r" dropped).</summary>
    public static int[] CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\r') list.Add(rune.Value);
        return list.ToArray();
    }

    /// <summary>Lines of <paramref name="text"/> no wider than <paramref name="maxWidth"/> (when <paramref name="wrap"/>), trailing spaces not counted.</summary>
    public static List<TextLine> Wrap(ReadOnlySpan<int> text, Func<int, float> advance, float maxWidth, bool wrap)
    {
        var lines = new List<TextLine>();
        int start = 0;
        float width = 0f;
        int breakAt = -1;         // index where the next line would start at the last break opportunity
        float widthAtBreak = 0f;  // line width up to that opportunity, trailing spaces excluded
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (cp == '\n')
            {
                lines.Add(new TextLine(start, i - start, TrimmedWidth(text, start, i, advance)));
                start = i + 1; width = 0f; breakAt = -1;
                continue;
            }
            if (i > start && CanBreakBefore(text, i)) { breakAt = i; widthAtBreak = TrimmedWidth(text, start, i, advance); }
            float a = advance(cp);
            if (wrap && cp != ' ' && i > start && width + a > maxWidth)
            {
                int next = breakAt > start ? breakAt : i;
                float lineWidth = breakAt > start ? widthAtBreak : width;
                lines.Add(new TextLine(start, next - start, lineWidth));
                while (next < text.Length && text[next] == ' ') next++;
                start = next; breakAt = -1;
                width = 0f;
                for (int k = start; k <= i; k++) width += advance(text[k]);
                continue;
            }
            width += a;
        }
        lines.Add(new TextLine(start, text.Length - start, TrimmedWidth(text, start, text.Length, advance)));
        return lines;
    }

    private static bool CanBreakBefore(ReadOnlySpan<int> text, int i)
    {
        int cp = text[i], prev = text[i - 1];
        if (IsClosing(cp)) return false;
        if (prev == ' ' && cp != ' ') return true;
        if (IsOpening(prev)) return false;
        return IsCjk(cp) || IsCjk(prev);
    }

    private static float TrimmedWidth(ReadOnlySpan<int> text, int start, int end, Func<int, float> advance)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float w = 0f;
        for (int i = start; i < end; i++) w += advance(text[i]);
        return w;
    }

    /// <summary>True for Chinese, Japanese and Korean characters and their full-width punctuation.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x303F or >= 0x3040 and <= 0x33FF or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static bool IsClosing(int cp) => cp is '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '》' or '〉' or '】'
        or '”' or '’' or ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}';

    private static bool IsOpening(int cp) => cp is '（' or '「' or '『' or '《' or '〈' or '【' or '“' or '‘' or '(' or '[' or '{';
}
