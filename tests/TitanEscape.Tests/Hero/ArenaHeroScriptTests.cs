using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;

namespace TitanEscape.Tests.Hero;

/// <summary>The hero's arena scripts, run headless through the executable, with the dumped player checked.</summary>
public sealed class ArenaHeroScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("titan-hero-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    // script, lowest and highest height, least distance from the start line (z −8), the states it may end in
    [InlineData("arena-hero-walk.txt", -0.1, 0.1, 2.0, "Movement")]
    [InlineData("arena-hero-fly.txt", 1.5, 3.0, -0.1, "Fly")]
    [InlineData("arena-hero-land.txt", -0.1, 0.1, -0.1, "Idle|Land")]
    [InlineData("arena-hero-transform.txt", -0.1, 0.1, -0.1, "Idle|Transform")]
    public void A_hero_script_passes_and_leaves_him_where_it_should(string script, double minY, double maxY, double ahead, string states)
    {
        var (code, dump, err) = Run(script);

        Assert.True(code == 0, err);
        var player = dump["player"]!;
        var position = player["position"]!.AsArray().Select(n => (double)n!).ToArray();
        Assert.InRange(position[1], minY, maxY);
        Assert.True(position[2] - -8.0 >= ahead, $"{script}: the hero should be at least {ahead} m ahead of the start, is at z {position[2]}");
        Assert.Contains((string?)player["state"], states.Split('|'));
    }

    private (int Code, JsonNode Dump, string Err) Run(string name)
    {
        var script = Path.Combine(RepoRoot(), "tests", "scripts", name);
        var dumpPath = Path.Combine(_dir, name + ".json");
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Launcher.Run(
            ["--headless", "--scene", "Arena", "--script", script, "--dump-state", dumpPath,
             "--data-dir", Path.Combine(_dir, "data-" + name), "--host", "none",
             "--probe-url", "file://" + Path.Combine(_dir, "no-probe")], o, e);
        var dump = File.Exists(dumpPath) ? JsonNode.Parse(File.ReadAllText(dumpPath))! : new JsonObject();
        return (code, dump, e + o.ToString());
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "tests", "scripts"))) return dir.FullName;
        throw new DirectoryNotFoundException("tests/scripts not found above " + AppContext.BaseDirectory);
    }
}
