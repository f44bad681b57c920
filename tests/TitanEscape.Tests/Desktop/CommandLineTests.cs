/*
 * Runs the launcher in-process and checks what a user would see: the exit code, the console text
 * and the files left behind. Code 0 is a finished run, 2 is input refused as unusable, and 3 is a
 * script whose expectation or click failed during play. Runs within one test share a data folder,
 * which the log and settings tests depend on, while each test has a folder of its own. A few tests
 * skip the launcher and call the script parser or the headless frame host directly.
 */
using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;
using TitanEscape.Desktop.Scripting;

namespace TitanEscape.Tests.Desktop;

public class CommandLineTests : IDisposable
{
    private readonly LauncherRun _launcher = new();

    public void Dispose() => _launcher.Dispose();

    private (int code, string stdout, string stderr) Run(params string[] args) => _launcher.Run(args);

    /// <summary>
    /// Writes the script into the test's own folder, so it goes away with the launcher. The GUID in
    /// the name keeps several scripts in one test apart.
    /// </summary>
    private string Script(string text)
    {
        var path = Path.Combine(_launcher.Dir, $"s{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "12by7")]
    [InlineData("--host", "udp:1.2.3.4:9")]
    [InlineData("--today", "2025-02-30")]
    [InlineData("--today", "10/03/2025")]
    public void Bad_options_exit_with_code_2_and_say_why(params string[] args)
    {
        // The rows fail in different ways: an unknown option, values of the wrong shape, a host
        // scheme other than tcp, a day the calendar lacks, and a real date in another format.
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("titan-escape:", err);
    }

    // Each of these once got past the parser and failed later, some after the window had opened.
    [Theory]
    [InlineData("--host tcp:192.168.1.5:4100", "--host: Host 'tcp:192.168.1.5:4100' is not a loopback address")]
    [InlineData("--host tcp:127.0.0.1:0", "--host: Host 'tcp:127.0.0.1:0' has a bad port")]
    [InlineData("--host tcp:127.0.0.1:65536", "--host: Host 'tcp:127.0.0.1:65536' has a bad port")]
    [InlineData("--host tcp:example.com:4100", "--host: Host 'tcp:example.com:4100' has a bad address")]
    [InlineData("--mission abc", "--mission must be a whole number, not 'abc'")]
    [InlineData("--frames -3", "--frames must be a whole number 0 or more, not '-3'")]
    [InlineData("--seed 1.5", "--seed must be a whole number, not '1.5'")]
    [InlineData("--seconds soon", "--seconds must be a number of seconds 0 or more, not 'soon'")]
    [InlineData("--scene Nowhere", "--scene: there is no scene 'Nowhere'; the scenes are Boot (0), ")]
    [InlineData("--scene 99", "--scene: there is no scene '99'")]
    [InlineData("--headless --seconds 100000", "a headless run lasts at most 3600 s")]
    [InlineData("--headless --frames 300000", "a headless run lasts at most 3600 s")]
    [InlineData("--variant shop", "--variant must be store or channel, not 'shop'")]
    [InlineData("--matrix no-such.matrix", "--matrix file not found: no-such.matrix")]
    [InlineData("--matrix-report /tmp/m.md", "--matrix-report needs --matrix")]
    [InlineData("--autoplay-missions 2", "--autoplay-missions needs --autoplay")]
    [InlineData("--autoplay --autoplay-missions 0", "--autoplay-missions must be a whole number 1 or more, not '0'")]
    public void Refused_options_exit_with_code_2_before_the_game_starts_with_a_plain_line(string options, string line)
    {
        // Rows are split at each space, so a value in this table cannot contain one. The 300000
        // frames are refused as a length of time: at 60 frames a second they come to 5000 s, over
        // the 3600 s limit.
        var (code, _, err) = Run(options.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains("titan-escape: " + line, err);
        // An exception type name in the output would contain "System.", so its absence shows that
        // the user gets a plain sentence and not an exception dump.
        Assert.DoesNotContain("System.", err);
    }

    [Fact]
    public void An_unknown_scene_and_help_both_list_every_scene_name()
    {
        // The error goes to stderr and the help to stdout, yet both must carry the same scene
        // names.
        var (_, _, err) = Run("--scene", "Nowhere");
        var (helpCode, help, _) = Run("--help");

        Assert.Equal(0, helpCode);
        foreach (var name in new[] { "Boot (0)", "MainMenu_KR4", "Arena", "Gallery", "EngineDemo (30)" })
        {
            Assert.Contains(name, err);
            Assert.Contains(name, help);
        }
    }

    [Fact]
    public void A_headless_script_line_past_the_longest_run_exits_with_code_2()
    {
        var (code, _, err) = Run("--headless", "--script", Script("0 tap W\n99999999 quit\n"));
        Assert.Equal(2, code);
        Assert.Contains(":2: a headless run lasts at most 3600 s", err);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void Headless_frames_are_sampled_only_for_a_benchmark(bool bench, int samples)
    {
        using var engine = new TitanEscape.Engine.GameEngine();
        var host = new HeadlessFrameHost(keepSamples: bench);
        // BeginFrame supplies the step length, so it must run before Step, and EndFrame closes the
        // frame. Thirty rounds give 30 samples when they are kept and 0 otherwise.
        for (int i = 0; i < 30; i++) { engine.Step(host.BeginFrame(engine)); host.EndFrame(engine); }
        Assert.Equal(samples, host.SampleCount);
    }

    [Fact]
    public void A_fault_tool_run_held_to_the_wall_clock_no_longer_reaches_its_game_time_cap_within_seconds()
    {
        // Free-running, an idle headless game passes its 3600 s cap in a second or two of wall time, and a fuzz
        // run read the normal exit as a crash. Held to the wall clock, 30 frames take at least half a second.
        using var engine = new TitanEscape.Engine.GameEngine();
        var host = new HeadlessFrameHost(realTime: true);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // There are 30 intervals between 31 frames, and 30 / 60 is 0.5 s. The limit of 0.49 leaves
        // a little room for timer rounding.
        for (int i = 0; i < 31; i++) { engine.Step(host.BeginFrame(engine)); host.EndFrame(engine); }
        Assert.True(watch.Elapsed >= TimeSpan.FromSeconds(0.49), $"31 frames took {watch.Elapsed.TotalSeconds:F2} s");
    }

    [Fact]
    public void The_console_shows_warnings_and_errors_unless_verbose_and_the_data_folder_log_keeps_everything()
    {
        // The test counts on nothing listening on loopback port 1, so the connection fails and
        // produces the warning checked below.
        var (_, quiet, _) = Run("--headless", "--scene", "EngineDemo", "--frames", "5", "--host", "tcp:127.0.0.1:1");
        // The log has to be read before the next run, which starts a new one and keeps this one
        // under the same name with ".1" added.
        var dataLog = File.ReadAllText(Path.Combine(_launcher.Dir, "data", Launcher.LogFileName));
        var (_, verbose, _) = Run("--headless", "--scene", "EngineDemo", "--frames", "5", "--verbose");

        Assert.DoesNotContain("[INFO]", quiet);
        Assert.Contains("[WARNING] Host tcp:127.0.0.1:1 cannot connect", quiet);
        Assert.Contains("[INFO] Host: tcp:127.0.0.1:1", dataLog);
        Assert.Contains("[WARNING] Host tcp:127.0.0.1:1 cannot connect", dataLog);
        // This run names no host, so LauncherRun filled in "none".
        Assert.Contains("[INFO] Host: none", verbose);
        Assert.True(File.Exists(Path.Combine(_launcher.Dir, "data", Launcher.LogFileName + ".1")), "the run before is kept");
    }

    [Theory]
    [InlineData("0.5 jump", "unknown command 'jump'")]
    [InlineData("soon click Play", "must start with a time")]
    [InlineData("1 key W sideways", "down or up")]
    [InlineData("1 axis Horizontal fast", "not a number")]
    [InlineData("1 expect-active Panel maybe", "true or false")]
    [InlineData("1 host ClientIdeMessage Awake", "not a host message")]
    [InlineData("1 host ClientIdeMessage OnDestroy x", "not a host message")]
    [InlineData("1 host Hero callMsg ok", "go to 'ClientIdeMessage'")]
    [InlineData("1 axis \"Mouse X 1", "no closing quote")]
    public void Bad_script_lines_exit_with_code_2_naming_the_line(string badLine, string reason)
    {
        // The bad line comes after a comment and a valid command, so ":3:" shows that comment
        // lines count in the numbering.
        var (code, _, err) = Run("--headless", "--script", Script($"# a comment\n0 tap W\n{badLine}\n"));
        Assert.Equal(2, code);
        Assert.Contains(":3:", err);
        Assert.Contains(reason, err);
    }

    [Fact]
    public void Failed_expectation_exits_with_code_3_and_prints_the_line()
    {
        var (code, _, err) = Run("--headless", "--script", Script("0.2 expect-timescale 1\n0.5 expect-scene Somewhere\n"));
        Assert.Equal(3, code);
        Assert.Contains("line 2", err);
        Assert.Contains("Somewhere", err);
    }

    [Theory]
    [InlineData("0.5 click OnTapResume", "is hidden")]           // the pause panel is not open
    [InlineData("0.5 click NoSuchButton", "no button is named")]
    public void Clicking_a_button_a_player_could_not_press_exits_with_code_3(string line, string reason)
    {
        // Both lines parse correctly and fail only when they are played, which is why the code is
        // 3 and not 2.
        var (code, _, err) = Run("--headless", "--scene", "Arena", "--script", Script(line + "\n"));
        Assert.Equal(3, code);
        Assert.Contains(reason, err);
    }

    [Fact]
    public void Headless_run_writes_the_state_dump_and_keeps_settings_between_runs()
    {
        var dump = Path.Combine(_launcher.Dir, "state.json");
        var (code, _, _) = Run("--headless", "--scene", "EngineDemo", "--frames", "240", "--dump-state", dump);
        Assert.Equal(0, code);
        var first = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(240, (int)first["frame"]!);
        foreach (var key in new[] { "scene", "buildIndex", "loadedScenes", "timeScale", "missionIndex", "prefs", "activeObjects", "texts", "hostCommands", "analytics", "openedUrls", "player", "log" })
            Assert.True(first.AsObject().ContainsKey(key), $"the dump lacks '{key}'");

        // This run overwrites the same dump file, which is why the first dump was parsed
        // beforehand. Both runs last 240 frames, so a higher DemoTicks can only come from the
        // value kept in the shared data folder.
        Run("--headless", "--scene", "EngineDemo", "--frames", "240", "--dump-state", dump);
        var second = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.True((int)second["prefs"]!["DemoTicks"]! > (int)first["prefs"]!["DemoTicks"]!, "settings should carry over to the next run");
    }

    [Fact]
    public void Script_axis_moves_the_player_and_quit_stops_early()
    {
        var dump = Path.Combine(_launcher.Dir, "walk.json");
        // No frame count is given, so only the quit command ends this run.
        var (code, _, _) = Run("--headless", "--scene", "EngineDemo", "--dump-state", dump, "--script", Script("0 axis Vertical 1\n1 axis Vertical 0\n1.5 quit\n"));
        Assert.Equal(0, code);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        // Quitting at 1.5 s at 60 frames a second gives about 90 frames. The axis is held for one
        // second, which should leave the walker near z = 3.
        Assert.InRange((int)state["frame"]!, 85, 95);
        Assert.InRange((float)state["player"]!["position"]![2]!, 2.5f, 3.5f);
    }

    [Fact]
    public void Script_arguments_in_double_quotes_may_hold_spaces()
    {
        // Once the C# escapes are removed, the second line holds a quoted argument in which \"
        // stands for a plain quote, and its two spaces survive. On the third line the quotes start
        // in the middle of a word, so they are kept as ordinary characters.
        var parsed = ScriptParser.Parse("1 axis \"Mouse X\" 0.5\n2 host ClientIdeMessage callChannel \"{\\\"mail\\\":\\\"a  b\\\"}\"\n3 expect-text Title say\"hi\"\n");
        Assert.Null(parsed.Error);
        Assert.Equal(["Mouse X", "0.5"], parsed.Commands[0].Args);
        Assert.Equal("{\"mail\":\"a  b\"}", parsed.Commands[1].Rest(2));
        Assert.Equal("say\"hi\"", parsed.Commands[2].Rest(1));
    }

    [Fact]
    public void Script_commands_run_in_time_order_with_ties_in_line_order()
    {
        var parsed = ScriptParser.Parse("2 quit\n1 tap A\n1 tap B\n");
        Assert.Null(parsed.Error);
        Assert.Equal([2, 3, 1], parsed.Commands.Select(c => c.Line));
    }
}
