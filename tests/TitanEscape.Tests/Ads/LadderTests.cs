using TitanEscape.Ads;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>The Audience Network interstitial's placement ladder, Chartboost's cache-before-show rule and the vendor banner's lines.</summary>
public sealed class LadderTests
{
    /// <summary>
    /// Nine different names, so a recorded load tells both the family and the step of the ladder it
    /// came from.
    /// </summary>
    private static void SetPlacements()
    {
        AdIDs.FBInter_CustomID = "main-custom";
        AdIDs.FBInterID = "main";
        AdIDs.FBInter_AllID = "main-all";
        AdIDs.FBInterExit_CustomID = "exit-custom";
        AdIDs.FBInterExitID = "exit";
        AdIDs.FBInterExit_AllID = "exit-all";
        AdIDs.FBInterPanel_CustomID = "panel-custom";
        AdIDs.FBInterPanelID = "panel";
        AdIDs.FBInterPanel_AllID = "panel-all";
    }

    /// <summary>
    /// The prefix stops just before the placement, so a failure is kept whichever placement it
    /// names.
    /// </summary>
    private static List<string> FailureLines(AdFixture f) =>
        f.Log.Where(l => l.StartsWith("Interstitial ad failed to load with error:-", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Selectors 0, 1 and 2 pick a family. Values outside that range, here 7 and -1, fall back to
    /// main.
    /// </summary>
    [Theory]
    [InlineData(0, "main")]
    [InlineData(1, "exit")]
    [InlineData(2, "panel")]
    [InlineData(7, "main")]
    [InlineData(-1, "main")]
    public void Three_failing_placements_make_exactly_three_requests_custom_primary_all_then_stop(int selector, string family)
    {
        using var f = new AdFixture(AdAnswer.Failed);
        SetPlacements();
        var fb = f.Make<AdsFBInterstitialController>();
        // Set before any frame runs, because the controller makes its first request when it
        // starts.
        fb.fb_idSelector = selector;

        // Far more frames than three failures need, so a ladder that started over would show a
        // fourth request.
        f.Frames(30);

        string[] expected = [family + "-custom", family, family + "-all"];
        Assert.Equal(expected, f.Args(AdNetworkNames.Facebook, "interstitial.load"));
        Assert.Equal(expected.Select(p => $"Interstitial ad failed to load with error:-{p}-:{StandInNetwork.NoFill}"), FailureLines(f));
        Assert.False(fb.isLoaded);
        // Both markers are set once the ladder is used up, and no answer is left waiting that
        // could set off another request.
        Assert.Equal((true, true), (fb.check1, fb.check2));
        Assert.Equal(0, f.Networks.PendingAnswers);
    }

    [Fact]
    public void A_failure_after_a_success_starts_again_from_the_custom_placement()
    {
        using var f = new AdFixture(AdAnswer.Failed);
        SetPlacements();
        var fb = f.Make<AdsFBInterstitialController>();
        f.Frames(1); // Start: custom requested, fails on the next frame
        f.Answer = AdAnswer.Loaded;
        f.Frames(3); // primary fills
        Assert.True(fb.isLoaded);
        Assert.Contains("Interstitial ad loaded.", f.Log);
        // The success leaves both markers clear, so the next load begins at the custom placement
        // again and not where the last climb stopped.
        Assert.Equal((false, false), (fb.check1, fb.check2));

        f.Answer = AdAnswer.Failed;
        fb.LoadInterstitial();
        f.Frames(10);

        // The first two entries are the first climb, which ended when main filled. The last three
        // are the second climb, which fails all the way.
        Assert.Equal(["main-custom", "main", "main-custom", "main", "main-all"], f.Args(AdNetworkNames.Facebook, "interstitial.load"));
    }

    [Fact]
    public void Show_with_nothing_loaded_disposes_the_pending_request_and_starts_a_new_load()
    {
        using var f = new AdFixture(AdAnswer.Loaded);
        SetPlacements();
        var fb = f.Make<AdsFBInterstitialController>();
        f.Frames(1); // Start asks; the answer is due next frame
        // Kept to prove below that the controller now holds a different ad object.
        var pending = fb.interstitialAd;

        fb.ShowInterstitial();
        f.Frames(5);

        Assert.NotSame(pending, fb.interstitialAd);
        Assert.DoesNotContain("show fb interestitial", f.Log);
        Assert.Equal(1, f.Log.Count(l => l == "DISPOSE"));
        Assert.Single(f.Log, "Interstitial ad loaded."); // the disposed request never answers
        // The slice drops the "interstitial." prefix shared by these calls. The pending ad is
        // disposed before its successor is created, so two requests are never open together.
        Assert.Equal(["create", "register", "load", "dispose", "create", "register", "load"],
            f.Calls(AdNetworkNames.Facebook).Select(c => c.Call["interstitial.".Length..]));
    }

    [Fact]
    public void A_loaded_interstitial_is_shown_logs_its_impression_click_and_destroyed_screen_lines()
    {
        using var f = new AdFixture(AdAnswer.Loaded);
        SetPlacements();
        var fb = f.Make<AdsFBInterstitialController>();
        // Enough frames for the start and the loaded answer; without a loaded ad the show below
        // would start a new load instead.
        f.Frames(3);
        var standIn = ((FacebookStandIn)f.Networks.Facebook).LastInterstitial!;
        // The click and the destroyed screen are simulated, and no frame follows, so their lines
        // must be written inside these calls.
        standIn.SimulateClick();
        standIn.SimulateDestroyedScreen();

        fb.ShowInterstitial();

        Assert.Contains("show fb interestitial", f.Log);
        Assert.Equal("shown", f.Calls(AdNetworkNames.Facebook).Single(c => c.Call == "interstitial.show").Answer);
        Assert.Contains("Interstitial ad clicked.", f.Log);
        var destroyed = f.Log.IndexOf("Interstitial activity destroyed without being closed first.");
        Assert.Equal("Game should resume.", f.Log[destroyed + 1]);
        Assert.Empty(f.Platform.HostCommands); // nothing resumed or paused the game
    }

    [Fact]
    public void Destroying_the_controller_disposes_its_request_and_says_so()
    {
        using var f = new AdFixture(AdAnswer.Loaded);
        var fb = f.Make<AdsFBInterstitialController>();
        // Stops while the request is still open, so destroying the controller has an unanswered ad
        // to dispose of.
        f.Frames(1);

        Engine.Core.EngineObject.Destroy(fb.GameObject);
        f.Frames(3);

        Assert.Contains("InterstitialAdTest was destroyed!", f.Log);
        Assert.Equal("interstitial.dispose", f.Calls(AdNetworkNames.Facebook).Last().Call);
        // Three more frames have passed by now, so the answer would have been logged had the
        // request survived.
        Assert.DoesNotContain("Interstitial ad loaded.", f.Log);
    }

    [Fact]
    public void Chartboost_with_an_interstitial_already_cached_logs_NO_CACHE_and_asks_for_none()
    {
        using var f = new AdFixture(AdAnswer.Loaded);
        ((ChartboostStandIn)f.Networks.Chartboost).Precache(IChartboost.DefaultLocation);
        // Created after the cache was filled, because the controller looks at the cache when it
        // starts.
        f.Make<AdsChartboostController>();
        f.Frames(3);

        Assert.Equal([" cache chartboost Called", " NO CACHE"], f.Log.Where(l => l.Contains("chartboost", StringComparison.Ordinal) || l == " NO CACHE"));
        Assert.Empty(f.Args(AdNetworkNames.Chartboost, "cacheInterstitial"));
        // The cached interstitial holds back just its own request; the rewarded video is still
        // asked for.
        Assert.Single(f.Args(AdNetworkNames.Chartboost, "cacheRewardedVideo"));
    }

    [Fact]
    public void Chartboost_shows_only_what_is_cached_and_a_failed_cache_writes_one_line_each()
    {
        using var f = new AdFixture(AdAnswer.Failed);
        AdIDs.ChartAppID = "cb-app";
        AdIDs.ChartSignID = "cb-secret-signature";
        var cb = f.Make<AdsChartboostController>();
        f.Frames(3);

        // Both caches failed, so these calls must stop before the network.
        cb.showinstertitial();
        cb.showrewardedvideo();

        Assert.False(cb.is_Chartboost_interestAvailable());
        Assert.Empty(f.Args(AdNetworkNames.Chartboost, "showInterstitial"));
        Assert.Empty(f.Args(AdNetworkNames.Chartboost, "showRewardedVideo"));
        Assert.Single(f.Log, l => l.StartsWith("chartboost interstitial not cached at Default", StringComparison.Ordinal));
        Assert.Single(f.Log, l => l.StartsWith("chartboost rewarded video not cached at Default", StringComparison.Ordinal));
        var init = f.Calls(AdNetworkNames.Chartboost).First();
        // The recorded call says that a signature was given without repeating it; the check below
        // looks for its text in the arguments of every call.
        Assert.Equal(("initialize", "app \"cb-app\", signature given"), (init.Call, init.Args));
        Assert.DoesNotContain(f.Networks.Calls, c => c.Args.Contains("cb-secret-signature", StringComparison.Ordinal));

        f.Answer = AdAnswer.Loaded;
        // A failed cache does not block a later one: this request fills, and the show then goes
        // out with the default location.
        cb.casheinstertital();
        f.Frames(1);
        cb.showinstertitial();
        Assert.Equal(["Default"], f.Args(AdNetworkNames.Chartboost, "showInterstitial"));
    }

    [Fact]
    public void The_vendor_banner_starts_with_its_game_id_and_writes_one_line_per_callback()
    {
        using var f = new AdFixture(AdAnswer.Failed);
        AdIDs.KestraAdID = "vendor-game";
        // The banner script has to exist and start first, since it initialises the network and its
        // callbacks write the lines.
        var banner = f.Make<KestraBanner>();
        f.Frames(1);
        var network = f.Networks.Kestra;

        // Loads and shows go straight to the network, with a frame after each step so that the
        // callback lines come in a fixed order.
        network.LoadBanner("banner");
        f.Frames(1);
        f.Answer = AdAnswer.Loaded;
        network.LoadBanner("banner");
        f.Frames(1);
        network.ShowBanner("banner");
        f.Frames(1);
        banner.HideBanner();
        f.Frames(1);

        Assert.Equal(["kestraBannerLoad error", "kestraBannerLoad", "kestraBannerShow", "kestraBannerhide"], f.Log.Where(l => l.StartsWith("kestraBanner", StringComparison.Ordinal)));
        Assert.Same(banner, KestraBanner.BannerAds_ins);
        Assert.Equal(("initialize", "game \"vendor-game\", test off"), (f.Calls(AdNetworkNames.Kestra)[0].Call, f.Calls(AdNetworkNames.Kestra)[0].Args));
        Assert.Equal("keep", f.Args(AdNetworkNames.Kestra, "banner.hide").Single());
    }
}
