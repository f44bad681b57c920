/*
 * Runs whole play scripts through the executable's runner, then checks the exit code and the JSON
 * dump of the final state. xUnit creates the class anew for each test, so each has its own
 * PlayScripts, disposed afterwards. Two tests use RunScript with its fixed arguments; the sign-in
 * week calls Run itself to name a data folder and set the date.
 */
using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Menus;

/// <summary>The menus' play scripts, run headless through the executable's runner with the demo host, the dump checked.</summary>
public sealed class MenuScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) RunScript(string name) => _scripts.Run(name, "4", "demo");

    [Fact]
    public void Menus_to_mission_ends_in_the_gameplay_with_hero_2_and_mission_index_1_or_stays_when_it_is_not_built()
    {
        var (code, dump, err) = RunScript("menus-to-mission.txt");

        Assert.True(code == 0, err);
        Assert.Equal(2, (int?)dump["prefs"]!["SelectedHorse"]);
        Assert.Equal(10, (int?)dump["prefs"]!["Tank1"]);
        if ((string?)dump["scene"] == "Scene_KR4")
        {
            Assert.Equal(1, (int?)dump["missionIndex"]);
            return;
        }
        Assert.Equal("MissionSelection_KR4", (string?)dump["scene"]);
        Assert.Contains(dump["log"]!.AsArray(), l => ((string?)l)!.Contains("'Scene_KR4' is not in this build"));
        Assert.Equal(0, (int?)dump["missionIndex"]);
    }

    [Fact]
    public void A_week_of_sign_in_scripts_on_one_data_folder_signs_makes_up_fills_the_week_and_starts_a_fresh_one()
    {
        (string Script, string Today, int Cash)[] week =
        [
            ("signin-day1.txt", "2025-03-10", 100),
            ("signin-day3.txt", "2025-03-12", 450),
            ("signin-day7.txt", "2025-03-16", 2400),
            ("signin-day8.txt", "2025-03-17", 2500),
        ];
        // The order matters, because the runs share the signin-week folder and the cash adds up:
        // 100 on day 1, 350 more by day 3, 1950 more by day 7, then 100 for the first day of the
        // next week.
        foreach (var (script, today, cash) in week)
        {
            var (code, dump, err) = _scripts.Run(script, "4", "none", "signin-week", "--today", today);

            Assert.True(code == 0, $"{script} on {today}: {err}");
            Assert.Equal(cash, (int?)dump["prefs"]!["Total_Currency"]);
            Assert.Equal(today, (string?)dump["prefs"]!["SignInShown"]);
        }
    }

    [Fact]
    public void The_shop_script_passes_and_charges_nothing()
    {
        var (code, dump, err) = RunScript("menus-shop.txt");

        Assert.True(code == 0, err);
        Assert.Equal("MainMenu_KR4", (string?)dump["scene"]);
        // A currency that was never saved is missing from the dump and counts as 0.
        Assert.Equal(0, (int?)dump["prefs"]!["Total_Currency"] ?? 0);
    }
}
