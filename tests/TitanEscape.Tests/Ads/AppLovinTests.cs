using System.Globalization;
using TitanEscape.Ads;
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>AppLovin: the start-up with and without a key, the banner position, the rewarded preload and the event texts.</summary>
public sealed class AppLovinTests
{
    [Fact]
    public void With_a_key_the_SDK_starts_and_listens_on_the_scene_s_name_and_without_one_only_the_preloads_are_asked()
    {
        using var f = new AdFixture();
        AdIDs.AppLovinId = "lovin-key";
        var withKey = f.Make<ApplovinMainMenu>();
        f.Frames(1);
        Assert.Equal("lovin-key", withKey.SDK_KEY);
        // The comparison is ordered: the key must be set before the SDK is initialised, and the
        // two preloads come last.
        Assert.Equal(["setSdkKey", "initializeSdk", "setTestAdsEnabled", "setUnityAdListener", "setRewardedVideoUsername", "preloadInterstitial", "loadIncentInterstitial"],
            f.Calls(AdNetworkNames.AppLovin).Select(c => c.Call));
        Assert.Equal(["false"], f.Args(AdNetworkNames.AppLovin, "setTestAdsEnabled"));
        Assert.Equal(["demo_user"], f.Args(AdNetworkNames.AppLovin, "setRewardedVideoUsername"));
        Assert.Same(withKey, ApplovinMainMenu.ApplovinMainMenu_ins);

        // AdIDs is static, so this half relies on a new fixture starting without the key set
        // above.
        using var g = new AdFixture();
        g.Make<ApplovinMainMenu>();
        g.Frames(1);
        Assert.Equal(["preloadInterstitial", "loadIncentInterstitial"], g.Calls(AdNetworkNames.AppLovin).Select(c => c.Call));
    }

    [Theory]
    [InlineData(BannerPosition.BOTTOM, "-10000, -50000")]
    [InlineData(BannerPosition.TOP, "-10000, -40000")]
    public void The_banner_takes_the_scene_s_position(BannerPosition position, string expected)
    {
        using var f = new AdFixture();
        // The position is in place before the first frame and is taken from AdsUtils, not from the
        // AppLovin script.
        f.Make<AdsUtils>().GameBannerPositionObj = position;
        var lovin = f.Make<ApplovinMainMenu>();
        f.Frames(1);

        lovin.ShowBanner();

        Assert.Equal([expected], f.Args(AdNetworkNames.AppLovin, "setAdPosition"));
        Assert.Single(f.Args(AdNetworkNames.AppLovin, "showAd"));
        Assert.True(lovin.bannershow);
        lovin.hideBanner();
        Assert.False(lovin.bannershow);
        Assert.Contains("hide applovin banner ad", f.Log);
    }

    /// <summary>
    /// False means there is no AdsUtils at all; true gives it the value 7, which is neither BOTTOM
    /// nor TOP. Either way the attempt is logged but no showAd goes out, so bannershow must follow
    /// the call and not the attempt.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Banner_is_not_marked_shown_when_nothing_was_shown(bool utilsWithUnknownPosition)
    {
        using var f = new AdFixture();
        if (utilsWithUnknownPosition) f.Make<AdsUtils>().GameBannerPositionObj = (BannerPosition)7;
        var lovin = f.Make<ApplovinMainMenu>();
        f.Frames(1);

        lovin.ShowBanner();

        Assert.Contains("Showing applovin banner ad", f.Log);
        Assert.Empty(f.Args(AdNetworkNames.AppLovin, "showAd"));
        Assert.False(lovin.bannershow);
    }

