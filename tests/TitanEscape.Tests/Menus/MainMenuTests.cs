/*
 * Drives the main menu by its buttons and checks what each leaves behind: the next scene, the
 * commands sent to the host, opened store pages, analytics events and saved cash. The dialogs lie
 * over the menu in the same scene, so those tests also look at what is hidden or dimmed beneath
 * them. The free cash video needs two steps, a request to the host and an answer posted back, and
 * only the answer decides the payment. Each test starts from its own fixture and therefore from
 * fresh settings.
 */
using TitanEscape.Content.Menus;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.Platform.Analytics;

namespace TitanEscape.Tests.Menus;

/// <summary>The main menu scene: its buttons, the exit dialog, the rating panel and the rate prompt.</summary>
public sealed class MainMenuTests
{
    public static TheoryData<string, (string, string)[]> LeavingButtons => new()
    {
        { "Play", [("ADShowNative", "108"), ("TestADShowNative", "101")] },
        { "Continue", [] },
    };

    /// <summary>
    /// Both buttons lead to the same scene, so the commands are the only difference: Play sends
    /// two, in this order, and Continue none.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeavingButtons))]
    public void Play_and_Continue_open_the_next_build_index_Play_telling_the_host_108_then_test_101(string handler, (string, string)[] expected)
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        // The menu sends commands of its own while opening, so the count taken here separates them
        // from the click's.
        int before = f.Commands.Count;

        f.Click(handler);

