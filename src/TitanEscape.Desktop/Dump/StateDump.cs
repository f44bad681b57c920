/*
 * Gathers the engine's state and the probe's answers into one JSON object and writes it as
 * indented text. Write calls Build, which fills most entries itself and leaves the display, audio
 * and input sections to a helper each. Nothing is cached or changed here, so the dump shows the
 * moment of the call. Names that come from unordered sources are sorted by ordinal, so two dumps
 * of the same state can be compared line by line.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Dump;

/// <summary>Writes the game state as JSON at exit, in the shape scripts and tools rely on.</summary>
public static class StateDump
{
    /// <summary>
    /// Builds the tree without touching the disk, so it can be inspected in memory. The key names
    /// are what readers look up: renaming one breaks them, while adding one does not disturb the
    /// rest.
    /// </summary>
    public static JsonObject Build(GameEngine engine, IGameProbe probe)
    {
        var scene = engine.Scenes.ActiveScene;
        var prefs = new JsonObject();
        // Ordinal order does not depend on the machine's culture. An int stays a JSON number and a
        // string stays a string; a value of another type is written as quoted text, so a reader
        // must parse it back.
        foreach (var (key, value) in engine.Settings.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            prefs[key] = value switch { int i => JsonValue.Create(i), string s => JsonValue.Create(s), _ => JsonValue.Create(value.ToString()) };

        // With no active player the variable is null and the dump holds "player": null, so the key
        // is present either way.
        var player = probe.Player() is { } p
            ? new JsonObject
            {
                ["position"] = new JsonArray(p.Position.X, p.Position.Y, p.Position.Z),
                ["state"] = p.State,
            }
            : null;

        // Position in this initializer is the order in the file. The camera, like the player, is
        // written as null when there is none.
        return new JsonObject
        {
            ["scene"] = scene.Name,
            ["buildIndex"] = scene.BuildIndex,
            ["loadedScenes"] = new JsonArray(engine.Scenes.LoadedScenes.Select(s => (JsonNode?)JsonValue.Create(s.Name)).ToArray()),
            ["timeScale"] = engine.Clock.TimeScale,
            ["missionIndex"] = probe.MissionIndex,
            ["prefs"] = prefs,
            ["activeObjects"] = Strings(probe.ActiveCanvasObjectNames()),
            ["texts"] = new JsonArray(probe.ShownTexts().Select(t => (JsonNode?)Text(t.Name, t.Text, t.Shown)).ToArray()),
            ["hostCommands"] = new JsonArray(probe.HostCommands().Select(h => (JsonNode?)new JsonObject { ["name"] = h.Name, ["param"] = h.Param }).ToArray()),
            ["analytics"] = new JsonArray(probe.AnalyticsEvents().Select(a => (JsonNode?)new JsonObject { ["sdk"] = a.Sdk, ["event"] = a.Event }).ToArray()),
            ["openedUrls"] = Strings(probe.OpenedUrls()),
            ["adNetworkCalls"] = new JsonArray(probe.AdNetworkCalls().Select(c => (JsonNode?)new JsonObject
            {
                // The answer is kept beside the call, so a reader can tell what the game was told
                // as well as what it asked.
                ["network"] = c.Network, ["call"] = c.Call, ["args"] = c.Args, ["answer"] = c.Answer,
            }).ToArray()),
            ["player"] = player,
            ["options"] = new JsonObject(probe.Options().Select(o => KeyValuePair.Create(o.Name, (JsonNode?)JsonValue.Create(o.Value)))),
            ["display"] = Display(engine),
            ["audio"] = Audio(engine),
            ["input"] = Input(engine),
            ["camera"] = engine.RenderWorld.ActiveCamera is { } camera ? new JsonObject { ["name"] = camera.GameObject.Name, ["fieldOfView"] = camera.FieldOfView } : null,
            ["frame"] = engine.Clock.FrameCount,
            ["log"] = Strings(engine.LogLines.Select(l => l.ToString()).ToList()),
        };
    }

    // A text shows its value unless the language setting draws it otherwise; then "shown" says what is drawn.
    private static JsonObject Text(string name, string text, string shown)
    {
        // Example: text "Play" drawn as "Play" gives only name and text; drawn as "Jouer" it also
        // gets "shown": "Jouer". A missing "shown" therefore means the two are equal.
        var o = new JsonObject { ["name"] = name, ["text"] = text };
        if (shown != text) o["shown"] = shown;
        return o;
    }

    private static JsonObject Display(GameEngine engine)
    {
        // Width and height are the display settings, while "screen" is the size the canvases are
        // laid out for. They can differ: the headless host copies one to the other only when the
        // settings are not fullscreen.
        var d = engine.Display;
        var screen = engine.Ui.ScreenSize;
        return new JsonObject
        {
            ["width"] = d.Width,
            ["height"] = d.Height,
            ["fullscreen"] = d.Fullscreen,
            ["vsync"] = d.VSync,
            ["frameRateCap"] = d.FrameRateCap,
            ["shadows"] = d.Shadows.ToString(),
            ["antiAliasing"] = d.AntiAliasing.ToString(),
            ["screen"] = new JsonArray((int)screen.X, (int)screen.Y),
            ["textScale"] = engine.Ui.TextScale,
            ["reducedMotion"] = engine.Ui.ReducedMotion,
            ["shake"] = engine.RenderWorld.Shake.Enabled,
        };
    }

    // What is heard: the volumes, and every clip playing at the loudest it is heard now.
    private static JsonObject Audio(GameEngine engine)
    {
        // Voices sharing a clip name fold into one entry holding the loudest: two at 0.2 and 0.75
        // give 0.75. Rounding to four decimals keeps float noise out of the file. Voices are not
        // filtered by volume, so a silent one is still listed.
        var audio = engine.Audio;
        var playing = new JsonObject();
        foreach (var group in audio.Voices.GroupBy(v => v.Clip.Name).OrderBy(g => g.Key, StringComparer.Ordinal))
            playing[group.Key] = Math.Round(group.Max(audio.HeardVolume), 4);
        return new JsonObject
        {
            ["master"] = audio.MasterVolume,
            ["music"] = audio.MusicVolume,
            ["effects"] = audio.EffectsVolume,
            ["playing"] = playing,
        };
    }

    private static JsonObject Input(GameEngine engine)
    {
        // Buttons are sorted by name, but the keys of each button keep the order the input gives
        // them. A button without keys gets an empty array.
        var input = engine.Input;
        var bindings = new JsonObject();
        foreach (var name in input.ButtonNames.OrderBy(n => n, StringComparer.Ordinal))
            bindings[name] = new JsonArray(input.KeysOf(name).Select(k => (JsonNode?)JsonValue.Create(k.ToString())).ToArray());
        return new JsonObject
        {
            ["lastDevice"] = input.LastDevice.ToString(),
            ["mouseSensitivity"] = input.MouseSensitivity,
            ["invertLookY"] = input.InvertLookY,
            ["bindings"] = bindings,
        };
    }

    /// <summary>Writes the dump to <paramref name="path"/> (see <see cref="OutputFile"/> for how the target is treated).</summary>
    public static void Write(string path, GameEngine engine, IGameProbe probe)
    {
        var json = Build(engine, probe).ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        OutputFile.WriteAllText(path, json);
    }

    /// <summary>
    /// Makes a new node for each string, because a JsonNode can have only one parent.
    /// </summary>
    private static JsonArray Strings(IReadOnlyList<string> items) => new(items.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray());
}
