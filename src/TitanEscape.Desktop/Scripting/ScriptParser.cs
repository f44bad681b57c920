/*
 * Turns script text into a time-sorted command list, or into one error message and no commands.
 * Parse takes the lines one at a time: TrySplit cuts a line into arguments, the Arity table
 * settles whether the verb exists and how many arguments it takes, and Check looks at the argument
 * values. That order matters, since Check indexes its arguments without testing the count.
 * ScriptRunner relies on these checks when it converts keys and numbers, so a new verb needs an
 * entry in Arity, a case in Check if its values can be wrong, and a case in the runner.
 */
using System.Globalization;
using TitanEscape.Engine.Input;
using TitanEscape.Platform;

namespace TitanEscape.Desktop.Scripting;

/// <summary>
/// Reads a play script: one command a line, <c>TIME COMMAND ARGS…</c>, <c># comments</c> and blank lines
/// ignored. An argument that starts with a double quote runs to the next unescaped one and may hold spaces
/// (<c>axis "Mouse X" 1</c>; <c>\"</c> and <c>\\</c> inside). A bad line is reported with its number and the
/// whole script is refused.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Doubles as the list of known verbs, in lower case. int.MaxValue marks verbs whose tail may
    /// be several words, which the runner joins again with single spaces, so click Main Menu works
    /// without quotes.
    /// </summary>
    private static readonly Dictionary<string, (int min, int max)> Arity = new()
    {
        ["click"] = (1, int.MaxValue),
        ["key"] = (2, 2),
        ["tap"] = (1, 1),
        ["axis"] = (2, 2),
        ["mouse"] = (2, 2),
        ["host"] = (2, int.MaxValue),
        ["demo-ad"] = (1, 1),
        ["screenshot"] = (1, 1),
        ["expect-scene"] = (1, int.MaxValue),
        ["expect-pref"] = (2, int.MaxValue),
        ["expect-active"] = (2, 2),
        ["expect-timescale"] = (1, 1),
        ["expect-text"] = (1, int.MaxValue),
        ["expect-shown"] = (1, int.MaxValue),
        ["expect-state"] = (2, int.MaxValue),
        ["quit"] = (0, 0),
    };

    /// <summary>
    /// Error is null on success; otherwise Commands is empty, so a half-read script cannot be
    /// played.
    /// </summary>
    public sealed record Result(IReadOnlyList<ScriptCommand> Commands, string? Error);

    public static Result Parse(string text, string sourceName = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted over the raw lines, comments and blanks included, so the number matches what
            // an editor shows.
            int lineNo = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string Fail(string why) => $"{sourceName}:{lineNo}: {why}: {line}";
            // The trimmed line is not empty here, so a successful split yields at least one part
            // and parts[0] exists.
            if (!TrySplit(line, out var parts, out var splitError)) return new Result([], Fail(splitError));

            // Parsed with the invariant culture, so 1.5 means the same on every machine. The
            // IsFinite test is what catches NaN, because NaN < 0 is false.
            if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0 || !double.IsFinite(time))
                return new Result([], Fail("the line must start with a time in seconds"));
            if (parts.Count < 2) return new Result([], Fail("a command must follow the time"));
            // Only the verb ignores case; arguments keep theirs, so "key Space DOWN" is refused.
            var verb = parts[1].ToLowerInvariant();
            if (!Arity.TryGetValue(verb, out var arity))
                return new Result([], Fail($"unknown command '{parts[1]}'"));
            var args = parts.Skip(2).ToArray();
            if (args.Length < arity.min || args.Length > arity.max)
                return new Result([], Fail($"'{verb}' takes {(arity.min == arity.max ? arity.min.ToString() : $"at least {arity.min}")} argument(s)"));
            // Must follow the arity test: "key Space" alone would otherwise make Check read past
            // the end of args.
            var error = Check(verb, args);
            if (error is not null) return new Result([], Fail(error));
            commands.Add(new ScriptCommand(lineNo, time, verb, args, line));
        }
        // Commands run in time order; lines with the same time keep their order.
        return new Result(commands.OrderBy(c => c.Time).ThenBy(c => c.Line).ToList(), null);
    }

    /// <summary>
    /// Returns null when the values are acceptable, else the reason. Only what can be judged
    /// without a running engine is tested; verbs with no case here, such as click or expect-scene,
    /// can fail only when they run.
    /// </summary>
    private static string? Check(string verb, string[] args)
    {
        switch (verb)
        {
            case "key":
                if (!InputState.TryParseKey(args[0], out _)) return $"unknown key '{args[0]}'";
                if (args[1] is not ("down" or "up")) return "key takes down or up";
                break;
            case "tap":
                if (!InputState.TryParseKey(args[0], out _)) return $"unknown key '{args[0]}'";
                break;
            case "axis":
                if (!IsNumber(args[1])) return $"axis value '{args[1]}' is not a number";
                break;
            case "mouse":
                if (!IsNumber(args[0]) || !IsNumber(args[1])) return "mouse takes two pixel numbers";
                break;
            case "host":
                // Only what a real host can send: the receiver's object and its message methods.
                if (!HostProtocol.IsKnownTarget(args[0])) return $"host messages go to '{HostProtocol.ReceiverObjectName}', not '{args[0]}'";
                if (!HostProtocol.IsKnownMethod(args[1])) return $"'{args[1]}' is not a host message (one of: {string.Join(", ", HostProtocol.Methods)})";
                break;
            case "demo-ad":
                // The word hide is accepted beside the listed kinds because it is not itself
                // looked up in Kinds.
                if (args[0] != "hide" && !DemoNativeAds.Kinds.Contains(args[0]))
                    return $"unknown sample ad '{args[0]}' (one of: {string.Join(", ", DemoNativeAds.Kinds)}, hide)";
                break;
            case "expect-active":
                if (args[1] is not ("true" or "false")) return "expect-active takes true or false";
                break;
            case "expect-timescale":
                if (!IsNumber(args[0])) return $"time scale '{args[0]}' is not a number";
                break;
        }
        return null;
    }

    /// <summary>Splits a line at white space, keeping a double-quoted argument whole.</summary>
    private static bool TrySplit(string line, out List<string> parts, out string error)
    {
        parts = new List<string>();
        error = "";
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            var token = new System.Text.StringBuilder();
            // A quote opens a quoted argument only at its start. Inside a bare word it is an
            // ordinary character, so a"b c" splits into a"b and c".
            if (line[i] != '"')
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i])) token.Append(line[i++]);
                parts.Add(token.ToString());
                continue;
            }
            i++;
            bool closed = false;
            while (i < line.Length)
            {
                char c = line[i++];
                if (c == '"') { closed = true; break; }
                // A backslash before any other character stays as written, so "shots\a.png" keeps
                // its backslash, while "a\\b" gives a\b.
                if (c == '\\' && i < line.Length && line[i] is '"' or '\\') c = line[i++];
                token.Append(c);
            }
            if (!closed) { error = "a quoted argument has no closing quote"; return false; }
            if (i < line.Length && !char.IsWhiteSpace(line[i])) { error = "a closing quote must end its argument"; return false; }
            // Added even when empty: "" is a real argument and counts toward the arity, which lets
            // a script pass or expect an empty value.
            parts.Add(token.ToString());
        }
        return true;
    }

    /// <summary>
    /// Uses the same style and culture as ScriptRunner.Number, so text accepted here parses there
    /// without throwing. The finite test refuses NaN and values too large for a float, such as
    /// 1e39, which parse as infinity.
    /// </summary>
    internal static bool IsNumber(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);
}
