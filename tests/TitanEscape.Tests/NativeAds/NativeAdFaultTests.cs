/*
 * Feeds the full and icon ad panels incomplete, oversized, slow or refused ad data and checks what
 * they show, send and log. Most tests build a NativeAdFixture and send JSON through Says, which
 * picks the panel and runs two frames before returning. They then read the panel objects, the
 * commands sent to the host and the log. The address rule is also tested alone, by direct calls to
 * NativeAdAddress.IsAllowed without a fixture.
 */
using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.Tests.NativeAds;

/// <summary>The faults of the native-ad panels that were mended: each test is named after the fault it caught.</summary>
public sealed class NativeAdFaultTests
{
    /// <summary>
    /// Builds a success record holding one ad. In a $$ raw string single braces are plain JSON and
    /// double braces insert values. Pictures are quoted and joined with commas but not escaped, so
    /// an address must hold no quote or backslash; with no pictures the list is [].
    /// </summary>
    private static string Ad(int creativeType, string id, params string[] pictures) =>
        $$"""{"code":200,"adList":[{"adId":"{{id}}","title":"T","source":"S","creativeType":{{creativeType}},"imgUrlList":[{{string.Join(",", pictures.Select(p => "\"" + p + "\""))}}]}]}""";

    /// <summary>
    /// Three shapes of a missing ad: an empty list, no list at all, and a list whose only entry is
    /// null. All carry code 200, so the code check alone does not stop them.
    /// </summary>
    [Theory]
    [InlineData("""{"code":200,"adList":[]}""")]
    [InlineData("""{"code":200}""")]
    [InlineData("""{"code":200,"adList":[null]}""")]
    public void Success_code_with_no_ad_crashed_now_shows_nothing_and_logs(string json)
    {
        using var f = new NativeAdFixture();

        f.Says(json);
        f.Says(json, icon: true);

        Assert.False(f.Full.NativeAd!.ActiveSelf);
        Assert.False(f.Icon.Icon_NativeGroup!.ActiveSelf);
        Assert.DoesNotContain(f.Commands, c => c.Name.Contains("reportAdShow", StringComparison.Ordinal));
        // The count is 2 because each panel got the message once and must log its own line.
        Assert.Equal(2, f.Log.Count(l => l.Contains("the ad list is empty; nothing shown")));
    }

    [Fact]
    public void More_pictures_than_picture_places_crashed_now_fill_the_places_there_are()
    {
        using var f = new NativeAdFixture();
        // Gives five addresses alternating between two files, two more than the three places, so
        // the last two have nowhere to go.
        var pictures = Enumerable.Range(0, 5).Select(k => NativeAdFixture.File(k % 2 == 0 ? "NativeAd_three1.png" : "NativeAd_three2.png")).ToArray();

        f.Says(Ad(8, "five", pictures));
        f.Says(Ad(8, "five-icon", pictures), icon: true);

        Assert.All(f.Full.AdThreeImages, image => Assert.NotNull(image.Sprite));
        Assert.All(f.Icon.Icon_AdThreeImages, image => Assert.NotNull(image.Sprite));
        Assert.Equal(1, f.Sent(ADCanvasInfo.ShowCommand, "five"));
        Assert.Equal(1, f.Sent(ADCanvasIconInfo.ShowCommand, "five-icon"));
        Assert.Contains(f.Log, l => l.Contains("5 pictures for 3 places"));
    }

    [Fact]
    public void Show_reported_though_its_picture_failed_now_is_not_reported()
    {
        using var f = new NativeAdFixture();

        // The path lies under the streaming-assets folder, so the address is allowed and it is the
        // load itself that fails.
        f.Says(Ad(3, "broken", NativeAdFixture.File("NoSuchPicture.png")));

        Assert.True(f.Full.NativeAd!.ActiveSelf, "the panel stays up with its picture empty");
        Assert.Null(f.Full.AdImage!.Sprite);
        Assert.Equal(0, f.Sent(ADCanvasInfo.ShowCommand, "broken"));
        Assert.Contains(f.Log, l => l.Contains("a picture did not load; the show is not reported"));
    }

