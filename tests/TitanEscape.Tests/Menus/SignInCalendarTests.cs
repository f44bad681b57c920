/*
 * Tests the sign-in calendar from its saved text, through the tiles on the main menu, to the cash
 * paid and the text written back. OpenOn sets the date and record, opens the menu and returns the
 * fixture with the view; the caller must dispose the fixture. Saved and SavedFrom build records
 * used both as input and as expected output, and States turns the tiles into words to compare.
 * Days count from 1 in SignIn and in these helpers, but Items and SignDateList are indexed from 0.
 */
using System.Globalization;
using TitanEscape.Channel;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Menus;

/// <summary>
/// The seven-day sign-in calendar on the main menu: which tiles can be signed on which day, what signing pays
/// and saves, the fresh week after a full one, opening once a day, and the saved record's bad and old forms.
/// </summary>
public sealed class SignInCalendarTests
{
    /// <summary>
    /// The date of tile 1 in most records here; day d falls on Day1 plus d − 1, so AddDays(2) is
    /// day 3.
    /// </summary>
    private static readonly DateOnly Day1 = new(2025, 3, 10);

    /// <summary>The main menu opened on <paramref name="today"/> with the calendar open, its zoom finished.</summary>
    private static (MenuFixture F, SignViewInfo View) OpenOn(DateOnly today, string? saved = null)
    {
        var f = new MenuFixture();
        // The date and the record have to be in place before Open, because the menu reads them as
        // it decides whether to show the calendar.
        f.Engine.Clock.SetToday(today);
        if (saved is not null) f.Engine.Settings.SetString(SavedKeys.SignInArr, saved);
        f.Open("MainMenu_KR4");
        // The menu opens the calendar by itself when there is a day to sign. In the other cases,
        // such as a full week on its seventh date, the button is needed, and clicking it always
        // would fail under an open calendar.
        if (!f.Active("GroupView")) f.Click("OpenSignIn");
        f.Seconds(0.5);
        return (f, f.Behaviour<SignViewInfo>());
    }

    /// <summary>A saved calendar from <see cref="Day1"/> with the given days (1 … 7) signed.</summary>
    private static string Saved(params int[] signed) => SavedFrom(Day1, signed);

    /// <summary>
    /// Tests compare the whole string, so property order and spacing must match what the calendar
    /// saves. Saved(1) gives seven consecutive dates, the first with sign true and the others
    /// false.
    /// </summary>
    private static string SavedFrom(DateOnly first, params int[] signed) =>
        "{\"target\":[" + string.Join(",", Enumerable.Range(1, 7).Select(d =>
            $"{{\"dateVal\":\"{SignInDate.Write(first.AddDays(d - 1))}\",\"sign\":{(signed.Contains(d) ? "true" : "false")}}}")) + "]}";

    /// <summary>
    /// The order of the checks matters: a signed tile counts as signed whatever its other flags
    /// are, and isNow only separates today from a make-up day once the tile is known to be
    /// clickable.
    /// </summary>
    private static string State(SignInItem tile) =>
        tile.isSignIn ? "signed" : !tile.isClick ? "locked" : tile.isNow ? "today" : "make-up";

    private static string[] States(SignViewInfo view) => view.Items.Select(State).ToArray();

    /// <summary>
    /// Call it before signing: the list is empty at first and fills as the view raises its record
    /// event.
    /// </summary>
    private static List<(int Day, bool IsToday)> Events(SignViewInfo view)
    {
        var events = new List<(int, bool)>();
        view.m_Action.AddListener("record", e => events.Add(e));
        return events;
    }

