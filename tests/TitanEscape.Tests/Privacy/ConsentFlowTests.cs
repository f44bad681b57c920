/*
 * Follows the advertising consent from the first question to its withdrawal, on the store boot and
 * in the main menu. Tests click the screen's buttons and then read the saved answer, the current
 * scene, the log and the analytics events. The settings store is handed from one fixture to the
 * next where a test needs a second run. Whether a saved consent skips the screen depends on the
 * scene and on the screen being the first of its run, so several tests differ only in where they
 * start.
 */
using TitanEscape.Engine.Settings;
using TitanEscape.Keys;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;

namespace TitanEscape.Tests.Privacy;

/// <summary>The store boot's consent screen and the main menu's consent and withdraw panels, run scene by scene.</summary>
public sealed class ConsentFlowTests
{
    [Fact]
    public void A_fresh_store_run_asks_for_consent_and_ok_on_the_ticked_look_saves_1_and_opens_the_splash()
    {
        using var f = new PrivacyFixture(BootVariant.Store).Start();

        Assert.Equal(GameScenes.Boot, f.Scene);
        Assert.True(f.Active("consentad_untickpanel") && f.Dressed("consentad_untickpanel"), "the not ticked look shows its picture");
        Assert.False(f.Active("consenttad_tickpanel"));
        // Both pictures are loaded up front, so the ticked look has its picture before the player
        // first sees it.
        Assert.True(f.Dressed("consenttad_tickpanel"), "the ticked look is dressed but stays hidden");
        Assert.True(f.Active("PrivacyPanel") && f.Dressed("PrivacyPanel"));
        Assert.True(f.Dressed("G_loadingsplash"));
        Assert.EndsWith("/TitanEscape/ConsentS1.jpg", f.Component<AdsConsentFirstController>(nameof(AdsConsentFirstController)).imagePath1);

        f.Click("On_tickbutton");
        Assert.True(f.Active("consenttad_tickpanel"));
        Assert.False(f.Active("consentad_untickpanel"));
        f.Click("On_consentokbutton");

        Assert.Equal(GameScenes.Splash, f.Scene);
        Assert.Equal(1, f.Pref(SavedKeys.ConsentAd));
        // Clicking through would succeed without the pictures too, so the log is searched for a
        // missing file.
        Assert.DoesNotContain(f.Log, l => l.StartsWith("filenotfound", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_store_run_leaves_the_boot_in_the_first_frame_and_still_starts_both_picture_loads()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.ConsentAd, 1);
        using var f = new PrivacyFixture(BootVariant.Store, settings: store);
        f.Engine.Boot("0");
        // Fetched before the first frame, because the boot scene is gone after it. The reference
        // stays readable, so the paths can still be checked.
        var consent = f.Component<AdsConsentFirstController>(nameof(AdsConsentFirstController));

        f.Engine.RunFrames(1);

        Assert.Equal(GameScenes.Splash, f.Scene);
        Assert.EndsWith("ConsentS1.jpg", consent.imagePath1);
        Assert.EndsWith("ConsentS2.jpg", consent.imagePath2);
    }

    [Fact]
    public void Ok_while_not_ticked_no_longer_records_consent_and_the_next_start_asks_again()
    {
        var store = new MemorySettingsStore();
        // The block disposes the first run before the second starts, leaving the store as the only
        // thing they share.
        using (var first = new PrivacyFixture(BootVariant.Store, settings: store).Start())
        {
            first.Click("On_consentokbutton");
            Assert.Equal(GameScenes.Splash, first.Scene);
            Assert.Contains("ConsentAd not given: the box is not ticked", first.Log);
        }
        // The default of 0 makes a missing entry and a saved 0 pass alike: either way no consent
        // is on record.
        Assert.Equal(0, store.GetInt(SavedKeys.ConsentAd, 0));

        using var second = new PrivacyFixture(BootVariant.Store, settings: store).Start();
        Assert.Equal(GameScenes.Boot, second.Scene);
        Assert.True(second.Active("consentad_untickpanel"));
    }

    [Fact]
    public void With_consent_saved_the_not_ticked_picture_dresses_its_look_without_showing_it()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.ConsentAd, 1);
        // Starts in the main menu so that the screen built below runs outside the boot scene,
        // where a saved consent would have left at once.
        using var f = new PrivacyFixture(BootVariant.Store, settings: store).Start("4");
        var untick = Engine.UI.UiObject.Create<Engine.UI.Image>("untick");
        var tick = Engine.UI.UiObject.Create<Engine.UI.Image>("tick");
        // Hidden before the component gets them, so a look that is active at the end was shown by
        // the loading code.
        untick.GameObject.SetActive(false);
        tick.GameObject.SetActive(false);
        var consent = new Engine.Core.GameObject("SecondConsent").AddComponent<AdsConsentFirstController>();
        (consent.consentad_untickpanel, consent.consenttad_tickpanel) = (untick.GameObject, tick.GameObject);
        f.Engine.RunFrames(3);

