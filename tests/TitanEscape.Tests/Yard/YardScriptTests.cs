/*
 * Runs whole fights from script files and judges them by exit code and, where needed, by the
 * dumped state. Run builds the launch arguments and hands them to PlayScripts, which the class
 * owns and disposes.
 */
using System.Text.Json.Nodes;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.Yard;

/// <summary>The gang yard's play scripts, run headless through the executable's runner, with the state dump checked.</summary>
public sealed class YardScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Run(string script, int? mission = null)
    {
        // The fixed seed is meant to keep runs repeatable. Without a mission the argument is left
        // out entirely, so the saved next fight decides.
        string[] extra = mission is { } m ? ["--seed", "3", "--mission", m.ToString(System.Globalization.CultureInfo.InvariantCulture)] : ["--seed", "3"];
        return _scripts.Run(script, "Fight_KR4", "none", null, extra);
    }

    [Theory]
    [InlineData("yard-fight0.txt", null, 1)]
    [InlineData("yard-fight1.txt", 1, 2)]
    [InlineData("yard-fight2.txt", 2, 3)]
    public void Each_fight_is_won_by_play_and_moves_the_yard_on(string script, int? mission, int next)
    {
        var (code, dump, err) = Run(script, mission);

        Assert.True(code == 0, err);
        Assert.Contains("103", StateDump.NativeCodes(dump));
        Assert.DoesNotContain("104", StateDump.NativeCodes(dump));
        // The saved value is the fight played plus one: mission 2 stores 3, and the run without a
        // mission plays fight 0 and stores 1.
        Assert.Equal(next, (int?)dump["prefs"]!["FightNext"]);
    }

    [Fact]
    public void An_idle_hero_loses_the_fight()
    {
        var (code, dump, err) = Run("yard-idle-loses.txt");

        Assert.True(code == 0, err);
        Assert.Equal(["108", "104", "108"], StateDump.NativeCodes(dump)); // play, lost, and Try Again
    }

    [Fact]
    public void The_third_attack_plays_in_slow_motion()
    {
        // The dump is ignored, so the slow-motion check has to come from the script through its
        // exit code.
        var (code, _, err) = Run("yard-slowmo.txt");

        Assert.True(code == 0, err);
    }
}