    [Fact]
    public void First_opening_saves_seven_days_from_today_and_offers_only_day_1_with_the_sign_hint()
    {
        var (f, view) = OpenOn(Day1);
        // A deconstructed tuple cannot be declared with using, so the fixture gets a second
        // variable that disposes it when the test ends.
        using var _ = f;

        Assert.Equal(Saved(), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
        // SignNum is the number of days from the first date to today, so it is 0 on day 1.
        Assert.Equal(0, view.SignNum);
        Assert.Equal(["today", "locked", "locked", "locked", "locked", "locked", "locked"], States(view));
        Assert.Equal("点击签到", view.Items[0].ItemTigText!.Value);
        Assert.Equal(["第1天", "第7天"], new[] { view.Items[0].ItemText!.Value, view.Items[6].ItemText!.Value });
        Assert.True(f.Clickable("SignIn(1)"));
        Assert.False(f.Clickable("SignIn(2)"));
    }

    [Fact]
    public void On_day_3_with_day_1_signed_day_2_is_a_make_up_day_that_raises_2_false_and_pays_its_cash()
    {
        var (f, view) = OpenOn(Day1.AddDays(2), Saved(1));
        using var _ = f;
        var events = Events(view);

        Assert.Equal(["signed", "make-up", "today", "locked", "locked", "locked", "locked"], States(view));
        // The hint follows the kind of day: 点击补签 on a missed day, 点击签到 on today's.
        Assert.Equal("点击补签", view.Items[1].ItemTigText!.Value);
        Assert.Equal("点击签到", view.Items[2].ItemTigText!.Value);

        f.Click("SignIn(2)");

        Assert.Equal([(2, false)], events);
        // This is day 2's cash alone; day 1 was loaded as signed and is not paid again.
        Assert.Equal(150, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal(Saved(1, 2), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
        Assert.Contains(f.Engine.LogLines, l => l.Message == "第 2 天补签成功");
        Assert.Equal(["$150"], UiQuery.TextsNamed(f.Engine, "CashText"));
    }

    [Fact]
    public void Signing_today_raises_the_day_with_true_and_the_seventh_day_pays_the_most()
    {
        var (f, view) = OpenOn(Day1.AddDays(6), Saved(1, 2, 3, 4, 5, 6));
        using var _ = f;
        var events = Events(view);

        f.Click("SignIn(7)");

        Assert.Equal([(7, true)], events);
        // Six days came in already signed, so the balance holds only what day 7 paid.
        Assert.Equal(1000, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal(1000, view.customList.Max(d => d.Num));
        Assert.Equal("$1000", view.Items[6].ItemCashText!.Value);
    }

    [Fact]
    public void After_the_seventh_date_every_unsigned_day_is_a_make_up_day()
    {
        // Twelve days after day 1 is six days past the seventh date, so no tile can be today's and
        // the unsigned ones are all in the past.
        var (f, view) = OpenOn(Day1.AddDays(12), Saved(1, 4));
        using var _ = f;

        Assert.Equal(["signed", "make-up", "make-up", "signed", "make-up", "make-up", "make-up"], States(view));
    }

    /// <summary>
    /// Day 1 is 10 March, so 6 days later is the seventh date, the 16th, and 7 days later is the
    /// first date outside the week.
    /// </summary>
    [Theory]
    [InlineData(6, false)] // on the seventh day's date the completed week stays
    [InlineData(7, true)]
    [InlineData(30, true)]
    public void A_full_week_is_replaced_by_a_fresh_one_from_today_unless_it_is_the_seventh_days_date(int daysLater, bool fresh)
    {
        var today = Day1.AddDays(daysLater);
        var (f, view) = OpenOn(today, Saved(1, 2, 3, 4, 5, 6, 7));
        using var _ = f;

        // The first entry's date tells the two outcomes apart: today in a fresh week, Day1 in the
        // one that was kept.
        Assert.Equal(fresh ? SignInDate.Write(today) : SignInDate.Write(Day1), view.SignDateList[0].dateVal);
        Assert.Equal(fresh ? ["today", "locked", "locked", "locked", "locked", "locked", "locked"] : Enumerable.Repeat("signed", 7).ToArray(), States(view));
    }

    [Fact]
    public void A_clock_set_back_before_the_first_day_offers_no_tile()
    {
        var (f, view) = OpenOn(Day1.AddDays(-3), Saved());
        using var _ = f;

        // The count goes below zero instead of stopping at it, which leaves no tile on or before
        // today.
        Assert.Equal(-3, view.SignNum);
        Assert.All(view.Items, t => Assert.False(t.isClick));
    }

    [Fact]
    public void Regression_a_signed_tile_cannot_be_signed_twice_nor_pay_twice()
    {
        var (f, view) = OpenOn(Day1);
        using var _ = f;
        var events = Events(view);

        f.Click("SignIn(1)");
        // Once the tile is no longer clickable, f.Click cannot reach it, so the direct calls below
        // test that the view itself refuses. A single event and a balance of 100 show that neither
        // call signed or paid.
        Assert.False(f.Clickable("SignIn(1)"));
        view.SignIn(1); // pressed again however it is reached
        view.SignIn(2); // a locked day

        Assert.Equal([(1, true)], events);
        Assert.Equal(100, f.Pref(SavedKeys.Total_Currency));
        Assert.Equal(Saved(1), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
    }

    [Fact]
    public void Regression_dates_are_written_in_the_invariant_calendar_whatever_the_running_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Thai culture uses the Buddhist calendar by default, so formatting with the current
            // culture would write the year 2025 as 2568.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");
            var (f, view) = OpenOn(Day1);
            using var _ = f;

            Assert.Equal(Saved(), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
            Assert.True(view.Items[0].isNow);
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread does not run
            // under the Thai culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The first three cultures have calendars of their own by default: Buddhist, Persian and Um
    /// al-Qura. With en-US the dates are Gregorian already and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    [InlineData("en-US")]
    public void Regression_a_calendar_written_in_the_players_own_calendar_is_still_read_and_rewritten(string writer)
    {
        // How older builds wrote the dates: the running culture's own calendar.
        var culture = new CultureInfo(writer);
        // For th-TH, day 1 becomes 2568-03-10.
        string Old(int d) => Day1.AddDays(d - 1).ToDateTime(TimeOnly.MinValue).ToString("yyyy-MM-dd", culture);
        var old = "{\"target\":[" + string.Join(",", Enumerable.Range(1, 7).Select(d => $"{{\"dateVal\":\"{Old(d)}\",\"sign\":{(d == 1 ? "true" : "false")}}}")) + "]}";

        var (f, view) = OpenOn(Day1.AddDays(1), old);
        using var _ = f;

        // A date taken for Gregorian when it was not would be centuries away; one day after Day1
        // must still count as 1.
        Assert.Equal(1, view.SignNum);
        Assert.Equal(["signed", "today", "locked", "locked", "locked", "locked", "locked"], States(view));
        // Opening the menu is enough to rewrite the record with Gregorian dates, and day 1 stays
        // signed.
        Assert.Equal(Saved(1), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
    }

    /// <summary>
    /// In order: JSON cut short, a list with one entry, an array as the root, a null list, null
    /// entries, and seven entries with an unreadable or missing date.
    /// </summary>
    [Theory]
    [InlineData("{\"target\":[{\"dateVal\":\"2025-03-10\",\"sign\":true}")]
    [InlineData("{\"target\":[{\"dateVal\":\"2025-03-10\",\"sign\":true}]}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"target\":null}")]
    [InlineData("{\"target\":[null,null,null,null,null,null,null]}")]
    [InlineData("{\"target\":[{\"dateVal\":\"soon\",\"sign\":false},{},{},{},{},{},{}]}")]
    public void Regression_a_malformed_or_short_record_starts_a_fresh_calendar_logs_once_and_keeps_the_text_aside(string bad)
    {
        var (f, view) = OpenOn(Day1, bad);
        using var _ = f;

        Assert.Equal(Saved(), f.Engine.Settings.GetString(SavedKeys.SignInArr, ""));
        Assert.Equal(bad, f.Engine.Settings.GetString(SavedKeys.SignInArrBad, ""));
        // Single with a condition demands exactly one match, so a second warning for the same
        // record also fails.
        Assert.Single(f.Warnings, w => w.Contains("SignInArr"));
        Assert.Equal("today", State(view.Items[0]));
    }

    [Fact]
    public void Regression_a_daylight_saving_change_does_not_cost_a_day()
    {
        // Europe moved its clocks forward on 30 March 2025: 00:30 on the 31st is under 48 hours after the 29th began.
        var f = new MenuFixture();
        using var _ = f;
        f.Engine.Settings.SetString(SavedKeys.SignInArr, SavedFrom(new DateOnly(2025, 3, 29)));
        // Set as a time with an offset, which OpenOn cannot do. Midnight on the 29th to this
        // moment is 48.5 hours less the lost one, 47.5: whole days of elapsed time would give 1,
        // while counting dates gives 2.
        f.Engine.Clock.SetWallClock(new DateTimeOffset(2025, 3, 31, 0, 30, 0, TimeSpan.FromHours(2)));
        f.Open("MainMenu_KR4");
        var view = f.Behaviour<SignViewInfo>();

        Assert.Equal(2, view.SignNum);
        Assert.Equal(["make-up", "make-up", "today", "locked", "locked", "locked", "locked"], States(view));
    }

    /// <summary>
    /// The reference has the screen's own proportions, swapped for portrait: 1280 / 1024 and 720 /
    /// 576 are both 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1024, 576, 1f)]
    [InlineData(720, 1280, 576, 1024, 0f)]
    public void The_calendar_scales_from_a_landscape_or_portrait_reference_as_the_screen_is(int w, int h, float refW, float refH, float match)
    {
        var f = new MenuFixture();
        using var _ = f;
        f.Engine.Ui.SetScreenSize(w, h);
        f.Open("MainMenu_KR4");

        var scaler = f.Object(TitanEscape.Scenes.Menus.SignInPanel.CanvasName).GetComponent<CanvasScaler>()!;
        Assert.Equal(new System.Numerics.Vector2(refW, refH), scaler.ReferenceResolution);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void The_calendar_opens_on_its_own_once_a_day_and_not_when_nothing_can_be_signed()
    {
        var f = new MenuFixture();
        using var _ = f;
        // No record is saved, so the calendar starts a week on this date and has its first day to
        // offer.
        f.Engine.Clock.SetToday(Day1.AddDays(1));
        f.Open("MainMenu_KR4");
        f.Seconds(0.5);
        Assert.True(f.Active("GroupView"), "the first visit of a day opens the calendar");
        f.Click("CloseBtn");
        f.Seconds(0.5);
        Assert.False(f.Active("GroupView"));
        Assert.False(f.Active("MaskBg"));

        // Day 1 of that week is still unsigned, so it is the earlier visit that keeps the calendar
        // closed here.
        f.Open("MainMenu_KR4");
        f.Seconds(0.5);
        Assert.False(f.Active("GroupView"), "the second visit of the day leaves it closed");

        // A new date takes away the once-a-day reason, leaving the full week as the only one for
        // staying closed.
        f.Engine.Clock.SetToday(Day1.AddDays(6));
        f.Engine.Settings.SetString(SavedKeys.SignInArr, Saved(1, 2, 3, 4, 5, 6, 7));
        f.Open("MainMenu_KR4");
        f.Seconds(0.5);
        Assert.False(f.Active("GroupView"), "a completed week on its seventh day offers nothing to sign");
        Assert.True(f.Clickable("OpenSignIn"));
    }

    [Fact]
    public void The_menu_button_opens_the_calendar_and_a_date_change_since_it_was_built_is_read_again()
    {
        var (f, view) = OpenOn(Day1);
        using var _ = f;
        f.Click("SignIn(1)");
        f.Click("CloseBtn");
        f.Seconds(0.5);

        f.Engine.Clock.SetToday(Day1.AddDays(1)); // midnight passed with the menu open
        f.Click("OpenSignIn");
        f.Seconds(0.5);

        // The view was built on day 1; seeing day 2 as today means that reopening reads the clock
        // again.
        Assert.Equal(["signed", "today", "locked", "locked", "locked", "locked", "locked"], States(view));
        Assert.True(SignViewInfo.Open());
    }

    [Theory]
    [InlineData(false)] // opened on its own
    [InlineData(true)]  // opened with its button, the day's own opening already seen
    public void Opened_with_its_button_the_calendar_put_the_focus_on_CLOSE_now_it_starts_on_the_first_day_to_sign(bool withButton)
    {
        var today = Day1.AddDays(2);
        var f = new MenuFixture();
        using var _ = f;
        f.Engine.Clock.SetToday(today);
        f.Engine.Settings.SetString(SavedKeys.SignInArr, Saved(1));
        // Marks today's own opening as already seen, so the menu starts with the calendar closed
        // and the button has to open it.
        if (withButton) f.Engine.Settings.SetString(SavedKeys.SignInShown, SignInDate.Write(today));
        f.Open("MainMenu_KR4");
        Assert.Equal(!withButton, f.Active("GroupView"));
        var nav = f.Behaviour<TitanEscape.Content.Menus.MenuNavigator>();
        if (withButton)
        {
            // Pressed from the keyboard: the focus is on the button as the calendar opens over it.
            nav.Focus(UiQuery.FindClickable(f.Engine, "OpenSignIn", out string? _));
            f.Engine.Input.SetKey(Engine.Input.KeyCode.Return, true);
            f.Engine.RunFrames(1);
            f.Engine.Input.SetKey(Engine.Input.KeyCode.Return, false);
        }
        f.Seconds(0.5);

        // Day 1 is signed and today is day 3, so the first day to sign is the missed day 2, not
        // today's tile.
        Assert.Equal("SignIn(2)", nav.Focused?.GameObject.Name);
    }
}
