/*
 * Checks the IronSource scripts by the order of their SDK calls and the exact lines they log.
 * IronSourceStart runs the start-up and forwards pauses, while the interstitial and rewarded
 * scripts turn button methods into requests and callbacks into lines. Button lines appear at once
 * and callback lines on a later frame, so the expected lists depend on where frames are run. The
 * last test formats event lines directly, without a fixture.
 */
using TitanEscape.Ads;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>IronSource: the start-up sequence, the pause forwarding and the listener scripts' one line per callback.</summary>
public sealed class IronSourceTests
{
    /// <summary>
    /// Starts the expected log lines of these scripts, those built by IronSourceEventLine included.
    /// </summary>
    private const string P = "kestra-script: ";

    [Fact]
    public void Advertiser_id_is_never_logged()
    {
        using var f = new AdFixture();
        AdIDs.IronSourceId = "iron-key";
        var standIn = (IronSourceStandIn)f.Networks.IronSource;
        // Set before the script's first frame, because the start-up asks for the id there.
        standIn.AdvertiserId = "ad-id-3f9e-private";
        f.Make<IronSourceStart>();
        f.Frames(2);

        Assert.DoesNotContain(f.Log, l => l.Contains("ad-id-3f9e-private", StringComparison.Ordinal));
        // The recorded calls are searched too, since an id passed on as an argument would end up
        // there and not in the log.
        Assert.DoesNotContain(f.Networks.Calls, c => c.Args.Contains("ad-id-3f9e-private", StringComparison.Ordinal));
        Assert.Contains(P + "IronSource.Agent.getAdvertiserId : present (not logged)", f.Log);
        // The order is part of the check: callbacks are chosen and the user id is set before init.
        Assert.Equal(["reportAppStarted", "setClientSideCallbacks", "getAdvertiserId", "validateIntegration", "setUserId", "init"],
            f.Calls(AdNetworkNames.IronSource).Select(c => c.Call));
        Assert.Equal(["uniqueUserId"], f.Args(AdNetworkNames.IronSource, "setUserId"));
        Assert.Equal(["iron-key"], f.Args(AdNetworkNames.IronSource, "init"));
        int validate = f.Log.IndexOf(P + "IronSource.Agent.validateIntegration");
        // Located by position: the version line comes straight after the validation line and the
        // init line straight after that, so setUserId, called between them, must write nothing.
        Assert.Equal(P + "kestra version" + IronSourceStart.EngineVersion, f.Log[validate + 1]);
        Assert.Equal(P + "IronSource.Agent.init", f.Log[validate + 2]);
    }

    [Fact]
    public void The_pause_state_is_logged_and_forwarded()
    {
        using var f = new AdFixture();
        f.Make<IronSourceStart>();
        f.Frames(1);

        // No frame is run after either change, so the pause has to reach the script within
        // SetPaused itself.
        f.Engine.SetPaused(true);
        f.Engine.SetPaused(false);

        Assert.Equal([P + "OnApplicationPause = True", P + "OnApplicationPause = False"], f.Log.Where(l => l.Contains("OnApplicationPause", StringComparison.Ordinal)));
        Assert.Equal(["True", "False"], f.Args(AdNetworkNames.IronSource, "onApplicationPause"));
    }

    [Fact]
    public void Interstitial_buttons_and_their_callbacks_write_one_line_each_normal_and_demand_only()
    {
        using var f = new AdFixture(AdAnswer.Failed);
        var script = f.Make<IronSourceInterstitialScript>();
        f.Make<IronSourceRewardedVideoScript>(); // hears only its own family
        f.Frames(1);
        int from = f.Log.Count;

        // Nothing is loaded yet, so the click logs its own line and the readiness False, and no
        // show follows.
        script.ShowInterstitialButtonClicked();
        script.LoadInterstitialButtonClicked();
        script.LoadDemandOnlyInterstitial();
        f.Frames(1);
        // Changed after the frame, when both failures have been delivered; the next two loads
        // fill.
        f.Answer = AdAnswer.Loaded;
        script.LoadInterstitialButtonClicked();
        script.LoadDemandOnlyInterstitial();
        f.Frames(1);
        script.ShowInterstitialButtonClicked();
        script.ShowDemandOnlyInterstitial();
        f.Frames(1);
        // The show before it used up the loaded ad, so this one finds nothing ready and ends with
        // the False line.
        script.ShowDemandOnlyInterstitial();
        f.Frames(1);

        string err = $"{StandInNetwork.NoFillCode}";
        // Reads in blocks, one per frame: first the lines of the methods called, then their
        // callbacks in the order asked. The two load lines therefore stand together ahead of the
        // two answers, and the normal show's three events come before the demand-only ones.
        Assert.Equal(
        [
            P + "ShowInterstitialButtonClicked",
            P + "IronSource.Agent.isInterstitialReady - False",
            P + "LoadInterstitialButtonClicked",
            P + "LoadDemandOnlyInterstitial",
            P + $"I got InterstitialAdLoadFailedEvent, code: {err}, description : {StandInNetwork.NoFill}",
            P + $"I got InterstitialAdLoadFailedDemandOnlyEvent for instance: 0, error code: {err},error description : {StandInNetwork.NoFill}",
            P + "LoadInterstitialButtonClicked",
            P + "LoadDemandOnlyInterstitial",
            P + "I got InterstitialAdReadyEvent",
            P + "I got InterstitialAdReadyDemandOnlyEvent for instance: 0",
            P + "ShowInterstitialButtonClicked",
            P + "ShowDemandOnlyInterstitial",
            P + "I got InterstitialAdOpenedEvent",
            P + "I got InterstitialAdShowSucceededEvent",
            P + "I got InterstitialAdClosedEvent",
            P + "I got InterstitialAdOpenedDemandOnlyEvent for instance: 0",
            P + "I got InterstitialAdShowSucceededDemandOnlyEvent for instance: 0",
            P + "I got InterstitialAdClosedDemandOnlyEvent for instance: 0",
            P + "ShowDemandOnlyInterstitial",
            P + "IronSource.Agent.isISDemandOnlyInterstitialReady - False",
        ], f.LogSince(from));
    }

