/*
 * Turns the results of a matrix run into Markdown, returned as strings; nothing here plays a
 * mission or writes a file. Table and Summary each read the same results, and Page then sets their
 * two finished strings into fixed text. No state is kept between calls. Fractional values are
 * formatted with the invariant culture, so the machine's locale does not change them.
 */
using System.Globalization;
using System.Text;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>The matrix's table (Markdown, which reads as well in a terminal) and the page <c>docs/missions.md</c> around it.</summary>
public static class MatrixReport
{
    /// <summary>
    /// Pairs rows and results by index, so results needs the rows' order and at least as many
    /// entries.
    /// </summary>
    public static string Table(IReadOnlyList<MatrixRow> rows, IReadOnlyList<AutoplayResult> results)
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine("| mission | result | game time to win (s) | play time (s) | hero health left | simulated s per wall s | note |");
        sb.AppendLine("|---|---|---|---|---|---|---|");
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var r = results[i];
            bool won = r.Outcome == AutoplayOutcome.Won;
            string name = row.Label.Length > 0 ? $"{row.Name} ({row.Label})" : row.Name;
            string game = won ? r.GameSeconds.ToString("0.0", c) : "—";
            string play = won ? r.PlaySeconds.ToString("0.0", c) : "—";
            // Shown for lost runs too, unlike the times; the invariant "85 %" becomes "85%".
            string health = r.Health is { } h ? h.ToString("P0", c).Replace(" ", "") : "—";
            string speed = r.Speed > 0 ? r.Speed.ToString("0", c) : "—";
            // A "|" in the reason would end the table cell early.
            string note = won ? "" : r.Reason.Replace("|", "/");
            sb.AppendLine($"| {name} | {MissionMatrix.Word(r.Outcome)} | {game} | {play} | {health} | {speed} | {note} |");
        }
        return sb.ToString();
    }

    /// <summary>One line: how many were won, the wall-clock time and the mean headless speed.</summary>
    public static string Summary(IReadOnlyList<AutoplayResult> results, TimeSpan wall, int jobs)
    {
        var c = CultureInfo.InvariantCulture;
        int won = results.Count(r => r.Outcome == AutoplayOutcome.Won);
        // Runs with speed 0, such as killed ones, stay out of the mean but still count in the
        // total.
        var speeds = results.Where(r => r.Speed > 0).Select(r => r.Speed).ToArray();
        string speed = speeds.Length == 0 ? "—" : speeds.Average().ToString("0", c);
        // At 60 frames a simulated second, speeds of 90 and 110 average 100, giving 6000.
        string frames = speeds.Length == 0 ? "—" : (speeds.Average() * 60).ToString("0", c);
        return $"{won} of {results.Count} won in {wall.TotalSeconds.ToString("0.0", c)} s of wall-clock time, {jobs} at a time; " +
               $"mean headless speed {speed} simulated seconds per wall-clock second ({frames} frames a second)";
    }

    /// <summary>
    /// Trims the table's final line break and adds the full stop that Summary leaves off.
    /// </summary>
    public static string Page(string table, string summary) => $"""
        # Missions

        Every mission played to its end by the autopilot (`--autoplay`): headless, seed {MissionMatrix.Seed}, one process a
        mission, driven through the input model only. Written by `tools/mission-matrix.sh` (the matrix file is
        `tools/missions.matrix`); `.ci/run` runs it and fails on a mission not won.

        Game time is the game's own clock from Play to the success panel (slow motion runs it slower), play time the
        unscaled seconds from Play; health is the hero's bar where the level shows one (the city shows none).

        {table.TrimEnd()}

        {summary}.

        """;
}
