/*
 * Each call to Next rolls one of ten equally likely cases and returns one line as bytes, joined
 * from JSON fragments by plain string concatenation so that damage can go in at any stage. Text is
 * damaged before UTF-8 encoding, bytes after it. Next's draws share one seeded Random, so adding
 * or reordering a draw changes the lines that follow for the same seed. The static Edit takes its
 * Random from the caller, as NativeAdLines does.
 */
using System.Text;

namespace TitanEscape.FaultTools;

/// <summary>
/// Makes host lines, most of them broken on purpose: bytes that are not UTF-8 (invalid, overlong, CESU-8,
/// stray continuation bytes), escapes naming half a surrogate pair, wrong JSON types and shapes, deep
/// nesting, control characters, random byte edits of good lines, long texts, and good lines among them.
/// Deterministic for a seed.
/// </summary>
internal sealed class LineMutator(int seed)
{
    /// <summary>
    /// Order matters: Good slices off the first eleven names, so a name meant for well-formed lines
    /// must stand among them.
    /// </summary>
    private static readonly string[] Methods =
    [
        "callMsg", "callFail", "callChannel", "callYSVal", "callAbPath",
        "abMask", "callNaviteData", "hideNavite", "callIconNaviteData", "IconSetActive", "hideIconNavite",
        "Awake", "Start", "OnDestroy", "Update", "ResetSettings", "ReadChannelSettings", "", "callmsg",
    ];

    private static readonly byte[][] BadBytes =
    [
        [0xFF], [0xFE], [0xC0, 0xAF], [0xE0, 0x80, 0xAF], [0xED, 0xA0, 0x80], [0xED, 0xBF, 0xBF],
        [0xF8, 0x88, 0x80, 0x80, 0x80], [0x80], [0xBF], [0xC2], [0xE2, 0x82], [0xF4, 0x90, 0x80, 0x80], [0x00],
    ];

