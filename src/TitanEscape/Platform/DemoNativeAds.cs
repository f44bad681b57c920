using System.Text.Json;
using TitanEscape.Engine;

namespace TitanEscape.Platform;

/// <summary>
/// The demo host's sample native ads, one of each kind, with pictures the asset tool bakes into the
/// streaming-assets folder (per-game names: the folder, "/", the game id, the file name). Each is sent the
/// way a host sends it, as a native-ad message to the bridge receiver.
/// </summary>
public static class DemoNativeAds
{
    /// <summary>The kinds, in the order the sample key steps through them.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["big", "video", "small", "three", "text", "icon", "icon-panel"];

    /// <summary>The picture files the asset tool writes (without the game id in front).</summary>
    public static readonly IReadOnlyList<string> PictureFiles =
        ["NativeAd_big.jpg", "NativeAd_video.jpg", "NativeAd_small.png", "NativeAd_three1.png", "NativeAd_three2.png", "NativeAd_three3.png", "NativeAd_icon.png"];

    /// <summary>The ad id of a sample kind ("demo-" and the kind).</summary>
    public static string AdId(string kind) => "demo-" + kind;

    /// <summary>Sends the sample of <paramref name="kind"/> (or "hide", which hides both panels); false for an unknown kind.</summary>
    public static bool Send(GamePlatform platform, string kind)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (kind == "hide")
        {
            platform.PostToReceiver("hideNavite", "");
            platform.PostToReceiver("hideIconNavite", "");
            return true;
        }
        if (Message(platform, kind) is not { } message) return false;
        platform.Engine.Log.Info($"Host(demo): sample native ad '{kind}'");
        platform.PostToReceiver(message.Method, message.Json);
        return true;
    }

    /// <summary>The host message of a sample kind: its method and JSON; null for an unknown kind.</summary>
    public static (string Method, string Json)? Message(GamePlatform platform, string kind)
    {
        ArgumentNullException.ThrowIfNull(platform);
        string Url(string file) => StreamingFiles.TryLocalPath(platform.Engine.Paths.StreamingAssetsPath, platform.Settings.GameId, file, out var path, out _)
            ? StreamingFiles.FileUrl(path) : "";
        bool icon = kind.StartsWith("icon", StringComparison.Ordinal);
        // The icons' close button sits on their corner, half outside, so it never covers the picture.
        var close = icon
            ? new { closeBgBtn = false, isTest = false, isTextBtn = true, closeBtnWidth = 36, closeBtnHeight = 36, closePosX = 14, closePosY = -14 }
            : new { closeBgBtn = false, isTest = false, isTextBtn = true, closeBtnWidth = 56, closeBtnHeight = 56, closePosX = -6, closePosY = 6 };
        object Ad(int creativeType, string title, string desc, string button, params string[] pictures) => new
        {
            adId = AdId(kind),
            title,
            desc,
            source = "Titanforge Games",
            icon = Url("NativeAd_icon.png"),
            imgUrlList = pictures.Select(Url).ToArray(),
            clickBtnTxt = button,
            creativeType,
            interactionType = 1,
        };
        object? ad = kind switch
        {
            "big" => Ad(3, "Skyline Courier", "Race the rooftops of a city that never sleeps.", "Play now", "NativeAd_big.jpg"),
            "video" => Ad(6, "Harbour Siege", "Hold the docks against the storm fleet.", "Watch", "NativeAd_video.jpg"),
            "small" => Ad(7, "Pocket Gardens", "Grow a tiny garden on your desk.", "Try it", "NativeAd_small.png"),
            "three" => Ad(8, "Ironclad Trio", "Three mechs, one arena.", "Get it", "NativeAd_three1.png", "NativeAd_three2.png", "NativeAd_three3.png"),
            "text" => Ad(5, "Night Market Tycoon", "Run the busiest stall in town.", "Open"),
            "icon" => Ad(7, "Skyline Courier", "", "", "NativeAd_small.png"),
            "icon-panel" => Ad(7, "Pocket Gardens", "", "", "NativeAd_small.png"),
            _ => null,
        };
        if (ad is null) return null;
        var record = new
        {
            code = 200,
            adList = new[] { ad },
            config = close,
            icon = kind == "icon"
                ? new { type = 2, horizontal = "right", vertical = "top", horizontal_num = 24, vertical_num = 96 }
                : new { type = 1, horizontal = "left", vertical = "bottom", horizontal_num = 24, vertical_num = 24 },
        };
        return (icon ? "callIconNaviteData" : "callNaviteData", JsonSerializer.Serialize(record));
    }
}
