using TitanEscape.Ads;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>The ad manager: inert operations, the AdMob callbacks' lines and flags, and its life across scenes.</summary>
public sealed class AdManagerTests
{
    [Fact]
    public void Operations_send_nothing_anywhere_and_only_request_interestitial_sets_its_two_markers()
    {
        using var f = new AdFixture();
        var manager = f.Make<AdsManagerMainMenu>();
        f.Frames(1);
        // Counted after the first frame, so lines written while the manager starts are not charged
        // to the operations.
        int lines = f.Log.Count;

        foreach (var op in new Action[]
        {
            manager.showsmartbanner, manager.hidebanner, manager.request_smart_banner, manager.show_normal_banner, manager.hide_normal_banner,
            manager.request_normal_banner, manager.show_Big_banner, manager.hide_Big_banner, manager.request_Big_banner,
            manager.Request_AdmobInterestitial, manager.show_interestitial, manager.request_rewardvideo, manager.showrewardvideo, manager.watchvideomopub,
        }) op();
        f.Frames(2);
        // Read before request_interestitial runs, so a marker set by any operation in the loop
        // would show up here.
        Assert.Equal((false, false), (manager.check1, manager.check2));

        manager.request_interestitial();

        Assert.Equal((true, true), (manager.check1, manager.check2));
        Assert.Equal((false, false, false, false), (manager.is_admobban_show, manager.check_interestitialAdmob, manager.check_VideoAdmob, manager.checknormalbanner));
        Assert.DoesNotContain(f.Networks.Calls, c => c.Network == AdNetworkNames.AdMob);
        Assert.Empty(f.Platform.HostCommands);
        // The count dates from before the loop, so it covers the looped operations, the two frames
        // after them and request_interestitial.
        Assert.Equal(lines, f.Log.Count);
    }

    [Fact]
    public void AdMob_callbacks_write_the_handler_lines_and_move_only_their_flags()
    {
        using var f = new AdFixture();
        var manager = f.Make<AdsManagerMainMenu>();
        f.Frames(1);
        var admob = f.Networks.AdMob;
        int from = f.Log.Count;

        admob.RequestBanner(AdMobFormat.NormalBanner, "normal");
        admob.RequestInterstitial("inter");
        admob.RequestRewardedVideo("video");
        // Requests only queue their answers; the frame delivers them, and with them the flags
        // checked next.
        f.Frames(1);
        Assert.True(manager.checknormalbanner);
        Assert.True(manager.check_interestitialAdmob);
        // An answer is fixed when its request is made, so this touches just the three requests
        // that follow, not those already answered.
        f.Answer = AdAnswer.Failed;
        admob.RequestBanner(AdMobFormat.NormalBanner, "normal");
        admob.RequestRewardedVideo("video");
        admob.RequestBanner(AdMobFormat.BigBanner, "big");
        f.Frames(1);
        f.Answer = AdAnswer.Loaded;
        admob.ShowInterstitial();
        f.Frames(1);

        Assert.False(manager.checknormalbanner); // a load then a failure leaves it clear
        // The seven network calls give five lines. The first video load writes none, and the two
        // failed banners share one line, which stands before the video's because the normal banner
        // was asked first.
        Assert.Equal(
        [
            "HandleAdLoaded event received.",
            "Interstitial_HandleAdLoaded event received.",
            "HandleFailedToReceiveAd event received with message: " + StandInNetwork.NoFill,
            "onvideo failedtoload",
            "Interstitial_HandleAdClosed event received",
        ], f.LogSince(from));
    }

    [Fact]
    public void The_rewarded_event_writes_one_line_and_changes_no_game_state()
    {
        using var f = new AdFixture();
        var manager = f.Make<AdsManagerMainMenu>();
        f.Networks.AdMob.RequestRewardedVideo("video");
        f.Frames(2);
        // Keeps keys and values, so a reward that raised an existing setting would be caught as
        // well as one that added a setting.
        var prefs = f.Engine.Settings.Snapshot().ToDictionary();
        int from = f.Log.Count;

        f.Networks.AdMob.ShowRewardedVideo();
        f.Frames(3);

        Assert.Equal(["onvideo adopened", "onvideo give reward"], f.LogSince(from));
        Assert.Equal(prefs, f.Engine.Settings.Snapshot().ToDictionary());
        Assert.Empty(f.Platform.HostCommands);
        Assert.Single(f.Networks.Calls, c => c.Call == "showRewardedVideo"); // no retry, no other source
        Assert.False(manager.check_VideoAdmob);
    }

    [Fact]
    public void The_manager_survives_loads_and_a_second_one_takes_the_instance()
    {
        // Scene 1 creates no manager, so an instance found there can only be the one that outlived
        // scene 0. Scene 2 creates a rival.
        var table = new SceneBuildTable()
            .Add(0, "Boot", _ => new GameObject("AdsManagerMainMenu").AddComponent<AdsManagerMainMenu>())
            .Add(1, "Next", _ => { })
            .Add(2, "Another", _ => new GameObject("AdsManagerMainMenu").AddComponent<AdsManagerMainMenu>());
        using var f = new AdFixture(table: table);
        f.Engine.Boot("Boot");
        var first = AdsManagerMainMenu.instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("Next");
        f.Frames(1);
        Assert.Same(first, AdsManagerMainMenu.instance);
        // The same reference would also be held for a destroyed object; the conversion to bool
        // asks whether the object is still alive.
        Assert.True(first!);

        SceneManager.LoadScene("Another");
        f.Frames(1);
        Assert.NotSame(first, AdsManagerMainMenu.instance);
        Assert.True(first!); // the older one lives on beside it
    }
}
