/*
 * Runs the game against the built-in demo host, which answers commands itself: video, toast, quit
 * and policy appear as on-screen objects, while channel settings, privacy text and bundle paths
 * come straight back to the callbacks. A test sends a command through ClientIdeSystem.Control,
 * advances the engine, then finds the overlay's objects by name to read their text or press their
 * buttons. The host's work shows up as frames run, so at least one frame must pass between a
 * command and its check.
 */
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using ChannelName = TitanEscape.Channel.Channel;
using HostPlatform = TitanEscape.Channel.Platform;

namespace TitanEscape.Tests.Boot;

public sealed class DemoHostTests
{
    /// <summary>
    /// The receiver is created here because callback forms are not sent without one. The caller
    /// owns the returned fixture and disposes it.
    /// </summary>
    private static BootFixture Demo()
    {
        var f = new BootFixture(host: "demo");
        f.CreateReceiver();
        return f;
    }

    /// <summary>
    /// A missing object and an object without a Button both end in the same exception with the name
    /// in it, which reads better in a failed run than a null reference.
    /// </summary>
    private static Button ButtonNamed(string name) => GameObject.Find(name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"no button '{name}'");

    /// <summary>
    /// With TimeScale at 0 scaled time stands still, so the countdown has to use unscaled time or
    /// the answer would never come. The label reads 3 on the first frame and 2 after another 1.5
    /// seconds; by about 3.1 seconds the callback has run and the overlay is gone.
    /// </summary>
    [Fact]
    public void A_video_watched_to_the_end_answers_true_after_its_countdown_even_while_the_game_is_paused()
    {
        using var f = Demo();
        var answers = new List<bool>();
        TitanEscape.Engine.Timing.Time.TimeScale = 0f;
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, answers.Add);

        f.Engine.RunFrames(1);
        Assert.NotNull(GameObject.Find("SponsoredVideo"));
        Assert.Equal("3", GameObject.Find("countdown")!.GetComponent<Text>()!.Value);
        f.Engine.RunSeconds(1.5);
        Assert.Equal("2", GameObject.Find("countdown")!.GetComponent<Text>()!.Value);
        Assert.Empty(answers);

