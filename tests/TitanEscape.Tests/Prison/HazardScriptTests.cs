using System.Globalization;
using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Prison;

/// <summary>
/// The prison's shooter, blast, trap and night-wave missions played by their scripts through the executable, with
/// keys and mouse only, and the dump checked. The scripts hold their own checks on the way: the mine gone half a
/// second after it blows (mission 7), the kicked car gone two seconds after the kick (mission 9).
/// </summary>
public sealed class HazardScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Play(string script, int mission) =>
        _scripts.Run(script, "Scene_KR4", "none", null,
            "--mission", mission.ToString(CultureInfo.InvariantCulture), "--seed", "3");

    [Theory]
    [InlineData(3)]  // the watchtower rifleman firing
    [InlineData(4)]  // the laser trap at the office's side door
    [InlineData(5)]  // the officer with a gun, the garage's laser blockers
    [InlineData(7)]  // the mines of the north yard
    [InlineData(9)]  // the patrol car kicked into the guards
    [InlineData(10)] // the night wave in the yard
    [InlineData(11)] // the night wave on the road
    public void A_hazard_mission_script_wins_the_mission(int mission)
    {
        var (code, dump, err) = Play($"prison-mission{mission}.txt", mission);

        Assert.True(code == 0, err);
        Assert.Equal(0.0, (double?)dump["timeScale"]);
        Assert.Equal(mission + 1, (int?)dump["missionIndex"]);
        Assert.Equal(mission + 2, (int?)dump["prefs"]!["Tank1"]);
        Assert.Equal("103", NativeCodes(dump).Last());
        Assert.Contains("successPanel", ActiveObjects(dump));
    }

    [Fact]
    public void Letting_mission_4s_time_run_out_burns_the_office_on_camera_then_fails_the_level()
    {
        var (code, dump, err) = Play("prison-mission4-fire.txt", 4);

        Assert.True(code == 0, err);
        Assert.Equal(["108", "104"], NativeCodes(dump));
        Assert.Equal(4, (int?)dump["missionIndex"]);
        Assert.Contains("failedPanel", ActiveObjects(dump));
    }

    private static IEnumerable<string?> ActiveObjects(JsonNode dump) => dump["activeObjects"]!.AsArray().Select(n => (string?)n);

    private static List<string?> NativeCodes(JsonNode dump) =>
        dump["hostCommands"]!.AsArray().Where(c => (string?)c!["name"] == "ADShowNative").Select(c => (string?)c!["param"]).ToList();
}
