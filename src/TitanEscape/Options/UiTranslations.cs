using System.Text.RegularExpressions;
using TitanEscape.Engine.UI;

namespace TitanEscape.Options;

/// <summary>
/// The English lines of the interface texts that ship in Chinese, and how the language setting shows them. Only what
/// is drawn changes: a text's value stays as the game wrote it, so log lines, saved values and scripts see the
/// Chinese. A text already written as "中文 · English" shows its one half or both. A Chinese text with no line here
/// (a host's own message) shows as it is.
/// </summary>
public static partial class UiTranslations
{
    /// <summary>One text and its English line; a stacked pair shows on two lines (small tiles), others side by side.</summary>
    private sealed record Entry(string Chinese, string English, bool Stacked = false);

    private const string Between = " · ";

    private static readonly Entry[] Table =
    [
        new("签到领好礼", "Sign in and receive gifts"),
        new("点击签到", "Sign in", Stacked: true),
        new("点击补签", "Make it up", Stacked: true),
        new("已签到", "Signed", Stacked: true),
        new("请阅读隐私政策，同意后开始游戏。", "Please read the privacy policy; agree to it to start the game."),
        new("已清除数据，即将退出游戏！", "Data cleared; the game will close now!"),
        new("大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙", "The gate is open: walk out of the prison, knock down the police, take the key to escape"),
    ];

    [GeneratedRegex(@"^第(\d+)天$")]
    private static partial Regex DayPattern();

    private static readonly Dictionary<string, Entry> ByChinese = Table.ToDictionary(e => e.Chinese);

    /// <summary>The English line of a Chinese interface text, or null when there is none.</summary>
    public static string? English(string chinese)
    {
        if (ByChinese.TryGetValue(chinese, out var entry)) return entry.English;
        var day = DayPattern().Match(chinese);
        return day.Success ? "Day " + day.Groups[1].Value : null;
    }

    /// <summary>What a text shows under a language setting.</summary>
    public static string Show(string text, LanguageMode mode)
    {
        if (!HasChinese(text)) return text;
        // Already bilingual: "中文 · English".
        int at = text.IndexOf(Between, StringComparison.Ordinal);
        if (at > 0 && HasChinese(text[..at]) && !HasChinese(text[(at + Between.Length)..]))
            return mode switch
            {
                LanguageMode.Chinese => text[..at],
                LanguageMode.English => text[(at + Between.Length)..],
                _ => text,
            };
        if (mode == LanguageMode.Chinese || English(text) is not { } english) return text;
        if (mode == LanguageMode.English) return english;
        bool stacked = ByChinese.TryGetValue(text, out var entry) && entry.Stacked;
        return text + (stacked ? "\n" : Between) + english;
    }

    /// <summary>The canvas text filter for a setting (it keeps what it worked out, texts repeat every frame).</summary>
    public static Func<string, string> FilterFor(LanguageMode mode)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        return text =>
        {
            if (seen.TryGetValue(text, out var shown)) return shown;
            if (seen.Count > 2048) seen.Clear();
            return seen[text] = Show(text, mode);
        };
    }

    /// <summary>True when the text holds a Chinese character.</summary>
    public static bool HasChinese(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (TextWrap.IsCjk(rune.Value)) return true;
        return false;
    }
}
