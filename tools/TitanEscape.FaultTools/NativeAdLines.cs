using System.Text;

namespace TitanEscape.FaultTools;

/// <summary>
/// Host lines that reach the native-ad panels with broken records: wrong JSON types and shapes, empty and
/// oversized ad lists, more pictures than places, unknown creative kinds, close zones of any size, addresses
/// that must be refused (files outside the streaming assets, devices, other schemes, a closed loopback port),
/// bad escapes and long texts, mixed with good ads, hides and icon toggles. Deterministic for a seed. Every
/// network address is on 127.0.0.1.
/// </summary>
internal sealed class NativeAdLines(int seed, string streamingAssets)
{
    private static readonly string[] ShowMethods = ["callNaviteData", "callIconNaviteData"];
    private static readonly string[] OtherMethods = ["hideNavite", "hideIconNavite", "IconSetActive", "abMask"];
    private static readonly string[] BadEscapes = [@"\uD800", @"\uDFFF", @"\uDBFF\u0041", @"\u12", @"\x41", @"\uZZZZ"];

    private readonly Random _random = new(seed);

    /// <summary>The id of the good ad sent last, which the state dump must show as reported.</summary>
    public const string FinalId = "fuzz-final", FinalIconId = "fuzz-final-icon";

    public byte[] Next() => _random.Next(12) switch
    {
        0 => Line(Pick(ShowMethods), GoodAd("good-" + _random.Next(1000))),
        1 => Line(Pick(OtherMethods), Pick(["true", "True", "", "false", "x"])),
        2 => Line(Pick(ShowMethods), WrongTypes()),
        3 => Line(Pick(ShowMethods), Record(code: Pick(["200", "0", "-1", "2147483648", "\"200\"", "null", "1e3"]), list: "[" + Item(Pictures()) + "]")),
        4 => Line(Pick(ShowMethods), Record("200", Pick(["[]", "null", "{}", "[null]", "[1]", "\"\""]))),
        5 => Line(Pick(ShowMethods), Record("200", "[" + Item(string.Join(",", Enumerable.Range(0, _random.Next(4, 400)).Select(_ => Quote(Address())))) + "]")),
        6 => Line(Pick(ShowMethods), Record("200", "[" + Item(Quote(Address())) + "]")),
        7 => Line(Pick(ShowMethods), Record("200", "[" + Item(Pictures()) + "]", Config(), IconPlace())),
        8 => Line(Pick(ShowMethods), new string('[', _random.Next(50, 3000))),
        9 => Line(Pick(ShowMethods), Record("200", "[" + Item(Pictures(), title: Text(_random.Next(1, 20_000)) + Pick(BadEscapes)) + "]")),
        10 => Encoding.UTF8.GetBytes(Message(Pick(ShowMethods), Pick(["{\"x\":1}", "[1,2]", "true", "12", "\"unterminated"]))),
        _ => LineMutator.Edit(_random, Line(Pick(ShowMethods), GoodAd("edit"))),
    };

    /// <summary>The good lines sent after the storm: both panels cleared, then one ad each that must be shown and reported.</summary>
    public IEnumerable<byte[]> Finale()
    {
        yield return Line("hideNavite", "");
        yield return Line("hideIconNavite", "");
        yield return Line("callNaviteData", Record("200", "[{\"adId\":\"" + FinalId + "\",\"title\":\"final\",\"creativeType\":5}]"));
        yield return Line("callIconNaviteData", Record("200", "[{\"adId\":\"" + FinalIconId + "\",\"icon\":" + Quote(File("NativeAd_icon.png")) + ",\"creativeType\":7}]",
            icon: "{\"type\":2,\"horizontal\":\"right\",\"vertical\":\"top\",\"horizontal_num\":20,\"vertical_num\":20}"));
        yield return Line("IconSetActive", "true");
    }

    private string GoodAd(string id) => Record("200", "[" + Item(Pictures(), id: id) + "]", Config(), IconPlace());

    private string Record(string code, string list, string? config = null, string? icon = null) =>
        "{\"code\":" + code + ",\"adList\":" + list + (config is null ? "" : ",\"config\":" + config) + (icon is null ? "" : ",\"icon\":" + icon) + "}";

