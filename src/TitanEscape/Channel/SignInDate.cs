using System.Globalization;

namespace TitanEscape.Channel;

/// <summary>
/// One day of the sign-in calendar as it is saved: its date as "yyyy-MM-dd" and whether it was signed.
/// Dates are written in the invariant (Gregorian) form; <see cref="TryRead"/> also takes the form older builds
/// wrote in the player's own calendar (a Thai "2568-03-10" is 2025-03-10).
/// </summary>
public sealed class SignInDate
{
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>A reading further than this from today is taken for a date written in another calendar.</summary>
    private const int PlausibleYears = 100;

    // Calendars that cultures used by default when older builds wrote the date in the running culture.
    private static readonly Calendar[] OtherCalendars = [new ThaiBuddhistCalendar(), new UmAlQuraCalendar(), new PersianCalendar()];

    public string dateVal = "";
    public bool sign;

    public SignInDate() { }

    public SignInDate(DateOnly date, bool signed = false)
    {
        dateVal = Write(date);
        sign = signed;
    }

    /// <summary>The saved form of a date: "yyyy-MM-dd" in the Gregorian calendar, whatever the running culture.</summary>
    public static string Write(DateOnly date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a saved date. The invariant form is taken when it lies within a century of <paramref name="today"/>;
    /// otherwise the text is read in the running culture's calendar and in the calendars older builds may have
    /// written in, and the reading nearest today wins. False when the text is no "yyyy-MM-dd" date at all.
    /// </summary>
    public static bool TryRead(string? text, DateOnly today, out DateOnly date)
    {
        date = default;
        if (!TrySplit(text, out int year, out int month, out int day)) return false;
        bool gregorian = TryIn(CultureInfo.InvariantCulture.Calendar, year, month, day, out var asWritten);
        if (gregorian && Plausible(asWritten, today)) { date = asWritten; return true; }

        var running = CultureInfo.CurrentCulture.Calendar;
        if (running is not GregorianCalendar && TryIn(running, year, month, day, out var local) && Plausible(local, today))
        {
            date = local;
            return true;
        }
        bool found = false;
        foreach (var calendar in OtherCalendars)
        {
            if (!TryIn(calendar, year, month, day, out var candidate) || !Plausible(candidate, today)) continue;
            if (!found || Distance(candidate, today) < Distance(date, today)) date = candidate;
            found = true;
        }
        if (found) return true;
        date = asWritten;
        return gregorian;
    }

    private static bool TrySplit(string? text, out int year, out int month, out int day)
    {
        year = month = day = 0;
        if (text is not { Length: 10 } || text[4] != '-' || text[7] != '-') return false;
        var digits = NumberStyles.None;
        var inv = CultureInfo.InvariantCulture;
        return int.TryParse(text.AsSpan(0, 4), digits, inv, out year)
            && int.TryParse(text.AsSpan(5, 2), digits, inv, out month)
            && int.TryParse(text.AsSpan(8, 2), digits, inv, out day);
    }

    private static bool TryIn(Calendar calendar, int year, int month, int day, out DateOnly date)
    {
        date = default;
        try
        {
            date = DateOnly.FromDateTime(calendar.ToDateTime(year, month, day, 0, 0, 0, 0));
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    private static bool Plausible(DateOnly date, DateOnly today) => Distance(date, today) <= PlausibleYears * 366;

    private static int Distance(DateOnly date, DateOnly today) => Math.Abs(date.DayNumber - today.DayNumber);
}
