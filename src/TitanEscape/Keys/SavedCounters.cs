using TitanEscape.Engine;

namespace TitanEscape.Keys;

/// <summary>
/// The two ways screens touch saved counters: clamp to the range a screen can show (written back at once),
/// and raise to a value without ever lowering.
/// </summary>
public static class SavedCounters
{
    /// <summary>Raises the key to <paramref name="min"/> if it is lower, lowers it to <paramref name="max"/> if higher; stores and returns it.</summary>
    public static int Clamp(string key, int min, int max)
    {
        int value = Prefs.GetInt(key);
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value) Prefs.SetInt(key, clamped);
        return clamped;
    }

    /// <summary>Sets the key to <paramref name="value"/> only when it holds less; returns what it holds after.</summary>
    public static int RaiseTo(string key, int value)
    {
        int current = Prefs.GetInt(key);
        if (current >= value) return current;
        Prefs.SetInt(key, value);
        return value;
    }
}
