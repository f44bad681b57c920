using System.Text.Json;
using System.Text.Json.Nodes;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Dump;

/// <summary>Writes the game state as JSON at exit, in the shape scripts and tools rely on.</summary>
public static class StateDump
{
    public static JsonObject Build(GameEngine engine, IGameProbe probe)
    {
        var scene = engine.Scenes.ActiveScene;
        var prefs = new JsonObject();
        foreach (var (key, value) in engine.Settings.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            prefs[key] = value switch { int i => JsonValue.Create(i), string s => JsonValue.Create(s), _ => JsonValue.Create(value.ToString()) };

        var player = probe.Player() is { } p
            ? new JsonObject
            {
                ["position"] = new JsonArray(p.Position.X, p.Position.Y, p.Position.Z),
                ["state"] = p.State,
            }
            : null;

        return new JsonObject
        {
            ["scene"] = scene.Name,
            ["buildIndex"] = scene.BuildIndex,
            ["loadedScenes"] = new JsonArray(engine.Scenes.LoadedScenes.Select(s => (JsonNode?)JsonValue.Create(s.Name)).ToArray()),
            ["timeScale"] = engine.Clock.TimeScale,
            ["missionIndex"] = probe.MissionIndex,
            ["prefs"] = prefs,
            ["activeObjects"] = Strings(probe.ActiveCanvasObjectNames()),
            ["texts"] = new JsonArray(probe.CanvasTexts().Select(t => (JsonNode?)new JsonObject { ["name"] = t.Name, ["text"] = t.Text }).ToArray()),
            ["hostCommands"] = new JsonArray(probe.HostCommands().Select(h => (JsonNode?)new JsonObject { ["name"] = h.Name, ["param"] = h.Param }).ToArray()),
            ["analytics"] = new JsonArray(probe.AnalyticsEvents().Select(a => (JsonNode?)new JsonObject { ["sdk"] = a.Sdk, ["event"] = a.Event }).ToArray()),
            ["openedUrls"] = Strings(probe.OpenedUrls()),
            ["adNetworkCalls"] = new JsonArray(probe.AdNetworkCalls().Select(c => (JsonNode?)new JsonObject
            {
                ["network"] = c.Network, ["call"] = c.Call, ["args"] = c.Args, ["answer"] = c.Answer,
            }).ToArray()),
            ["player"] = player,
            ["frame"] = engine.Clock.FrameCount,
            ["log"] = Strings(engine.LogLines.Select(l => l.ToString()).ToList()),
        };
    }

    /// <summary>Writes the dump to <paramref name="path"/> (see <see cref="OutputFile"/> for how the target is treated).</summary>
    public static void Write(string path, GameEngine engine, IGameProbe probe)
    {
        var json = Build(engine, probe).ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        OutputFile.WriteAllText(path, json);
    }

    private static JsonArray Strings(IReadOnlyList<string> items) => new(items.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray());
}
