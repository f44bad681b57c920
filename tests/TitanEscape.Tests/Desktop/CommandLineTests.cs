using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;
using TitanEscape.Desktop.Scripting;

namespace TitanEscape.Tests.Desktop;

public class CommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("titan-cli-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Tests never reach outside the machine: the start-up probe reads a local file that is not there.</summary>
    internal static string LocalProbe => "file://" + Path.Combine(Path.GetTempPath(), "titan-no-such-probe");

    private (int code, string stdout, string stderr) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Launcher.Run([.. args, "--data-dir", Path.Combine(_dir, "data"), "--host", "none", "--probe-url", LocalProbe], o, e);
        return (code, o.ToString(), e.ToString());
    }

    private string Script(string text)
    {
        var path = Path.Combine(_dir, $"s{Guid.NewGuid():N}.txt");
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
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("titan-escape:", err);
    }

    [Theory]
    [InlineData("0.5 jump", "unknown command 'jump'")]
    [InlineData("soon click Play", "must start with a time")]
    [InlineData("1 key W sideways", "down or up")]
    [InlineData("1 axis Horizontal fast", "not a number")]
    [InlineData("1 expect-active Panel maybe", "true or false")]
    public void Bad_script_lines_exit_with_code_2_naming_the_line(string badLine, string reason)
    {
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
        var (code, _, err) = Run("--headless", "--scene", "Arena", "--script", Script(line + "\n"));
        Assert.Equal(3, code);
        Assert.Contains(reason, err);
    }

    [Fact]
    public void Headless_run_writes_the_state_dump_and_keeps_settings_between_runs()
    {
        var dump = Path.Combine(_dir, "state.json");
        var (code, _, _) = Run("--headless", "--scene", "EngineDemo", "--frames", "240", "--dump-state", dump);
        Assert.Equal(0, code);
        var first = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(240, (int)first["frame"]!);
        foreach (var key in new[] { "scene", "buildIndex", "loadedScenes", "timeScale", "missionIndex", "prefs", "activeObjects", "texts", "hostCommands", "analytics", "openedUrls", "player", "log" })
            Assert.True(first.AsObject().ContainsKey(key), $"the dump lacks '{key}'");

        Run("--headless", "--scene", "EngineDemo", "--frames", "240", "--dump-state", dump);
        var second = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.True((int)second["prefs"]!["DemoTicks"]! > (int)first["prefs"]!["DemoTicks"]!, "settings should carry over to the next run");
    }

    [Fact]
    public void Script_axis_moves_the_player_and_quit_stops_early()
    {
        var dump = Path.Combine(_dir, "walk.json");
        var (code, _, _) = Run("--headless", "--scene", "EngineDemo", "--dump-state", dump, "--script", Script("0 axis Vertical 1\n1 axis Vertical 0\n1.5 quit\n"));
        Assert.Equal(0, code);
        var state = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.InRange((int)state["frame"]!, 85, 95);
        Assert.InRange((float)state["player"]!["position"]![2]!, 2.5f, 3.5f);
    }

    [Fact]
    public void Script_commands_run_in_time_order_with_ties_in_line_order()
    {
        var parsed = ScriptParser.Parse("2 quit\n1 tap A\n1 tap B\n");
        Assert.Null(parsed.Error);
        Assert.Equal([2, 3, 1], parsed.Commands.Select(c => c.Line));
    }
}