    /// <summary>
    /// The text is split at "|" into event, amount and currency. The amount is read and written
    /// with a point in any culture: German rules would take "2.5" as 25, and would print 2,5. "1e2"
    /// becomes 100. A missing part or an amount that is no number gives the unreadable line with
    /// the whole event repeated.
    /// </summary>
    [Theory]
    [InlineData("REWARDAPPROVEDINFO|2|coins", "Rewarded 2 coins")]
    [InlineData("REWARDAPPROVEDINFO|2.5|gems", "Rewarded 2.5 gems")]
    [InlineData("REWARDAPPROVEDINFO|1e2|stars", "Rewarded 100 stars")]
    [InlineData("REWARDAPPROVEDINFO|2", "applovin reward event unreadable: REWARDAPPROVEDINFO|2")]
    [InlineData("REWARDAPPROVEDINFO|two|coins", "applovin reward event unreadable: REWARDAPPROVEDINFO|two|coins")]
    [InlineData("REWARDAPPROVEDINFO", "applovin reward event unreadable: REWARDAPPROVEDINFO")]
    public void Reward_text_is_parsed_with_guards_and_the_same_in_every_culture(string ev, string line)
    {
        // The culture belongs to the thread, which later tests may share, so it is put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A comma for a decimal point, as on a German phone.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var f = new AdFixture();
            var lovin = f.Make<ApplovinMainMenu>();
            // Named cash, but it holds the number of stored settings, so a reward saved under a
            // new key would change it.
            var cash = f.Engine.Settings.Snapshot().Count;

            // The event is passed in by hand and no frame is run, so the line must be written
            // within this call.
            lovin.onAppLovinEventReceived(ev);

            Assert.Equal(line, f.Log.Last());
            Assert.Equal(cash, f.Engine.Settings.Snapshot().Count); // nothing granted
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Preload_or_show_loads_when_nothing_is_ready_and_the_load_answer_clears_the_preloading_flag()
    {
        // The scene table is needed because events go to an object named like the active scene, so
        // a scene called Boot has to exist.
        using var f = new AdFixture(AdAnswer.Failed, new Engine.Scenes.SceneBuildTable().Add(0, "Boot", _ => { }));
        f.Engine.Boot("Boot");
        AdIDs.AppLovinId = "lovin-key";
        var lovin = new GameObject("Boot").AddComponent<ApplovinMainMenu>(); // the listener: named like the scene
        f.Frames(3);
        // These two are the failures of the preloads the script asks for by itself at start.
        Assert.Equal(["applovin event LOADINTERFAILED", "applovin event LOADFAILED"], f.Log.Where(l => l.StartsWith("applovin event", StringComparison.Ordinal)));

        // Nothing is ready after the failed preloads, so this takes the load path and raises the
        // flag. The request is made while the answer is still Failed.
        lovin.PreloadOrShowRewardedInterstitial();
        Assert.True(lovin.IsPreloadingRewardedVideo);
        Assert.Contains("Preloading rewarded ad...", f.Log);
        f.Answer = AdAnswer.Loaded;
        f.Frames(1); // the failed load's answer arrives: "LOADFAILED"
        Assert.False(lovin.IsPreloadingRewardedVideo);

        // With a filled load waiting, the same method now takes the show path instead.
        lovin.LoadRewardedInterstitial();
        f.Frames(1);
        lovin.PreloadOrShowRewardedInterstitial();
        f.Frames(1);
        Assert.Contains("Showing rewarded ad...", f.Log);
        Assert.Contains(f.Log, l => l == "Rewarded 1 coins");
        Assert.Equal("rewarded", f.Calls(AdNetworkNames.AppLovin).Last(c => c.Call == "showIncentInterstitial").Answer);
    }

    [Fact]
    public void Back_goes_to_the_main_menu_not_the_GifAd_piece()
    {
        // GifAd is in the table so that going there by mistake would succeed as a load and then
        // fail the check on the scene's name.
        var table = new Engine.Scenes.SceneBuildTable()
            .Add(0, "Boot", _ => { })
            .Add(2, "GifAd", _ => { })
            .Add(4, "MainMenu_KR4", _ => { });
        using var f = new AdFixture(table: table);
        f.Engine.Boot("Boot");
        f.Make<ApplovinMainMenu>().Back();
        f.Frames(1);
        Assert.Equal("MainMenu_KR4", f.Engine.Scenes.ActiveScene.Name);

        // Booting again leaves the menu. Without it the active scene would already be MainMenu_KR4
        // and the second check would pass whatever Back did.
        f.Engine.Boot("Boot");
        f.Make<IronSourceStart>().Back();
        f.Frames(1);
        Assert.Equal("MainMenu_KR4", f.Engine.Scenes.ActiveScene.Name);
    }
}