        Assert.True(f.Dressed("untick") && f.Dressed("tick"));
        Assert.False(untick.GameObject.ActiveSelf);
        Assert.False(tick.GameObject.ActiveSelf);
        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
    }

    [Fact]
    public void The_main_menu_consent_screen_never_sends_the_menu_back_to_the_splash_even_as_the_runs_first()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.ConsentAd, 1);
        // The menu's consent screen is the first of this run and consent is saved, the two
        // conditions under which the store boot skips to the splash.
        using var f = new PrivacyFixture(BootVariant.Channel, settings: store).Start("4");

        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
    }

    [Fact]
    public void The_main_menu_confirms_and_withdraws_consent_with_one_event_each_and_never_leaves()
    {
        using var f = new PrivacyFixture(BootVariant.Store).Start("4");

        f.Click("OpenPrivacy");
        Assert.True(f.Active("PrivacyMenu"));
        Assert.True(f.Dressed("consentad_untickpanel") && f.Dressed("PrivacyPanel"));
        // Pressed without a tick first: nothing is saved, and the event list at the end shows that
        // no event was sent either.
        f.Click("On_consentokMainbutton");
        Assert.Equal(0, f.Pref(SavedKeys.ConsentAd));
        Assert.True(f.Active("notTickedHint"), "saving without a tick says why nothing happened");
        f.Click("On_tickbutton");
        f.Click("On_consentokMainbutton");
        Assert.Equal(1, f.Pref(SavedKeys.ConsentAd));

        f.Click("OpenWithdraw");
        Assert.True(f.Dressed("WithdrawPanel"));
        f.Click("On_withdraw");

        Assert.Equal(0, f.Pref(SavedKeys.ConsentAd));
        Assert.True(f.Active("consentad_untickpanel"), "the card shows the withdrawn answer");
        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
        // One event for the confirmation and one for the withdrawal, in that order; opening the
        // panels sends none.
        Assert.Equal([("Flurry", AdsConsentFirstController.CheckEvent), ("Flurry", AdsConsentFirstController.UnCheckEvent)],
            f.Analytics.Events.Select(e => (e.Sdk, e.Event)));
    }

    [Fact]
    public void A_consent_screen_that_starts_second_in_a_run_does_not_skip()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.ConsentAd, 1);
        using var f = new PrivacyFixture(BootVariant.Store, settings: store).Start("4");
        // The menu's consent screen has already started, so the boot's screen is the second of the
        // run and stays, although the saved 1 would let a first one skip.
        f.Engine.Scenes.LoadScene(0);
        f.Engine.RunFrames(2);

        Assert.Equal(GameScenes.Boot, f.Scene);
    }

    [Fact]
    public void The_pictures_follow_the_game_id_with_nothing_between_it_and_the_file_name()
    {
        // Declared first and so disposed last, after the fixture that reads from it.
        using var folder = new Services.TempFolder();
        var store = new MemorySettingsStore();
        using var f = new PrivacyFixture(BootVariant.Store, streamingAssets: folder.Path, settings: store);
        f.Engine.Boot("0");
        TitanEscape.Engine.Prefs.SetString(SavedKeys.GameId, "abc");
        var consent = f.Component<AdsConsentFirstController>(nameof(AdsConsentFirstController));
        // Called by hand after the game id is set, so that the path is built again with "abc" in
        // it.
        consent.Consent1Load();

        Assert.Equal(StreamingFiles.FileUrl(folder.Path + "/abcConsentS1.jpg"), consent.imagePath1);
    }
}
