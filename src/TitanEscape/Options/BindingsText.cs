using TitanEscape.Engine.Input;
using TitanEscape.Engine.Logging;
using TitanEscape.Keys;

namespace TitanEscape.Options;

/// <summary>
/// The saved form of the rebound actions: <c>Jump=Space,GamepadSouth;Kick=E</c>, each action that differs from its
/// defaults with all its keys (none after the equals sign: unbound). Actions left out keep their defaults, so keys
/// added to the game later reach players who rebound something else.
/// </summary>
public static class BindingsText
{
    /// <summary>The rebound actions of <paramref name="input"/> ("" when every action has its defaults).</summary>
    public static string Write(InputState input)
    {
        var parts = new List<string>();
        foreach (var action in GameActions.All)
        {
            var keys = input.KeysOf(action.Name);
            if (keys.SequenceEqual(input.DefaultKeysOf(action.Name))) continue;
            parts.Add(action.Name + "=" + string.Join(",", keys));
        }
        return string.Join(";", parts);
    }

    /// <summary>Binds what <paramref name="text"/> holds; returns what it had to skip (an unknown action or key, a broken entry).</summary>
    public static IReadOnlyList<string> Read(string text, InputState input)
    {
        var problems = new List<string>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = entry.IndexOf('=');
            if (eq <= 0) { problems.Add($"'{Short(entry)}' is not action=keys"); continue; }
            var name = entry[..eq].Trim();
            if (GameActions.Find(name) is null) { problems.Add($"there is no action '{Short(name)}'"); continue; }
            var keys = new List<KeyCode>();
            bool good = true;
            foreach (var part in entry[(eq + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (Allowed(part, name, input) is { } key) keys.Add(key);
                else { problems.Add($"'{Short(part)}' of {name} is not a key it may have"); good = false; break; }
            }
            if (good) input.SetKeys(name, keys);
        }
        return problems;
    }

    // A reserved key only where the action has it by default (Escape pauses).
    private static KeyCode? Allowed(string text, string action, InputState input)
    {
        if (text.Length == 0 || char.IsDigit(text[0]) || !Enum.TryParse<KeyCode>(text, ignoreCase: false, out var key)) return null;
        if (!Enum.IsDefined(key) || key == KeyCode.None) return null;
        return GameActions.Reserved.Contains(key) && !input.DefaultKeysOf(action).Contains(key) ? null : key;
    }

    // The saved text may have been edited by hand: its pieces go into the log cut and escaped.
    private static string Short(string s) => OutsideText.ForLog(s, 40);
}