    /// <summary>
    /// A video closed early still opens and starts but never ends, so the EndedEvent and
    /// RewardedEvent lines are missing from the second case.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Loaded, new[] { "OpenedEvent", "StartedEvent", "EndedEvent", "RewardedEvent, amount = 1 name = Virtual Item", "ClosedEvent" })]
    [InlineData(AdAnswer.Closed, new[] { "OpenedEvent", "StartedEvent", "ClosedEvent" })]
    public void The_rewarded_callback_is_logged_and_pays_nothing(AdAnswer answer, string[] events)
    {
        using var f = new AdFixture(answer);
        var script = f.Make<IronSourceRewardedVideoScript>();
        f.Make<IronSourceStart>();
        // Gives the scripts time to start and the availability answer time to arrive; the video
        // must be available before the button is pressed.
        f.Frames(2);
        Assert.Contains(P + "ShowRewardedVideoScript Start called", f.Log);
        Assert.Contains(P + "I got RewardedVideoAvailabilityChangedEvent, value = True", f.Log);
        int from = f.Log.Count;
        var prefs = f.Engine.Settings.Snapshot().Count;

        script.ShowRewardedVideoButtonClicked();
        f.Frames(1);

        // The whole tail of the log is compared, so an extra line, such as one for a payout, would
        // fail the test as well.
        Assert.Equal([P + "ShowRewardedVideoButtonClicked", .. events.Select(e => P + "I got RewardedVideoAd" + e)], f.LogSince(from));
        Assert.Equal(prefs, f.Engine.Settings.Snapshot().Count);
        Assert.Empty(f.Platform.HostCommands);
    }

    [Fact]
    public void A_rewarded_video_that_never_became_available_is_not_shown()
    {
        using var f = new AdFixture(AdAnswer.Failed);
        var script = f.Make<IronSourceRewardedVideoScript>();
        f.Make<IronSourceStart>();
        f.Frames(2);

        script.ShowRewardedVideoButtonClicked();
        script.ShowDemandOnlyRewardedVideo();
        f.Frames(1);

        // The failure is reported a single time, although two frames ran.
        Assert.Single(f.Log, P + "I got RewardedVideoAvailabilityChangedEvent, value = False");
        Assert.Contains(P + "IronSource.Agent.isRewardedVideoAvailable - False", f.Log);
        Assert.Contains(P + "IronSource.Agent.isISDemandOnlyRewardedVideoAvailable - False", f.Log);
        // Both methods ask for availability first and stop on False, so no show reaches the
        // network.
        Assert.Empty(f.Args(AdNetworkNames.IronSource, "showRewardedVideo"));
    }

    /// <summary>
    /// The instance chooses the wording: null gives the normal line, "0" the demand-only line that
    /// names the instance. The wordings are not uniform: the demand-only interstitial failure says
    /// "error code" and "error description" where the rewarded one says "code" and "description".
    /// The spacing is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(IronSourceEvent.RewardedVideoAdShowFailedEvent, null, "I got RewardedVideoAdShowFailedEvent, code :  7, description : gone")]
    [InlineData(IronSourceEvent.RewardedVideoAdShowFailedEvent, "0", "I got RewardedVideoAdShowFailedDemandOnlyEvent for instance: 0, code :  7, description : gone")]
    [InlineData(IronSourceEvent.InterstitialAdShowFailedEvent, null, "I got InterstitialAdShowFailedEvent, code :  7, description : gone")]
    [InlineData(IronSourceEvent.InterstitialAdShowFailedEvent, "0", "I got InterstitialAdShowFailedDemandOnlyEvent for instance: 0, error code :  7,error description : gone")]
    [InlineData(IronSourceEvent.RewardedVideoAdClickedEvent, null, "I got RewardedVideoAdClickedEvent, name = DefaultRewardedVideo")]
    [InlineData(IronSourceEvent.InterstitialAdRewardedEvent, "0", "I got InterstitialAdRewardedDemandOnlyEvent for instance: 0")]
    public void Event_lines_carry_the_event_s_data(IronSourceEvent e, string? instance, string line)
    {
        // Every case gets the same error and placement, so the line shows which of them an event
        // uses: failures print 7 and "gone", the click prints the placement's name, and the
        // interstitial reward prints neither.
        var args = new IronSourceEventArgs(e, instance, new IronSourceError(7, "gone"), IronSourceStandIn.RewardPlacement);
        Assert.Equal(P + line, IronSourceEventLine.For(args));
    }
}