    [Fact]
    public void Show_reported_before_the_picture_and_a_late_picture_of_the_old_ad_now_wait_and_are_dropped()
    {
        var slow = new ImageData(4, 4, new byte[4 * 4 * 4]);
        // Declared before the fixture, so it is disposed after it: the engine is gone before the
        // server its requests go to.
        using var server = new HeldPictureServer(ImageCodec.EncodePng(slow));
        using var f = new NativeAdFixture();

        f.Says(Ad(3, "slow", server.Url("slow.png")));
        Assert.True(f.Full.NativeAd!.ActiveSelf);
        // One request is still open here, so the ad counts as up but not yet as shown. The log
        // tail is the failure message, to tell why a request ended early.
        Assert.True(f.Full.PendingPictures == 1, string.Join("\n", f.Log.TakeLast(5)));
        Assert.Equal(0, f.Sent(ADCanvasInfo.ShowCommand, "slow"));

        // The second ad arrives while the first picture is still held back, and its local file
        // loads within the two frames Says runs.
        f.Says(Ad(3, "next", NativeAdFixture.File("NativeAd_big.jpg")));
        Assert.Equal(1, f.Sent(ADCanvasInfo.ShowCommand, "next"));
        var shown = f.Full.AdImage!.Sprite;

        server.Release();
        // The old request was aborted when the next ad came; whatever the server still sends must not land.
        f.Frames(30);

        Assert.Same(shown, f.Full.AdImage.Sprite);
        // The held picture is 4 pixels wide and the local one 640, so the width tells which of
        // them is on the panel.
        Assert.Equal(640, shown!.Texture!.Width);
        Assert.Equal(0, f.Sent(ADCanvasInfo.ShowCommand, "slow"));
    }

    [Fact]
    public void Close_reported_with_an_empty_id_now_is_not_sent()
    {
        using var f = new NativeAdFixture();

        // Both panels are closed before any ad has come, so there is no id to report yet.
        f.Full.onNativeClose();
        f.Icon.onNativeClose();
        f.Says("""{"code":200,"adList":[{"title":"no id","creativeType":5}]}""");
        // The ad sent above has no adId. Click asserts that the press was accepted, so the close
        // really ran and the missing report is not due to a dead button.
        f.Click("AdCloseIcon");

        Assert.DoesNotContain(f.Commands, c => c.Name is ADCanvasInfo.CloseCommand or ADCanvasIconInfo.CloseCommand);
    }

    [Theory]
    [InlineData(true, 120f / 255f)]
    [InlineData(false, 0f)]
    public void Close_zone_tinted_on_the_0_to_255_scale_now_uses_0_to_1(bool isTest, float alpha)
    {
        using var f = new NativeAdFixture();

        // closePosX keeps its sign while closePosY is turned round: -10 and 12 must end as an
        // anchored position of (-10, -12).
        f.Says("""{"code":200,"adList":[{"adId":"z","creativeType":5}],"config":{"isTest":""" + (isTest ? "true" : "false") + ""","closeBtnWidth":80,"closeBtnHeight":40,"closePosX":-10,"closePosY":12}}""");

        var zone = f.Full.AdCloseBtn!.GetComponent<Image>()!;
        // In test mode the expected alpha is 120 / 255, about 0.471, compared to three decimals;
        // otherwise it is 0 and the zone cannot be seen.
        Assert.Equal(alpha, zone.Color.A, 3);
        Assert.Equal(34f / 255f, zone.Color.B, 3);
        Assert.Equal(new Vector2(80, 40), zone.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(-10, -12), zone.RectTransform.AnchoredPosition);
        Assert.True(zone.RaycastTarget, "the invisible zone is still pressable");
    }

    /// <summary>
    /// Built in a method because the allowed folder depends on where the tests run. The "Evil" case
    /// begins with the same text as the root but is a sibling folder, so comparing plain string
    /// prefixes would wrongly accept it; the ".." case starts inside the root and steps out.
    /// </summary>
    public static TheoryData<string, bool> Addresses()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        return new()
        {
            { "https://cdn.example/ad.png", true },
            { "http://cdn.example/ad.jpg", true },
            { StreamingFiles.FileUrl(Path.Combine(root, "TitanEscape", "NativeAd_big.jpg")), true },
            { Path.Combine(root, "TitanEscape", "NativeAd_big.jpg"), true },
            { "file:///etc/passwd", false },
            { "/etc/passwd", false },
            { StreamingFiles.FileUrl(root + "/../secret.png"), false },
            { StreamingFiles.FileUrl(root + "Evil/x.png"), false },
            { "ftp://cdn.example/ad.png", false },
            { "file://server/share/ad.png", false },
            { "ad.png", false },
            { "", false },
        };
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Picture_addresses_from_the_host_are_fetched_only_over_http_or_from_the_streaming_assets(string address, bool allowed)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        Assert.Equal(allowed, NativeAdAddress.IsAllowed(address, root, out var why));
        // The reason must be null exactly when the address is allowed, so callers can log it on
        // every refusal.
        Assert.Equal(allowed, why is null);
    }

    [Fact]
    public void A_refused_picture_address_is_logged_and_the_show_is_not_reported()
    {
        using var f = new NativeAdFixture();

        // Takes a refused address through the panel itself: no picture loads, so the show report
        // must stay unsent, as with a failed load.
        f.Says(Ad(3, "evil", "file:///etc/passwd"));

        Assert.Equal(0, f.Sent(ADCanvasInfo.ShowCommand, "evil"));
        Assert.Contains(f.Log, l => l.Contains("native ad picture refused (the file is outside the streaming-assets folder)"));
    }
}