        f.Engine.RunSeconds(1.6);
        Assert.Equal([true], answers);
        Assert.Null(GameObject.Find("SponsoredVideo"));
        Assert.Contains("Host(demo): TestADShowVideo \"Unlock\"", f.Log);
    }

    /// <summary>
    /// A skip comes back as a failure with the reason "skipped", not as silence.
    /// </summary>
    [Fact]
    public void A_skipped_video_answers_false()
    {
        using var f = Demo();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", answers.Add);
        f.Engine.RunFrames(10);

        Assert.True(ButtonNamed("OnSkipVideo").Press());
        f.Engine.RunFrames(2);
        // Four more seconds run past the point where an unskipped video would have finished, to
        // show that the skipped one does not add a late true.
        f.Engine.RunSeconds(4);

        Assert.Equal([false], answers);
        Assert.Contains("err：skipped", f.Log);
    }

    /// <summary>
    /// Three requests with different callback types wait at the same time and are answered within
    /// one frame. The empty path list is still an answer: Assert.Empty would fail on null, so the
    /// callback must have run.
    /// </summary>
    [Fact]
    public void Channel_settings_privacy_text_and_bundle_paths_are_answered_from_settings()
    {
        using var f = Demo();
        ChannelObj? channel = null;
        string? policy = null;
        List<string>? paths = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => channel = c);
        ClientIdeSystem.Control(ClientIde.YsclVal, (string t) => policy = t);
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> p) => paths = p);

        f.Engine.RunFrames(1);

        Assert.NotNull(channel);
        Assert.Equal((ChannelName.test, HostPlatform.Pc), (channel.initChannel, channel.platform));
        Assert.True(channel.showAdIcon && channel.ysclBtn);
        Assert.StartsWith("Titan Escape privacy policy", policy);
        Assert.Empty(paths!);
    }

    /// <summary>
    /// The launch option replaces the default settings, where the channel is test and showAdIcon is
    /// true, so xiaomi and false can only have come from this JSON.
    /// </summary>
    [Fact]
    public void The_demo_channel_settings_can_be_replaced()
    {
        using var f = new BootFixture(host: "demo", options: new GameLaunchOptions { DemoChannelSettings = """{"channelName":"xiaomi","showAdIcon":false}""" });
        f.CreateReceiver();
        ChannelObj? channel = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => channel = c);
        f.Engine.RunFrames(1);
        Assert.Equal(ChannelName.xiaomi, channel!.initChannel);
        Assert.False(channel.showAdIcon);
    }

    [Fact]
    public void A_toast_shows_its_text_then_goes()
    {
        using var f = Demo();
        ClientIdeSystem.Control(ClientIde.Toast, "已清除数据，即将退出游戏！");
        f.Engine.RunFrames(1);

        Assert.Equal("已清除数据，即将退出游戏！", GameObject.Find("toastText")!.GetComponent<Text>()!.Value);
        // The 0.2 seconds on top of the toast's own duration leave room for frame steps, so the
        // check does not land on the very frame of removal.
        f.Engine.RunSeconds(DemoHostOverlay.ToastSeconds + 0.2);
        Assert.Null(GameObject.Find("Toast"));
    }

    /// <summary>
    /// Pressing confirm must reach the engine's quit request, while cancel must leave it unset and
    /// remove the dialog. The dialog's removal is checked for cancel alone.
    /// </summary>
    [Theory]
    [InlineData("OnConfirmQuit", true)]
    [InlineData("OnCancelQuit", false)]
    public void The_quit_dialog_quits_only_when_confirmed(string button, bool quits)
    {
        using var f = Demo();
        ClientIdeSystem.Control(ClientIde.Quit);
        f.Engine.RunFrames(1);

        Assert.True(ButtonNamed(button).Press());
        f.Engine.RunFrames(1);

        Assert.Equal(quits, f.Engine.QuitRequested);
        if (!quits) Assert.Null(GameObject.Find("QuitConfirm"));
    }

    [Fact]
    public void The_privacy_policy_overlay_shows_the_policy_and_closes()
    {
        using var f = Demo();
        ClientIdeSystem.Control(ClientIde.Yscl);
        f.Engine.RunFrames(1);

        Assert.StartsWith("Titan Escape privacy policy", GameObject.Find("policyText")!.GetComponent<Text>()!.Value);
        ButtonNamed("OnClosePolicy").Press();
        f.Engine.RunFrames(1);
        Assert.Null(GameObject.Find("PrivacyPolicy"));
    }

    /// <summary>
    /// The toast is requested in scene A and looked up after scene B has loaded, so the overlay
    /// must not belong to the scene being unloaded. Toast takes no callback, hence no receiver is
    /// needed.
    /// </summary>
    [Fact]
    public void The_overlay_survives_scene_loads()
    {
        var table = new TitanEscape.Engine.Scenes.SceneBuildTable().Add(0, "A", _ => { }).Add(1, "B", _ => { });
        using var f = new BootFixture(host: "demo", table: table);
        f.Engine.Boot("0");
        ClientIdeSystem.Control(ClientIde.Toast, "hello");
        f.Engine.Scenes.LoadScene(1);
        f.Engine.RunFrames(1);
        Assert.Equal("hello", GameObject.Find("toastText")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The test creates no receiver, so the booted scene has to bring one for the two results to
    /// arrive. The channel label joins channel, platform and mail with slashes, and the wait is the
    /// video's length plus a small margin.
    /// </summary>
    [Fact]
    public void The_host_demo_scene_plays_a_video_and_reads_the_channel_settings()
    {
        using var f = new BootFixture(host: "demo", table: TitanEscape.Scenes.GameScenes.CreateBuildTable());
        f.Engine.Boot(TitanEscape.Scenes.Dev.HostDemoScene.Name);
        f.Engine.RunFrames(1);

        ButtonNamed("OnChannelInfo").Press();
        ButtonNamed("OnShowVideo").Press();
        f.Engine.RunSeconds(DemoHost.VideoSeconds + 0.2);

        Assert.Equal("Video watched", GameObject.Find("videoResult")!.GetComponent<Text>()!.Value);
        Assert.Equal("test / Pc / support@titanforge.example", GameObject.Find("channelResult")!.GetComponent<Text>()!.Value);
    }
}
