/*
 * Tests the mission matrix at two levels. RunMatrix sends a matrix file through Launcher.Run and
 * returns the exit code with both captured outputs, so the first two tests play real missions:
 * once the repository's own file, once a small file with a jammed door. The two theories call
 * MatrixRow.ParseFile on text alone and play nothing. Files written by a test go to a temporary
 * folder that is disposed after it.
 */
using TitanEscape.Desktop.Autopilot;
using TitanEscape.Desktop.Launch;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Autopilot;

/// <summary>
/// The mission matrix through the executable: every mission of tools/missions.matrix won by the autopilot, each in
/// its own process, and a mission broken on purpose reported with its reason rather than left to hang.
/// </summary>
public sealed class MissionMatrixTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Without a report path the report switch is left out, and the table is then looked for in the
    /// captured output.
    /// </summary>
    private (int Code, string Out, string Err) RunMatrix(string matrixFile, string? report = null)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        string[] args = report is null ? ["--matrix", matrixFile] : ["--matrix", matrixFile, "--matrix-report", report];
        int code = Launcher.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void Every_mission_of_the_matrix_is_won_and_the_table_is_written()
    {
        var file = RepoFolder.Path("tools", "missions.matrix");
        var report = Path.Combine(_dir.Path, "missions.md");
        // The test parses the same file that it runs, so rows added to the matrix are expected to
        // be won without a change here.
        var (rows, error) = MatrixRow.ParseFile(File.ReadAllText(file));
        Assert.Null(error);

        var (code, output, err) = RunMatrix(file, report);

        Assert.True(code == 0, output + err);
        var page = File.ReadAllText(report);
        Assert.StartsWith("# Missions", page);
        // The text searched for always has brackets, so each row of this file needs a label: an
        // unlabelled one prints without them, as the Arena row in the next test does.
        foreach (var row in rows)
            Assert.Contains($"| {row.Name} ({row.Label}) | won |", page);
        Assert.Contains($"{rows.Count} of {rows.Count} won", output);
    }

    [Fact]
    public void A_door_that_never_opens_is_reported_with_its_reason_and_the_matrix_ends()
    {
        // Mission 0's gate pad is jammed: the hero reaches it and nothing happens, so the run gives up at its limit.
        var file = Path.Combine(_dir.Path, "broken.matrix");
        // A row is scene, mission or -, limit in seconds and an optional label; what follows the
        // double dash is passed on as options. The raw string drops the indentation shared with
        // its closing quotes.
        File.WriteAllText(file, """
            Scene_KR4 0 40 "jammed gate" -- --jam Door0
            Arena - 40
            """);

        var (code, output, err) = RunMatrix(file);

        // One lost mission is enough for this exit code, although the other one was won.
        Assert.True(code == MissionMatrix.NotAllWonExitCode, output + err);
        var line = output.Split('\n').Single(l => l.StartsWith("| Scene_KR4 0 (jammed gate) |"));
        Assert.Contains("| gave up |", line);
        Assert.Contains("no end panel within the time limit of 40 s", line);
        Assert.Contains("Door0", line);
        // Arena comes after the jammed mission, so its win proves that the matrix carries on past
        // a failure.
        Assert.Contains("| Arena | won |", output);
        Assert.Contains("1 of 2 won", output);
    }

    [Theory]
    [InlineData("Scene_KR4 0 240 \"cell block\"", "Scene_KR4", 0, 240.0, "cell block", "")]
    [InlineData("Arena - 60", "Arena", null, 60.0, "", "")]
    [InlineData("Scene_KR4 0 40 -- --jam Door0", "Scene_KR4", 0, 40.0, "", "--jam Door0")]
    public void A_matrix_row_reads_its_scene_mission_limit_label_and_options(string line, string scene, int? mission, double limit, string label, string extra)
    {
        // The comment and the blank line in front must be skipped and not be taken for bad rows.
        var (rows, error) = MatrixRow.ParseFile("# a comment\n\n" + line);

        Assert.Null(error);
        var row = Assert.Single(rows);
        // The expected row borrows the parsed row's own Extra, because a collection inside a
        // record is compared by reference and an equal copy would not match. The options
        // themselves are compared by content on the next line.
        Assert.Equal(new MatrixRow(scene, mission, limit, label, row.Extra), row);
        Assert.Equal(extra, string.Join(' ', row.Extra));
    }

    /// <summary>
    /// A limit that is no number and one that is out of range give the same message: both forever
    /// and 7200 break the rule of 0 to 3600 seconds.
    /// </summary>
    [Theory]
    [InlineData("Scene_KR4 zero 60", "the mission must be a number or -")]
    [InlineData("Scene_KR4 0 forever", "the limit must be seconds between 0 and 3600")]
    [InlineData("Scene_KR4 0 7200", "the limit must be seconds between 0 and 3600")]
    [InlineData("Scene_KR4 0", "a row is SCENE MISSION LIMIT")]
    [InlineData("Scene_KR4 0 60 \"open label", "a quoted label has no closing quote")]
    public void A_bad_matrix_row_is_refused_with_its_line_number(string line, string why)
    {
        var (rows, error) = MatrixRow.ParseFile("Arena - 60\n" + line, "m.matrix");

        Assert.Empty(rows);
        Assert.StartsWith("m.matrix:2: " + why, error);
    }
}
