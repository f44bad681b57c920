/*
 * Drives a won mission up to the point where either the success panel or the rate prompt appears,
 * then answers the prompt. Each test sets the saved rating counters and the static mission index,
 * starts play, calls OnSuccessAfter and runs the clock past its one-second delay. The outcome is
 * read from the active panels, the opened URLs and the saved values. While the prompt is up the
 * mission index stays put, and it advances once the success panel opens.
 */
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Tests.LevelFlow;

public sealed class RateGateTests
{
    // mission index, "Rated", "RateSeen", whether the win leads to the store page
    public static TheoryData<int, int, int, bool> Gate => new()
    {
        { 2, 0, 0, true },
        { 2, 0, 1, true },
        { 2, 0, 2, false },
        { 2, 1, 0, false },
        { 5, 0, 0, true },
        { 5, 0, 1, true },
        { 5, 0, 2, false },
        { 5, 1, 1, false },
        { 0, 0, 0, false },
        { 3, 0, 0, false },
        { 6, 0, 0, false },
    };

    /// <summary>
    /// Both saved values can close the gate: Rated at 1 closes it whatever RateSeen holds, and
    /// RateSeen closes it at 2. Missions 0, 3 and 6 go straight to the success panel even with both
    /// at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gate))]
    public void A_win_leads_to_the_store_page_only_after_missions_2_and_5_until_rated_or_put_off_twice(int mission, int rated, int rateSeen, bool store)
    {
        using var f = new LevelFixture();
        f.SetPref(SavedKeys.Rated, rated);
        f.SetPref(SavedKeys.RateSeen, rateSeen);
        GlobalScripts.CurrLevelIndex = mission;
        f.Play();

        f.Manager.OnSuccessAfter();
        // The two waits bracket the delay: 0.9 seconds is just short of it and 1.1 seconds in
        // total is just past it.
        f.Seconds(0.9);
        Assert.False(f.Active("successPanel") || f.OpenedStore, "nothing happens before the one-second delay");
        f.Seconds(0.2);

        Assert.Equal(store, f.OpenedStore);
        Assert.Equal(!store, f.Active("successPanel"));
        Assert.Equal(store, f.Active("RateUsPanel"));
        // With the prompt open, mission 2 stays 2; without it the index has already moved on to 3.
        Assert.Equal(store ? mission : mission + 1, GlobalScripts.CurrLevelIndex);
        // The "rateShow" log line belongs to mission 2 alone; mission 5 opens the same prompt
        // without it.
        Assert.Equal(mission == 2 && store, f.Engine.LogLines.Any(l => l.Message == "rateShow"));
    }

    [Fact]
    public void Rating_from_the_prompt_records_it_opens_the_store_and_shows_the_success_panel()
    {
        using var f = new LevelFixture();
        GlobalScripts.CurrLevelIndex = 2;
        f.Play();
        f.Manager.OnSuccessAfter();
        f.Seconds(1.1);

        f.Click(nameof(GameManager_KR4.OnRated));

        Assert.Equal(1, f.Pref(SavedKeys.Rated));
        // Two openings: the win opened the page as the prompt appeared, and the button opens it
        // again.
        Assert.Equal(2, f.Platform.OpenedUrls.Count(u => u == LevelFixture.StorePage));
        Assert.False(f.Active("RateUsPanel"));
        Assert.True(f.Active("successPanel"));
        Assert.False(GameDialogs_KR4.rateUsFlag); // set by the button, cleared as the panel opens
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void Putting_the_rating_off_counts_once_and_shows_the_success_panel()
    {
        using var f = new LevelFixture();
        // 1 is the last count that still lets the prompt open; putting it off once more makes 2,
        // which closes the gate for later wins.
        f.SetPref(SavedKeys.RateSeen, 1);
        GlobalScripts.CurrLevelIndex = 5;
        f.Play();
        f.Manager.OnSuccessAfter();
        f.Seconds(1.1);

        f.Click(nameof(GameManager_KR4.OnLater));

        Assert.Equal(2, f.Pref(SavedKeys.RateSeen));
        Assert.Equal(0, f.Pref(SavedKeys.Rated));
        Assert.True(f.Active("successPanel"));
        Assert.False(f.Active("RateUsPanel"));
    }

    [Fact]
    public void Under_the_rate_prompt_the_level_stands_still_and_a_hazard_cannot_fail_it()
    {
        using var f = new LevelFixture();
        GlobalScripts.CurrLevelIndex = 2;
        f.Play();
        f.Manager.OnSuccessAfter();
        f.Seconds(1.1);
        Assert.True(f.Active("RateUsPanel"));

        Assert.Equal(0f, f.TimeScale);
        Assert.False(f.Active("PauseBtn"));
        Assert.False(f.Active("GameControls"));
        Assert.False(f.Active("mobileControls"));
        // Called directly, so the refusal has to come from the manager itself and not merely from
        // the stopped clock.
        f.Manager.OnFail();
        Assert.False(f.Active("failedPanel"));

        f.Click(nameof(GameManager_KR4.OnLater));
        Assert.True(f.Active("successPanel"));
        Assert.Equal(2, f.Pref(SavedKeys.LevelOpen));
        // The list is compared whole, so the refused failure must not have sent a code of its own
        // either.
        Assert.Equal(["108", "103"], f.Codes);
    }
}
