/*
 * Sends the native-ad messages through the host channel and checks the log, the panels and the
 * commands that go back. NativeAdFixture supplies a receiver with both panels; a bare BootFixture
 * with only a receiver stands for a scene without them. Messages sent with HostSays are checked
 * straight away, while Says and Sample also run frames.
 */
using TitanEscape.Channel;
using TitanEscape.Platform;
using TitanEscape.Tests.Boot;

namespace TitanEscape.Tests.NativeAds;

/// <summary>The receiver's six native-ad messages: accepted by the host protocol, bad records and missing panels logged.</summary>
public sealed class NativeAdMessageTests
{
    [Fact]
    public void The_six_native_ad_messages_are_host_methods()
    {
        // Superset takes the expected subset first, so the protocol may hold further methods
        // without failing this test.
        Assert.Superset(new HashSet<string> { "abMask", "callNaviteData", "hideNavite", "callIconNaviteData", "IconSetActive", "hideIconNavite" },
            HostProtocol.Methods.ToHashSet());
    }

    /// <summary>
    /// The cases differ in how they fail: text that is not JSON, JSON that is an array, a code
    /// given as a string instead of a number, and empty text.
    /// </summary>
    [Theory]
    [InlineData("callNaviteData", "not json", "原生加载失败")]
    [InlineData("callNaviteData", "[1,2]", "原生加载失败")]
    [InlineData("callIconNaviteData", """{"code":"200"}""", "原生ICON加载失败")]
    [InlineData("callIconNaviteData", "", "原生ICON加载失败")]
    public void A_message_that_is_not_a_native_ad_record_is_logged_and_changes_nothing(string method, string json, string line)
    {
        using var f = new NativeAdFixture();

        f.Boot.HostSays(method, json);

        Assert.Contains(line, f.Log);
        Assert.False(f.Full.NativeAd!.ActiveSelf);
        Assert.False(f.Icon.Icon_NativeGroup!.ActiveSelf);
    }

    [Theory]
    [InlineData("callNaviteData", """{"code":200}""", "请添加广告预制体")]
    [InlineData("hideNavite", "", "请添加广告预制体")]
    [InlineData("callIconNaviteData", """{"code":200}""", "请添加广告预制体")]
    [InlineData("hideIconNavite", "", "请添加ICON广告预制体")]
    public void Without_the_panels_the_messages_ask_for_them_in_the_log(string method, string json, string line)
    {
        // BootFixture alone does not call PublisherCanvasBuilder, so the receiver exists but finds
        // no panels to hand the message to.
        using var f = new BootFixture();
        f.CreateReceiver();

        f.HostSays(method, json);

        Assert.Contains(line, f.Log);
    }

    [Fact]
    public void A_host_hide_takes_the_ad_down_without_a_report_and_a_record_without_code_200_shows_nothing()
    {
        using var f = new NativeAdFixture();
        f.Sample("big");
        f.Sample("icon");

        f.Boot.HostSays("hideNavite", "");
        f.Boot.HostSays("hideIconNavite", "");
        // Sent after the hides, so a panel seen active below could only come from this record
        // being accepted.
        f.Says("""{"code":404,"adList":[{"adId":"x","creativeType":5}]}""");

        Assert.False(f.Full.NativeAd!.ActiveSelf);
        Assert.False(f.Icon.Icon_NativeGroup!.ActiveSelf);
        // EndsWith covers both the plain close report and the one with the icon_ prefix.
        Assert.DoesNotContain(f.Commands, c => c.Name.EndsWith("reportAdclose", StringComparison.Ordinal) || c.Param == "x");
    }

    [Fact]
    public void The_mask_starts_hidden_and_abMask_hides_it_whatever_the_text()
    {
        using var f = new NativeAdFixture();
        var mask = Engine.Core.GameObject.FindObjectOfType<JADMask>(includeInactive: true)!;
        Assert.False(mask.View!.ActiveSelf);

        // Shown by hand first, as the mask starts hidden and the check after the message would
        // otherwise prove nothing.
        mask.View.SetActive(true);
        f.Boot.HostSays("abMask", "show");

        Assert.False(mask.View.ActiveSelf);
    }

    [Fact]
    public void A_video_creative_shows_its_cover_with_a_play_badge_and_counts_down_on_the_real_clock()
    {
        using var f = new NativeAdFixture();
        f.Boot.Engine.Clock.TimeScale = 0f; // an ad over a paused game still plays

        f.Sample("video");
        var video = f.Full.Advideo!.GetComponent<NativeVideo>()!;
        Assert.NotNull(f.Full.Advideo.Sprite);
        Assert.True(video.playBadge!.ActiveInHierarchy);
        Assert.True(video.Playing);
        Assert.Equal("5s", video.countdown!.Value);

        // Half a second past the five-second countdown; on game time, which stands still here, the
        // video would still be playing.
        f.Boot.Engine.RunSeconds(5.5);
        Assert.False(video.Playing);
        f.Click("AdvideoPlay");
        Assert.True(video.Playing);
        // Still one report after the replay, so playing again does not count as a second show.
        Assert.Equal(1, f.Sent(ADCanvasInfo.ShowCommand, DemoNativeAds.AdId("video")));
    }
}