        Assert.Equal(expected, f.Commands.Skip(before).ToArray());
        Assert.Equal("PlayerSelection_KR4", f.Scene);
    }

    [Fact]
    public void Exit_then_No_brings_back_play_exit_and_the_hero_but_not_the_rate_button()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");

        f.Click("Exit");
        Assert.True(f.Active("dialogexit"));
        // The hero object is hidden along with the buttons, and No has to restore it too; only
        // "feedback" is left out of that.
        Assert.All(["play", "feedback", "exitbt", "playerobj1"], n => Assert.False(f.Active(n), $"{n} should be hidden while confirming"));

        f.Click("ButtonNo");

        Assert.False(f.Active("dialogexit"));
        Assert.All(["play", "exitbt", "playerobj1"], n => Assert.True(f.Active(n), $"{n} should be back"));
        Assert.False(f.Active("feedback"), "the rate button stays hidden until the menu is loaded again");
    }

    [Fact]
    public void Yes_in_the_exit_dialog_tells_the_host_108_and_the_game_closes()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        f.Click("Exit");
        int before = f.Commands.Count;

        f.Click("ButtonYes");

        Assert.Equal([("ADShowNative", "108")], f.Commands.Skip(before).ToArray());
        // The engine only records the request, which lets the test see the game closing without
        // ending the test run.
        Assert.True(f.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_star_rating_lights_that_many_stars_opens_the_store_from_four_and_shows_submit(int stars, bool store)
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");
        f.Click("ShowRateMe");
        f.Click("GiveStars");
        // Submit stays hidden until a star is chosen, so a rating cannot be sent without one.
        Assert.False(f.Active("submit"));

        f.Click("onRate" + stars);

        // Every star is checked, the unlit ones too: a rating of 3 makes btn1 to btn3 green and
        // must leave btn4 and btn5 white.
        for (int i = 1; i <= 5; i++)
            Assert.Equal(i <= stars ? Color.Green : Color.White, f.Object("btn" + i).GetComponent<Image>()!.Color);
        // Three stars or fewer open no page; 3 and 4 are tested as the two sides of that limit.
        Assert.Equal(store, f.Platform.OpenedUrls.Contains(MenuFixture.StorePage));
        Assert.True(f.Active("submit"));

        f.Click("onSubmit");
        Assert.False(f.Active("Rating"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rate_now_logs_the_app_event_only_with_the_Facebook_SDK_and_always_opens_the_store(bool facebook)
    {
        using var f = new MenuFixture(facebook: facebook).Open("MainMenu_KR4");
        f.Click("ShowRateMe");

        f.Click("RateNow");

        // Without the Facebook SDK the list must be empty: this event is not sent to Flurry
        // instead, unlike those that go through SendEvent.
        var expected = facebook ? new[] { new AnalyticsEvent("Facebook", "RateUs MainMenu", 1f, default) } : [];
        // Only SDK, name and value are compared; the last argument of the expected event is just a
        // default and takes no part.
        Assert.Equal(expected.Select(e => (e.Sdk, e.Event, e.Value)), f.Analytics.Events.Select(e => (e.Sdk, e.Event, e.Value)));
        Assert.Contains(MenuFixture.StorePage, f.Platform.OpenedUrls);
        Assert.False(f.Active("RateMe"));
    }

    [Fact]
    public void The_menu_entered_from_a_paused_level_runs_at_normal_speed()
    {
        using var f = new MenuFixture();
        // Time scale belongs to the engine clock and outlives a scene change, so a menu entered
        // from a pause would stand still unless it reset it.
        f.Engine.Clock.TimeScale = 0f;

        f.Open("MainMenu_KR4");

        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_shop_button_opens_the_shop_whose_back_returns_to_the_menu()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");

        f.Click("OpenShop");
        Assert.Equal("Player_Selection", f.Scene);

        f.Click("OnBack");
        Assert.Equal("MainMenu_KR4", f.Scene);
    }

    [Fact]
    public void The_exit_dialog_dims_every_button_outside_it_the_rate_prompt_button_too()
    {
        using var f = new MenuFixture().Open("MainMenu_KR4");

        f.Click("Exit");

        var dialog = f.Object("dialogexit").Transform;
        // The buttons come from the UI system and not from a list of names, so a button added to
        // the menu later is covered as well. Inactive ones are skipped, and those under the dialog
        // must stay usable.
        var outside = UiSystem.For(f.Engine).Buttons.Where(b => b.GameObject.ActiveInHierarchy && !b.Transform.IsChildOf(dialog)).ToArray();
        // Assert.All passes on an empty array, so this makes sure there was something to check.
        Assert.NotEmpty(outside);
        // A null reason means the button can be clicked, so each one outside the dialog must give
        // a reason.
        Assert.All(outside, b => Assert.False(UiQuery.WhyNotClickable(b) is null, $"{b.GameObject.Name} is still lit over the dimmed menu"));
        Assert.False(f.Clickable("ShowRateMe"));
    }

    [Fact]
    public void The_main_menu_shows_the_saved_cash_and_follows_it()
    {
        using var f = new MenuFixture();
        f.SetPref("Total_Currency", 1234);
        f.Open("MainMenu_KR4");
        Assert.Equal("$1234", f.Object("Total_Currency").GetComponent<Text>()!.Value);

        // Changed behind the menu's back with the scene already open; one frame later the text
        // must follow, so it cannot be filled in only at the start.
        f.SetPref("Total_Currency", 1300);
        f.Engine.RunFrames(1);
        Assert.Equal("$1300", f.Object("Total_Currency").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The method name in the answer decides, not its text: callMsg pays and callFail does not.
    /// </summary>
    [Theory]
    [InlineData("callMsg", "ok", true)]
    [InlineData("callFail", "skipped", false)]
    public void The_free_cash_video_pays_only_when_watched_to_the_end(string answer, string text, bool pays)
    {
        using var f = new MenuFixture();
        f.Open("MainMenu_KR4");

        f.Click("showvideo");
        Assert.Equal(("TestADShowVideo", WatchVideoCaller.VideoReason), f.Commands[^1]);
        // Stands in for the host's reply to the request above; the frames that follow let it be
        // delivered and the cash text catch up.
        f.Platform.PostToReceiver(answer, text);
        f.Engine.RunFrames(2);

        // The settings start without any cash, so the whole balance is either one video's reward
        // or 0.
        Assert.Equal(pays ? MenuContent.VideoCash : 0, f.Pref("Total_Currency"));
        Assert.Equal(pays ? $"${MenuContent.VideoCash}" : "$0", f.Object("Total_Currency").GetComponent<Text>()!.Value);
    }
}
