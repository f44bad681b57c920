using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;

namespace TitanEscape.Tests.Menus;

/// <summary>The menus' play scripts, run headless through the executable's runner with the demo host, the dump checked.</summary>
public sealed class MenuScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("titan-menus-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Menus_to_mission_ends_asking_for_the_gameplay_with_hero_2_and_mission_index_1()
    {
        var (code, dump, err) = RunScript("menus-to-mission.txt");

        Assert.True(code == 0, err);
        Assert.Equal(2, (int?)dump["prefs"]!["SelectedHorse"]);
        Assert.Equal(10, (int?)dump["prefs"]!["Tank1"]);
        Assert.Equal(1, (int?)dump["missionIndex"]);
        var asked = dump["log"]!.AsArray().Any(l => ((string?)l)!.Contains("'Scene_KR4'")) || (string?)dump["scene"] == "Scene_KR4";
        Assert.True(asked, "the game should have asked for Scene_KR4");
    }

    [Fact]
    public void The_shop_script_passes_and_charges_nothing()
    {
        var (code, dump, err) = RunScript("menus-shop.txt");

        Assert.True(code == 0, err);
        Assert.Equal("MainMenu_KR4", (string?)dump["scene"]);
        Assert.Equal(0, (int?)dump["prefs"]!["Total_Currency"] ?? 0);
    }

    private (int Code, JsonNode Dump, string Err) RunScript(string name)
    {
        var script = Path.Combine(RepoRoot(), "tests", "scripts", name);
        var dumpPath = Path.Combine(_dir, name + ".json");
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Launcher.Run(
            ["--headless", "--scene", "4", "--script", script, "--dump-state", dumpPath,
             "--data-dir", Path.Combine(_dir, "data"), "--host", "demo",
             "--probe-url", "file://" + Path.Combine(_dir, "no-probe")], o, e);
        var dump = File.Exists(dumpPath) ? JsonNode.Parse(File.ReadAllText(dumpPath))! : new JsonObject();
        return (code, dump, e + o.ToString());
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TitanEscape.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
