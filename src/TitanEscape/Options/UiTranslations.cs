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
    /// <summary>One text and its English line; a stacked pair shows on two lines (small tiles, and every sentence), others side by side.</summary>
    private sealed record Entry(string Chinese, string English, bool Stacked = false);

    private const string Between = " · ";

    /// <summary>Chinese texts longer than this (sentences) show their English line below them.</summary>
    private const int SideBySideLength = 12;

    private static readonly Entry[] Table =
    [
        new("签到领好礼", "Sign in and receive gifts"),
        new("点击签到", "Sign in", Stacked: true),
        new("点击补签", "Make it up", Stacked: true),
        new("已签到", "Signed", Stacked: true),
        new("请阅读隐私政策，同意后开始游戏。", "Please read the privacy policy; agree to it to start the game."),
        new("已清除数据，即将退出游戏！", "Data cleared; the game will close now!"),
        // The prison's mission lines.
        new("大门是开着的，走出监狱，击倒警察，拿到逃跑的钥匙", "The gate is open: walk out of the prison, knock down the police, take the key to escape"),
        new("你得赶紧逃走！去击倒五个警察，找到逃离监狱的钥匙", "Get away fast! Knock down five police officers and find the key out of the prison"),
        new("在这个层次上，你希望一个想法一个接一个地击倒他们。击倒八名警察来安排逃跑。", "Take them down one after another: knock down eight police officers to plan the escape."),
        new("增援部队回来了，他们知道你在这里，所以要保护好，及时找到剩下的11名警察", "Reinforcements are back and know you are here: stay safe and find the other 11 police officers in time"),
        new("自由终于临近了！现在快击倒剩下的七名警察，找到了大门的钥匙&amp;从这个监狱里出来！！！", "Freedom is close! Knock down the last seven police officers, find the gate key and get out of this prison!!!"),
        new("增援部队正在返回，他们认识到你在这里，因此要保持安全，及时找到剩下的11名警察。", "Reinforcements are coming back and have seen you: stay safe and find the other 11 police officers in time."),
        new("在这个层次上，你希望得到一个灵感，一个接一个地击倒他们。击倒八名警察，为你的逃跑做准备。", "Wait for your moment and take them down one by one: knock down eight police officers to get ready to escape."),
        new("你的自由就要到了！现在快击倒剩下的七名警察，从这个监狱里出来！！！", "Your freedom is near! Knock down the last seven police officers and get out of this prison!!!"),
        new("监狱的大门是开着的，走出监狱，击倒警察，找到逃跑的钥匙", "The prison gate is open: walk out, knock down the police, find the key to escape"),
        new("你没有足够的时间！去击倒五个警察，拿到逃狱的钥匙", "Time is short! Knock down five police officers and take the key to break out"),
        new("一波巨大的僵尸和外星人包围了小镇，方便池英雄！！", "A wave of giant zombies and aliens has surrounded the town: to the rescue, hero!!"),
    ];

    [GeneratedRegex(@"^第(\d+)天$")]
    private static partial Regex DayPattern();

    private static readonly Dictionary<string, Entry> ByChinese = Table.ToDictionary(e => e.Chinese);

    /// <summary>The English line of a Chinese interface text, or null when there is none.</summary>
    public static string? English(string chinese)
    {
        chinese = chinese.Trim();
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
        bool stacked = text.Trim().Length > SideBySideLength || (ByChinese.TryGetValue(text.Trim(), out var entry) && entry.Stacked);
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
