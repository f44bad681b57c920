/*
 * Runs the arena's win and fail scripts and compares the exit code, the codes sent, the mission
 * index and the active objects in the state dump with what each ending should leave.
 */
using System.Text.Json.Nodes;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.LevelFlow;

/// <summary>The arena's play scripts, run headless through the executable's runner, with the state dump checked.</summary>
public sealed class ArenaScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) RunScript(string name) => _scripts.Run(name, "Arena", "none");

    [Fact]
    public void The_win_script_passes_and_the_dump_shows_the_won_level()
    {
        var (code, dump, err) = RunScript("arena-win.txt");

        // The runner's error text becomes the assertion message, so a failed script explains
        // itself in the test report.
        Assert.True(code == 0, err);
        Assert.Equal("Arena", (string?)dump["scene"]);
        Assert.Equal(0.0, (double?)dump["timeScale"]);
        Assert.Null(dump["prefs"]!["Tank1"]); // a dev scene never writes progress
        // Unlike the saved progress, the mission index does move on, from 0 to 1.
        Assert.Equal(1, (int?)dump["missionIndex"]);
        Assert.Equal(["108", "101", "108", "103"], StateDump.NativeCodes(dump));
        Assert.Contains("successPanel", StateDump.ActiveObjects(dump));
    }

    [Fact]
    public void The_fail_script_passes_and_the_level_waits_behind_Play_again()
    {
        var (code, dump, err) = RunScript("arena-fail.txt");

        Assert.True(code == 0, err);
        // The second 108 comes from the restart after the failure, which puts the level back
        // behind Play.
        Assert.Equal(["108", "104", "108"], StateDump.NativeCodes(dump));
        Assert.Equal(0, (int?)dump["missionIndex"]);
        Assert.Contains("PlayButton", StateDump.ActiveObjects(dump));
    }
}