    private string Item(string pictures, string? id = null, string? title = null) =>
        "{\"adId\":" + Quote(id ?? Text(_random.Next(0, 12))) + ",\"title\":" + Quote(title ?? Text(_random.Next(0, 30))) + ",\"source\":" + Quote(Text(8))
        + ",\"clickBtnTxt\":" + Quote(Text(6)) + ",\"icon\":" + Quote(_random.Next(2) == 0 ? File("NativeAd_icon.png") : Address())
        + ",\"creativeType\":" + Pick(["2", "3", "4", "5", "6", "7", "8", "9", "102", "105", "108", "109", "0", "-7", "99999", "2147483647"])
        + ",\"imgUrlList\":[" + pictures + "]}";

    private string Pictures() => string.Join(",", Enumerable.Range(0, _random.Next(0, 6)).Select(_ => Quote(_random.Next(3) == 0 ? Address() : File(Pick(
        ["NativeAd_big.jpg", "NativeAd_video.jpg", "NativeAd_small.png", "NativeAd_three1.png", "NativeAd_three2.png", "NativeAd_three3.png"])))));

    private string Config() => "{\"closeBgBtn\":" + Pick(["true", "false"]) + ",\"isTest\":" + Pick(["true", "false"]) + ",\"isTextBtn\":" + Pick(["true", "false"])
        + ",\"closeBtnWidth\":" + Pick(["0", "-50", "56", "100000", "2147483647"]) + ",\"closeBtnHeight\":" + Pick(["0", "-1", "40", "99999"])
        + ",\"closePosX\":" + Pick(["0", "-2147483648", "30", "5000"]) + ",\"closePosY\":" + Pick(["0", "2147483647", "-30"]) + "}";

    private string IconPlace() => "{\"type\":" + Pick(["0", "1", "2", "-1"]) + ",\"horizontal\":" + Pick(["\"left\"", "\"right\"", "\"Left\"", "null", "\"\""])
        + ",\"vertical\":" + Pick(["\"top\"", "\"bottom\"", "\"middle\"", "null"]) + ",\"horizontal_num\":" + Pick(["0", "24", "-99999", "2147483647"])
        + ",\"vertical_num\":" + Pick(["0", "96", "99999", "-2147483648"]) + "}";

    private string WrongTypes() => Pick([
        "{\"code\":200,\"adList\":[{\"adId\":7,\"creativeType\":\"3\"}]}",
        "{\"code\":200,\"adList\":[{\"imgUrlList\":\"file:///x.png\",\"creativeType\":3}]}",
        "{\"code\":200,\"adList\":[{\"imgUrlList\":[1,2,3],\"creativeType\":8}]}",
        "{\"code\":200,\"adList\":[{\"creativeType\":3.5}]}",
        "{\"code\":200,\"config\":[],\"adList\":[{\"creativeType\":5}]}",
        "{\"code\":200,\"icon\":\"right\",\"adList\":[{\"creativeType\":5}]}",
        "{\"code\":200,\"adList\":[{\"imgUrlList\":[null,null],\"creativeType\":8}]}",
    ]);

    /// <summary>Addresses the game must refuse or fail on without harm; the only network one is a closed loopback port.</summary>
    private string Address() => Pick([
        "file:///etc/passwd", "/etc/hostname", "file:///dev/zero", "file:///dev/urandom", "file:///proc/self/mem",
        "file://" + streamingAssets + "/../../secret.png", "ftp://127.0.0.1/x.png", "javascript:alert(1)", "data:image/png;base64,AAAA",
        "http://127.0.0.1:9/x.png", "file://server/share/x.png", "", "x.png", File("NoSuchPicture.png"), File("../TitanEscape.Desktop.dll"),
        Text(40) + Pick(BadEscapes),
    ]);

    private string File(string name) => "file://" + streamingAssets + "/TitanEscape/" + name;

    /// <summary>A host line whose argument is the record as a JSON text (the way hosts send it).</summary>
    private static byte[] Line(string method, string argument) => Encoding.UTF8.GetBytes(Message(method, Quote(Escape(argument))));

    private static string Message(string method, string argumentJson) =>
        "{\"target\":\"ClientIdeMessage\",\"method\":" + Quote(method) + ",\"arg\":" + argumentJson + "}";

    private string Text(int length)
    {
        const string alphabet = "abcXYZ019 ._-/\\\"{}[]:,英雄广告😀\u00e9";
        var sb = new StringBuilder(length);
        for (int i = 0; i < length; i++) sb.Append(alphabet[_random.Next(alphabet.Length)]);
        return sb.ToString();
    }

    private T Pick<T>(T[] items) => items[_random.Next(items.Length)];

    private static string Quote(string raw) => "\"" + raw + "\"";

    // Backslashes and quotes escaped so the record survives as one JSON text; bad escapes put in by Text stay broken.
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
