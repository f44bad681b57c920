using System.Text.Json.Nodes;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.Missions;

/// <summary>
/// Every rescue of the city played from its Play screen to its end by a script of real input (keys only), run
/// headless through the executable: the cut-scenes' time scales at the routine's times, the arrivals by walking
/// and flying, the success panel with the host's "103" and the saved next rescue; the countdown's failure with "104".
/// </summary>
public sealed class RescueScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Run(string script, int mission, string? data = null) =>
        _scripts.Run(script, "Rescue_KR4", "none", data, "--mission", mission.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Theory]
    // script, mission, the rescue saved as next once it is won
    [InlineData("city-rescue-0.txt", 0, 1)]
    [InlineData("city-rescue-1.txt", 1, 2)]
    [InlineData("city-rescue-2.txt", 2, 3)]
    [InlineData("city-rescue-3.txt", 3, 4)]
    [InlineData("city-rescue-4.txt", 4, 6)]
    [InlineData("city-rescue-6.txt", 6, 7)]
    public void A_rescue_plays_from_Play_to_its_success_and_keeps_the_next_one(string script, int mission, int next)
    {
        var (code, dump, err) = Run(script, mission);

        Assert.True(code == 0, err);
        Assert.Contains("103", StateDump.NativeCodes(dump));
        Assert.DoesNotContain("104", StateDump.NativeCodes(dump));
        Assert.Equal(next, (int)dump["prefs"]!["RescueNext"]!);
    }

    [Fact]
    public void Left_alone_the_countdown_runs_out_into_the_failure_panel()
    {
        var (code, dump, err) = Run("city-rescue-fail.txt", 2);

        Assert.True(code == 0, err);
        Assert.Contains("104", StateDump.NativeCodes(dump));
        Assert.DoesNotContain("103", StateDump.NativeCodes(dump));
    }

    [Fact]
    public void Pausing_in_a_slow_motion_and_resuming_brings_that_slow_motion_back()
    {
        var (code, _, err) = Run("city-rescue-pause.txt", 2);

        Assert.True(code == 0, err);
    }

    [Fact]
    public void The_level_screens_city_card_plays_the_saved_next_rescue()
    {
        var (won, _, wonErr) = Run("city-rescue-4.txt", 4, data: "progress");
        Assert.True(won == 0, wonErr);

        var (code, dump, err) = _scripts.Run("city-from-levels.txt", "LevelSelection_KR4", "none", "progress");

        Assert.True(code == 0, err);
        Assert.Equal(6, (int)dump["missionIndex"]!);
    }
}
