/*
 * Plays missions with the autopilot through the launcher and judges them by the printed result
 * line and the exit code. Options builds the common command line; the first two tests hand it to
 * Launcher.Run in the test's own process with string writers as output, while the repeatability
 * test starts real processes through StartProcess and collects them with Finish. The last test
 * leaves the launcher out and drives InputDriver against a bare engine. LauncherRun supplies the
 * working folder, the probe address and the executable, and is disposed with each test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using TitanEscape.Desktop.Autopilot;
using TitanEscape.Desktop.Launch;
using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.Autopilot;

/// <summary>One autoplayed mission: its result line and exit code, the same play in separate processes, and the controls it drives.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly LauncherRun _launcher = new();

    public void Dispose() => _launcher.Dispose();

    /// <summary>
    /// The data name becomes a folder below the launcher's, so runs given different names do not
    /// share saved data. A null mission leaves the switch out altogether, for scenes that are
    /// started without a number.
    /// </summary>
    private string[] Options(string scene, int? mission, string data, params string[] extra)
    {
        var args = new List<string> { "--headless", "--scene", scene, "--autoplay", "--host", "none", "--data-dir", Path.Combine(_launcher.Dir, data),
            "--probe-url", LauncherRun.LocalProbe };
        if (mission is { } m) args.AddRange(["--mission", m.ToString(CultureInfo.InvariantCulture)]);
        args.AddRange(extra);
        return [.. args];
    }

    [Theory]
    [InlineData("Arena", null, "", AutoplayOutcome.Won, 0, "the success panel opened")]
    [InlineData("Scene_KR4", 0, "--jam Door0 --seconds 30", AutoplayOutcome.GaveUp, AutoplayResult.GaveUpExitCode, "no end panel within the time limit of 30 s; last walking to Door0")]
    [InlineData("MainMenu_KR4", null, "", AutoplayOutcome.GaveUp, AutoplayResult.GaveUpExitCode, "MainMenu_KR4 holds no mission to play")]
    public void An_autoplayed_run_prints_one_result_line_and_exits_by_its_outcome(string scene, int? mission, string extra, AutoplayOutcome outcome, int exitCode, string reason)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // Splitting an empty string gives one empty element, not none, and the launcher would
        // receive that as an extra argument.
        string[] more = extra.Length == 0 ? [] : extra.Split(' ');

        int code = Launcher.Run(Options(scene, mission, "data", more), o, e);

        Assert.True(code == exitCode, o + e.ToString());
        // Exactly one result line may appear among whatever else the run prints.
        var line = Assert.Single(o.ToString().Split('\n'), l => l.StartsWith("autoplay result="));
        var result = AutoplayResult.Parse(line);
        Assert.NotNull(result);
        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(scene, result.Scene);
        Assert.Equal(mission, result.Mission);
        // Only the beginning is compared, so a reason may go on with further detail.
        Assert.StartsWith(reason, result.Reason);
        // The parsed result must write itself back as the same text, which shows that parsing lost
        // nothing. Trim removes the carriage return left by splitting on a bare newline.
        Assert.Equal(line.Trim(), result.Line());
    }

    [Fact]
    public void Next_on_the_success_panel_plays_on_through_the_city_s_rescues()
    {
        var o = new StringWriter();
        var e = new StringWriter();

        int code = Launcher.Run(Options("Rescue_KR4", 0, "city", "--autoplay-missions", "7"), o, e);

        // Parse gives null for lines that are not results, and OfType drops those nulls.
        var results = o.ToString().Split('\n').Select(AutoplayResult.Parse).OfType<AutoplayResult>().ToList();
        // Seven missions are asked for but only six can be won, so the run as a whole ends with
        // the exit code for giving up.
        Assert.True(code == AutoplayResult.GaveUpExitCode, o + e.ToString());
        // The rescues go from mission 4 straight to 6. A missing mission number becomes -1, so it
        // shows up as a mismatch.
        Assert.Equal([0, 1, 2, 3, 4, 6], results.Take(6).Select(r => r.Mission ?? -1));
        Assert.All(results.Take(6), r => Assert.Equal(AutoplayOutcome.Won, r.Outcome));
        // After the last rescue Next leaves the city: the seventh is reported, not waited for.
        Assert.Equal(AutoplayOutcome.GaveUp, results[6].Outcome);
        Assert.StartsWith("Next led to ", results[6].Reason);
    }

    [Fact]
    public void Hash_ordered_physics_pairs_no_longer_make_two_processes_play_a_mission_differently()
    {
        // Three separate processes (each with its own object hashes) play the crowded night fight of mission 10 from
        // one seed: with contacts solved in hash order they parted within seconds.
        var runs = Enumerable.Range(0, 3).Select(i => StartProcess(Options("Scene_KR4", 10, $"data{i}", "--dump-state", Path.Combine(_launcher.Dir, $"dump{i}.json")))).ToArray();
        // ToArray has already started all three processes, so they run side by side and the
        // waiting happens here. Each has its own data folder and dump file.
        var outputs = runs.Select(p => Finish(p)).ToArray();

        var results = outputs.Select(o => AutoplayResult.Parse(o) ?? throw new Xunit.Sdk.XunitException("no result line: " + o)).ToArray();
        Assert.All(results, r => Assert.Equal(AutoplayOutcome.Won, r.Outcome));
        var dumps = Enumerable.Range(0, 3).Select(i => JsonNode.Parse(File.ReadAllText(Path.Combine(_launcher.Dir, $"dump{i}.json")))!).ToArray();
        foreach (var i in new[] { 1, 2 })
        {
            // Speed is set to zero on both sides to keep it out of the comparison; all else in the
            // result must match the first run.
            Assert.Equal(results[0] with { Speed = 0 }, results[i] with { Speed = 0 });
            Assert.Equal((int?)dumps[0]["frame"], (int?)dumps[i]["frame"]);
            // Comparing the serialised text makes any difference in the player's final state fail,
            // down to the last digit written.
            Assert.Equal(dumps[0]["player"]!.ToJsonString(), dumps[i]["player"]!.ToJsonString());
        }
    }

    [Fact]
    public void A_tap_held_every_frame_still_presses_afresh_each_time()
    {
        using var engine = new GameEngine(new EngineOptions { BuildTable = new SceneBuildTable(), Seed = 3 });
        var driver = new InputDriver(engine.Input);
        var controls = new PilotControls();
        var presses = new List<bool>();
        for (int frame = 0; frame < 6; frame++)
        {
            // One controls object serves all frames, so the previous frame's keys are cleared
            // before the wishes are entered again.
            controls.Clear();
            controls.Taps.Add(KeyCode.E);
            controls.Held.Add(KeyCode.LeftShift);
            controls.Look = 0.5f;
            // Applied before the step, so that the engine sees the input in the same frame that is
            // checked below.
            driver.Apply(controls);
            engine.Step(1.0 / 60.0);
            presses.Add(engine.Input.GetKeyDown(KeyCode.E));
            Assert.True(engine.Input.GetKey(KeyCode.LeftShift));
            Assert.Equal(0.5f, engine.Input.GetAxis("Mouse X"));
        }

        // GetKeyDown is true only in the frame a key goes down. A tap wished for in every frame
        // must therefore be let go in between, giving a press every second frame, while the held
        // shift stays down throughout.
        Assert.Equal([true, false, true, false, true, false], presses);
        driver.ReleaseAll();
        // The release shows in the key state only once the engine has stepped again.
        engine.Step(1.0 / 60.0);
        Assert.False(engine.Input.GetKey(KeyCode.LeftShift));
    }

    /// <summary>
    /// ArgumentList passes each argument whole, so paths with spaces need no quoting. Redirecting
    /// the output requires UseShellExecute to be off.
    /// </summary>
    private static Process StartProcess(string[] args)
    {
        var psi = new ProcessStartInfo(LauncherRun.Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Takes over the process and disposes it. Both streams are read while the game runs: a pipe
    /// that nobody empties fills up, and the game would then block on writing and never exit.
    /// </summary>
    private static string Finish(Process process)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not end");
            return output.Result + errors.Result;
        }
    }
}
