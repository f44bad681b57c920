using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Hero;

/// <summary>The hero's arena scripts, run headless through the executable, with the dumped player checked.</summary>
public sealed class ArenaHeroScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Run(string name) => _scripts.Run(name, "Arena", "none");

    [Theory]
    // script, lowest and highest height, least distance from the start line (z −8), the states it may end in
    [InlineData("arena-hero-walk.txt", -0.1, 0.1, 2.0, "Movement")]
    [InlineData("arena-hero-fly.txt", 1.5, 3.0, -0.1, "Fly")]
    [InlineData("arena-hero-land.txt", -0.1, 0.1, -0.1, "Idle|Land")]
    [InlineData("arena-hero-transform.txt", -0.1, 0.1, -0.1, "Idle|Transform")]
    [InlineData("arena-hero-jump.txt", -0.1, 0.1, 1.0, "Movement")]
    [InlineData("arena-hero-aim-fly.txt", -0.1, 0.1, -0.5, "Aim")]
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
}
