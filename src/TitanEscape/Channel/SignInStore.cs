using TitanEscape.Engine;
using TitanEscape.Engine.Services;
using TitanEscape.Keys;

namespace TitanEscape.Channel;

/// <summary>
/// Reads and writes the calendar under "SignInArr" as compact JSON: {"target":[{"dateVal":"2025-03-10","sign":false},…]}.
/// A record that cannot be a calendar (bad JSON, not seven days, a first day with no date) reads as a fresh
/// calendar: one log line, and the text is kept under "SignInArrBad" instead of being lost.
/// </summary>
public static class SignInStore
{
    public const int Days = 7;

    /// <summary>The saved calendar: empty when there is none (or it was unreadable), else seven days in order.</summary>
    public static List<SignInDate> Read(DateOnly today)
    {
        var text = Prefs.GetString(SavedKeys.SignInArr);
        if (string.IsNullOrEmpty(text)) return new List<SignInDate>();
        if (!JsonRecords.TryFromJson<Serialization<SignInDate>>(text, out var saved, out var error))
            return SetAside(text, error);
        var list = saved.ToList();
        if (list is null) return SetAside(text, "it holds no \"target\" list");
        if (list.Count == 0) return list;
        if (list.Count != Days) return SetAside(text, $"it holds {list.Count} days, not {Days}");
        if (list.Any(d => d is null)) return SetAside(text, "a day is null");
        if (!SignInDate.TryRead(list[0].dateVal, today, out _)) return SetAside(text, $"the first day's date '{list[0].dateVal}' is not a date");

        bool rewritten = false;
        foreach (var day in list)
        {
            day.dateVal ??= "";
            if (!SignInDate.TryRead(day.dateVal, today, out var date) || SignInDate.Write(date) == day.dateVal) continue;
            day.dateVal = SignInDate.Write(date);
            rewritten = true;
        }
        if (rewritten)
        {
            Debug.Log("SignInArr: dates of an older build rewritten as " + SignInDate.DateFormat);
            Save(list);
        }
        return list;
    }

    /// <summary>Saves the calendar and returns the text saved.</summary>
    public static string Save(List<SignInDate> list)
    {
        var json = JsonRecords.ToJson(new Serialization<SignInDate>(list));
        Prefs.SetString(SavedKeys.SignInArr, json);
        return json;
    }

    private static List<SignInDate> SetAside(string text, string why)
    {
        Debug.LogWarning($"SignInArr unreadable ({why}): a fresh calendar starts; the old text is kept under {SavedKeys.SignInArrBad}");
        Prefs.SetString(SavedKeys.SignInArrBad, text);
        return new List<SignInDate>();
    }
}
