/*
 * Runs the channel boot scene and checks what the player sees, what is saved and which commands
 * the host receives. With the demo host, clicks go through the whole exchange and the host answers
 * by itself; without it, a test posts the host's reply by hand. The fixture's recorded commands
 * are the evidence for the host's side, and the settings store for the saved answer.
 */
using TitanEscape.Channel;
using TitanEscape.Engine.Settings;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;

namespace TitanEscape.Tests.Privacy;

/// <summary>The channel boot's privacy screen and the host's privacy screen and text, with the demo host answering.</summary>
public sealed class ChannelPrivacyTests
{
    [Fact]
    public void Agreed_is_written_when_the_player_agrees_on_the_channel_boot_and_the_loader_then_opens_the_splash()
    {
        // Thirty frames give the screen ample time to leave by itself, so still being in the boot
        // scene proves that it waits.
        using var f = new PrivacyFixture(BootVariant.Channel, host: "demo").Start(frames: 30);

        Assert.Equal(GameScenes.Boot, f.Scene);
        Assert.True(f.Active("view"), "a player who has not agreed sees the privacy screen and it waits");
        // The start code must not go out before the player agrees; the same record is expected
        // after the click.
        Assert.DoesNotContain(new HostCommandRecord(ClientIde.Native, ClientIde.CodeStart), f.Commands);

        f.Click("onEnter");

        Assert.Equal(JPrivacyPolicy.Agreed, f.Text(SavedKeys.AgreePrivacyPolicy));
        Assert.Equal(GameScenes.Splash, f.Scene);
        Assert.Contains(new HostCommandRecord(ClientIde.Native, ClientIde.CodeStart), f.Commands);
    }

    [Fact]
    public void A_player_who_agreed_before_passes_the_channel_boot_in_the_first_frame_and_the_host_hears_102()
    {
        var store = new MemorySettingsStore();
        // Stored before the fixture exists, so the boot already finds the answer in its first
        // frame.
        store.SetString(SavedKeys.AgreePrivacyPolicy, JPrivacyPolicy.Agreed);
        using var f = new PrivacyFixture(BootVariant.Channel, settings: store);
        // Booted by hand instead of through Start, so that exactly one frame runs before the
        // check.
        f.Engine.Boot("0");
        f.Engine.RunFrames(1);

        Assert.Equal(GameScenes.Splash, f.Scene);
        // Compares the whole list, so an extra command or another order fails as well.
        Assert.Equal([new HostCommandRecord("onReady", ""), new HostCommandRecord(ClientIde.Native, ClientIde.CodeStart)], f.Commands);
    }

    [Fact]
    public void The_host_shows_its_policy_hands_back_its_text_and_hears_a_decline()
    {
        using var f = new PrivacyFixture(BootVariant.Channel, host: "demo").Start();

        f.Click("showPP");
        Assert.Contains(new HostCommandRecord(ClientIde.Yscl, ""), f.Commands);
        Assert.True(f.Active("PrivacyPolicy"), "the demo host shows its own policy screen");
        f.Click("OnClosePolicy");

        f.Click("show");
        Assert.Contains(new HostCommandRecord(ClientIde.YsclVal, ""), f.Commands);
        Assert.True(f.Active("View"));
        Assert.Equal(f.Platform.Settings.DemoPrivacyText, f.Component<Text>("contetText").Value);
        // A normalized position of 1 is the top, so the text opens at its beginning; the 3 is the
        // number of decimals compared.
        Assert.Equal(1f, f.Component<ScrollRect>("scrollView").VerticalNormalizedPosition, 3);
        f.Click("hide");
        Assert.False(f.Active("View"));

        f.Click("onExit");
        Assert.Contains(new HostCommandRecord(ClientIde.Quit, ""), f.Commands);
        // Declining only tells the host to quit: the game itself stays on the boot scene.
        Assert.Equal(GameScenes.Boot, f.Scene);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("")]
    public void A_host_reply_without_text_keeps_the_previous_text_and_still_opens_the_panel(string reply)
    {
        using var f = new PrivacyFixture(BootVariant.Channel).Start();
        var details = f.Component<JPPDetails>(nameof(JPPDetails));
        details.contetText!.Value = "earlier text";

        details.show();
        // The panel must have asked first. The reply is then posted as the host would send it, and
        // the frame after it lets the message arrive.
        f.Platform.PostToReceiver("callYSVal", reply);
        f.Engine.RunFrames(1);

        Assert.True(f.Active("View"));
        Assert.Equal("earlier text", details.contetText.Value);
    }

    /// <summary>
    /// Landscape matches the height and portrait the width, so the short side sets the scale both
    /// times: 720 / 576 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1024f, 576f)]
    [InlineData(720, 1280, 0f, 576f, 1024f)]
    public void The_privacy_screen_fits_its_canvas_to_the_screen_orientation(int width, int height, float match, float refWidth, float refHeight)
    {
        using var f = new PrivacyFixture(BootVariant.Channel);
        // Set before the scene starts, because the canvas is fitted to the size it finds then.
        UiSystem.For(f.Engine).SetScreenSize(width, height);
        f.Start();

        var scaler = f.Component<CanvasScaler>("BootCanvas");
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(new System.Numerics.Vector2(refWidth, refHeight), scaler.ReferenceResolution);
    }
}
