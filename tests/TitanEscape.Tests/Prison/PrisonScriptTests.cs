using System.Globalization;
using System.Text.Json.Nodes;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.Prison;

/// <summary>
/// The prison missions played by their scripts through the executable, with keys and mouse only (walking,
/// turning with the mouse, punching, kicking), and the dump checked. The hazard missions' scripts hold their own
/// checks on the way: the mine gone half a second after it blows (7), the kicked car two seconds after the kick (9).
/// </summary>
public sealed class PrisonScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Play(string script, int mission, int seed = 3) =>
        _scripts.Run(script, "Scene_KR4", "none", null,
            "--mission", mission.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]  // the watchtower rifleman
    [InlineData(4)]  // the laser trap at the office's side door
    [InlineData(5)]  // the officer with a gun, the garage's laser blockers
    [InlineData(6)]
    [InlineData(7)]  // the north yard's mines
    [InlineData(8)]
    [InlineData(9)]  // the patrol car kicked into the guards
    [InlineData(10)] // the night wave in the yard
    [InlineData(11)] // the night wave on the road
    public void A_mission_script_wins_the_mission(int mission)
    {
        var (code, dump, err) = Play($"prison-mission{mission}.txt", mission);

        Assert.True(code == 0, err);
        Assert.Equal("Scene_KR4", (string?)dump["scene"]);
        Assert.Equal(0.0, (double?)dump["timeScale"]);
        Assert.Equal(mission + 1, (int?)dump["missionIndex"]);
        Assert.Equal(mission + 2, (int?)dump["prefs"]!["Tank1"]);
        Assert.Equal("103", StateDump.NativeCodes(dump).Last());
        Assert.Contains("successPanel", StateDump.ActiveObjects(dump));
    }

    [Fact]
    public void From_the_mission_selection_the_first_mission_is_played_to_its_success_panel()
    {
        var (code, dump, err) = _scripts.Run("prison-from-menu.txt", "MissionSelection_KR4", "none", null, "--seed", "3");

        Assert.True(code == 0, err);
        Assert.Equal("Scene_KR4", (string?)dump["scene"]);
        Assert.Equal(1, (int?)dump["missionIndex"]);
        Assert.Equal(2, (int?)dump["prefs"]!["Tank1"]);
        Assert.Equal(["108", "108", "103"], StateDump.NativeCodes(dump));
    }

    [Theory]
    [InlineData("prison-mission1-standstill.txt", 1)] // standing still, the guards win
    [InlineData("prison-mission4-fire.txt", 4)]       // the time runs out: the office burns on camera first
    public void A_mission_lost_by_play_ends_on_the_failed_panel(string script, int mission)
    {
        var (code, dump, err) = Play(script, mission);

        Assert.True(code == 0, err);
        Assert.Equal(["108", "104"], StateDump.NativeCodes(dump));
        Assert.Equal(mission, (int?)dump["missionIndex"]);
        Assert.Contains("failedPanel", StateDump.ActiveObjects(dump));
    }

    [Fact]
    public void Mission_6s_clock_holds_while_paused_and_fails_the_level_with_times_up()
    {
        var (code, dump, err) = Play("prison-mission6-timeup.txt", 6);

        Assert.True(code == 0, err);
        Assert.Equal(["108", "101", "108", "104"], StateDump.NativeCodes(dump));
        Assert.Contains(dump["texts"]!.AsArray(), t => (string?)t!["name"] == "TimeUptext" && (string?)t["text"] == "Time's Up");
    }
}