    /// <summary>
    /// Verbatim strings, so the backslash is real text. Added after Escape they damage the outer
    /// JSON; escaped with the rest, as in ChannelJson, they damage only the JSON nested in the
    /// argument.
    /// </summary>
    private static readonly string[] BadEscapes = [@"\uD800", @"\uDFFF", @"\uDBFF\u0041", @"\uD83D", @"\u12", @"\x41", @"\", @"\uZZZZ", @"\u0000"];

    private readonly Random _random = new(seed);

    public byte[] Next()
    {
        // Case 2 leaves its Text unescaped, so a quote in it can end the argument early. In the
        // last case Escape turns the line feed into two characters, while the bell character goes
        // out raw, which JSON forbids inside a string.
        return _random.Next(10) switch
        {
            0 => Good(),
            1 => WithBadBytes(Good()),
            2 => Encoding.UTF8.GetBytes(Message(Pick(Methods), Quote(Text() + Pick(BadEscapes) + Text()))),
            3 => Encoding.UTF8.GetBytes(Message("callChannel", Quote(Escape(ChannelJson())))),
            4 => Encoding.UTF8.GetBytes(Message(Pick(Methods), WrongArgument())),
            5 => Encoding.UTF8.GetBytes(Shape()),
            6 => Edit(Good()),
            7 => Encoding.UTF8.GetBytes(Message("callAbPath", "[" + string.Join(",", Enumerable.Range(0, _random.Next(6)).Select(_ => Quote(Text() + (_random.Next(3) == 0 ? Pick(BadEscapes) : "")))) + "]")),
            8 => Encoding.UTF8.GetBytes("{\"target\":" + Quote(_random.Next(2) == 0 ? "ClientIdeMessage" + Pick(BadEscapes) : "Main Camera") + ",\"method\":" + Quote(Pick(Methods)) + "}"),
            _ => Encoding.UTF8.GetBytes(Message(Pick(Methods), Quote(Escape(new string('x', _random.Next(1, 64 * 1024)) + "\n[ERROR] forged\r\u0007")))),
        };
    }

    private byte[] Good() => Encoding.UTF8.GetBytes(Message(Pick(Methods[..11]), _random.Next(4) == 0 ? "[\"a.bundle\",\"\"]" : Quote(Escape(Text()))));

    private static string Message(string method, string argumentJson) =>
        "{\"target\":\"ClientIdeMessage\",\"method\":" + Quote(method) + ",\"arg\":" + argumentJson + "}";

    private string ChannelJson()
    {
        var members = new[] { "channelName", "mail", "moreGames", "ysclBtn", "showMail", "showAdIcon", "showExit", "showLogout", "platform" };
        var values = new[] { "\"vivo\"", "\"Pc\"", "true", "false", "0", "null", "\"" + Pick(BadEscapes) + "\"", "\"a@b\"", "[]", "{}", "\"oppo_rpk\"" };
        // About half of the nine members are kept; the one-in-five trailing comma gives {,} when
        // none is.
        return "{" + string.Join(",", members.Where(_ => _random.Next(2) == 0).Select(m => Quote(m) + ":" + Pick(values))) + (_random.Next(5) == 0 ? "," : "") + "}";
    }

    private string WrongArgument() => _random.Next(6) switch
    {
        0 => "{\"x\":1}",
        1 => "12345678901234567890123456789",
        2 => "true",
        3 => "[1,2,3]",
        4 => "[\"a\",null]",
        _ => "\"unterminated",
    };

    /// <summary>
    /// With at least 60 opening and at most 9 closing brackets, the nested case is never balanced.
    /// </summary>
    private string Shape() => _random.Next(7) switch
    {
        0 => new string('[', _random.Next(60, 5000)) + new string(']', _random.Next(0, 10)),
        1 => "[\"callMsg\"]",
        2 => "{\"target\":\"ClientIdeMessage\",\"target\":\"Hero\",\"method\":\"callMsg\",\"arg\":\"dup\"}",
        3 => "{\"method\":\"callMsg\"}",
        4 => "not json at all " + Text(),
        5 => "{\"target\":\"ClientIdeMessage\",\"method\":\"callMsg\",\"arg\":\"" + new string('\t', 50) + "\u0001\u001f\"}",
        _ => "",
    };

    private byte[] WithBadBytes(byte[] line)
    {
        var list = line.ToList();
        int count = _random.Next(1, 4);
        // Count + 1 lets a sequence land after the last byte; it can also split a multi-byte
        // character or an earlier insertion.
        for (int i = 0; i < count; i++) list.InsertRange(_random.Next(list.Count + 1), Pick(BadBytes));
        return [.. list];
    }

    private byte[] Edit(byte[] line) => Edit(_random, line);

    /// <summary>One to five random byte changes, removals or insertions; never a line feed, which would split the line.</summary>
    internal static byte[] Edit(Random random, byte[] line)
    {
        var list = line.ToList();
        int edits = random.Next(1, 6);
        // Removals can empty the list, and indexing it would then throw, so the loop stops early.
        for (int i = 0; i < edits && list.Count > 0; i++)
        {
            int at = random.Next(list.Count);
            switch (random.Next(3))
            {
                case 0: list[at] = (byte)random.Next(256); break;
                case 1: list.RemoveAt(at); break;
                default: list.Insert(at, (byte)random.Next(256)); break;
            }
        }
        // Done after the edits, so it also catches line feeds already in the input.
        return list.Select(b => b == (byte)'\n' ? (byte)' ' : b).ToArray();
    }

    private string Text()
    {
        const string alphabet = "abcXYZ019 ._-/\\\"{}[]:,英雄逃脱😀\u00e9\u0301";
        var sb = new StringBuilder();
        int length = _random.Next(0, 40);
        // Draws single UTF-16 units, so the emoji can come out as half a pair, which the encoder
        // replaces with U+FFFD.
        for (int i = 0; i < length; i++) sb.Append(alphabet[_random.Next(alphabet.Length)]);
        return sb.ToString();
    }

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    private static string Quote(string raw) => "\"" + raw + "\"";

    // Backslashes and quotes escaped; bad escapes put in afterwards stay as written.
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r");
}
