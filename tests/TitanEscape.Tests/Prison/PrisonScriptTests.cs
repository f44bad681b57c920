using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Prison;

/// <summary>The prison missions played by their scripts through the executable, with keys and mouse only, and the dump checked.</summary>
public sealed class PrisonScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    [Theory]
    [InlineData(0)]
    public void A_mission_script_wins_the_mission(int mission)
    {
        var (code, dump, err) = _scripts.Run($"prison-mission{mission}.txt", "Scene_KR4", "none", null, "--mission", mission.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(code == 0, err);
        Assert.Equal("Scene_KR4", (string?)dump["scene"]);
        Assert.Equal(0.0, (double?)dump["timeScale"]);
        Assert.Equal(mission + 1, (int?)dump["missionIndex"]);
        Assert.Equal(mission + 2, (int?)dump["prefs"]!["Tank1"]);
        Assert.Equal("103", NativeCodes(dump).Last());
        Assert.Contains("successPanel", dump["activeObjects"]!.AsArray().Select(n => (string?)n));
    }

    private static List<string?> NativeCodes(JsonNode dump) =>
        dump["hostCommands"]!.AsArray()
            .Where(c => (string?)c!["name"] == "ADShowNative")
            .Select(c => (string?)c!["param"])
            .ToList();
}
