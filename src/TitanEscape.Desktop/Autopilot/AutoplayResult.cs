using System.Globalization;
using System.Text.RegularExpressions;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// The end of one autoplayed mission, and the one line the run prints for it:
/// <c>autoplay result=won scene=Scene_KR4 mission=0 game=23.40 play=24.10 health=0.85 speed=96.3 reason="…"</c>.
/// Game time is the game's own clock from Play (slow motion runs it slower), play time the unscaled seconds from Play,
/// speed the simulated seconds per wall-clock second of the whole run. Health is the hero's bar, "-" where the level
/// shows none.
/// </summary>
public sealed partial record AutoplayResult(AutoplayOutcome Outcome, string Scene, int? Mission, double GameSeconds, double PlaySeconds,
    float? Health, double Speed, string Reason)
{
    /// <summary>Exit code of a run that was not won: lost on the failure panel.</summary>
    public const int LostExitCode = 4;

    /// <summary>Exit code of a run that gave up at its time limit.</summary>
    public const int GaveUpExitCode = 5;

    public int ExitCode => Outcome switch
    {
        AutoplayOutcome.Won => 0,
        AutoplayOutcome.Lost => LostExitCode,
        _ => GaveUpExitCode,
    };

    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        string health = Health is { } h ? h.ToString("0.00", c) : "-";
        string mission = Mission is { } m ? m.ToString(c) : "-";
        string outcome = Outcome switch { AutoplayOutcome.Won => "won", AutoplayOutcome.Lost => "lost", _ => "gave-up" };
        return $"autoplay result={outcome} scene={Scene} mission={mission} game={GameSeconds.ToString("0.00", c)} play={PlaySeconds.ToString("0.00", c)} " +
               $"health={health} speed={Speed.ToString("0.0", c)} reason=\"{Reason.Replace('"', '\'')}\"";
    }

    /// <summary>Reads a line written by <see cref="Line"/> back; null when <paramref name="text"/> holds none.</summary>
    public static AutoplayResult? Parse(string text)
    {
        var m = LinePattern().Match(text);
        if (!m.Success) return null;
        var c = CultureInfo.InvariantCulture;
        var outcome = m.Groups["outcome"].Value switch { "won" => AutoplayOutcome.Won, "lost" => AutoplayOutcome.Lost, _ => AutoplayOutcome.GaveUp };
        int? mission = int.TryParse(m.Groups["mission"].Value, NumberStyles.AllowLeadingSign, c, out var mi) ? mi : null;
        float? health = float.TryParse(m.Groups["health"].Value, NumberStyles.Float, c, out var h) ? h : null;
        return new AutoplayResult(outcome, m.Groups["scene"].Value, mission,
            double.Parse(m.Groups["game"].Value, c), double.Parse(m.Groups["play"].Value, c), health,
            double.Parse(m.Groups["speed"].Value, c), m.Groups["reason"].Value);
    }

    [GeneratedRegex("""autoplay result=(?<outcome>won|lost|gave-up) scene=(?<scene>\S+) mission=(?<mission>\S+) game=(?<game>[-0-9.]+) play=(?<play>[-0-9.]+) health=(?<health>\S+) speed=(?<speed>[-0-9.]+) reason="(?<reason>[^"]*)"$""", RegexOptions.Multiline)]
    private static partial Regex LinePattern();
}
