/*
 * Steps through a time-sorted command list in time with the engine's frames. The caller runs
 * BeforeFrame ahead of each frame; it releases the last frame's taps, then hands the due commands
 * to Apply, which drives the engine or the script surface, or compares state with what the script
 * expects. Apply answers null for success or a reason, and the first reason becomes Failure and
 * stops further commands. An instance plays its list once, since the position only moves forward.
 */
using System.Globalization;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;

namespace TitanEscape.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against a running engine: before each frame, every command whose time has come
/// (unscaled seconds since start) is applied in order. Expectations read the state left by the last frame.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Must be in ascending time order, as ScriptParser returns it: BeforeFrame stops at the first
    /// command not yet due, and EndTime reads the last one.
    /// </summary>
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly IScriptSurface _surface;
    /// <summary>
    /// Keys pressed by tap during the latest BeforeFrame, waiting for the next call to let them go.
    /// </summary>
    private readonly List<KeyCode> _tapsToRelease = new();
    /// <summary>
    /// Index of the first command not yet run.
    /// </summary>
    private int _next;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptSurface surface)
    {
        _commands = commands;
        _surface = surface;
    }

    /// <summary>The first failure, if any; the loop stops when one is set.</summary>
    public ScriptFailure? Failure { get; private set; }

    /// <summary>True once a quit command ran.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True when every command has run.</summary>
    public bool Finished => _next >= _commands.Count;

    /// <summary>Time of the last command, seconds.</summary>
    public double EndTime => _commands.Count == 0 ? 0 : _commands[^1].Time;

    /// <summary>Applies the commands due at <paramref name="now"/> (unscaled seconds).</summary>
    public void BeforeFrame(GameEngine engine, double now)
    {
        // Releases come before the due commands, so a key or tap command for the same key in this
        // frame has the last word. They also happen after a failure or quit.
        foreach (var key in _tapsToRelease) engine.Input.SetKey(key, false);
        _tapsToRelease.Clear();

        // The small slack lets a command at 0.1 run when the summed frame time is 0.0999995
        // instead of a frame late. Failure and QuitRequested are tested again for each command, so
        // later ones due in the same frame are skipped too.
        while (_next < _commands.Count && _commands[_next].Time <= now + 1e-6 && Failure is null && !QuitRequested)
        {
            // Advanced before the command runs, so a failed command counts as run and Finished can
            // be true together with a Failure.
            var c = _commands[_next++];
            var why = Apply(engine, c);
            if (why is not null)
            {
                Failure = new ScriptFailure(c, why);
                engine.Log.Error(Failure.ToString());
            }
        }
    }

    /// <summary>
    /// Runs one command and returns null when it succeeded or its expectation held, else the
    /// reason. Arguments are used unchecked because ScriptParser has already validated them.
    /// </summary>
    private string? Apply(GameEngine engine, ScriptCommand c)
    {
        var input = engine.Input;
        switch (c.Verb)
        {
            case "click":
                return _surface.TryClick(c.Rest(0), out var reason) ? null : reason;
            case "key":
                InputState.TryParseKey(c.Args[0], out var key);
                input.SetKey(key, c.Args[1] == "down");
                return null;
            case "tap":
                InputState.TryParseKey(c.Args[0], out var tapped);
                input.SetKey(tapped, true);
                _tapsToRelease.Add(tapped); // held for exactly one frame
                return null;
            case "axis":
                float v = Number(c.Args[1]);
                // Zero removes the override rather than pinning the axis at 0, so the axis is no
                // longer under the script's control.
                if (v == 0f) input.ClearAxisOverride(c.Args[0]);
                else input.SetAxisOverride(c.Args[0], v);
                return null;
            case "mouse":
                input.SetMousePosition(new System.Numerics.Vector2(Number(c.Args[0]), Number(c.Args[1])));
                return null;
            case "host":
                engine.PostHostMessage(c.Args[0], c.Args[1], c.Args.Count > 2 ? c.Rest(2) : "");
                return null;
            case "demo-ad":
            {
                var platform = TitanEscape.Platform.GamePlatform.For(engine);
                // Which host is running is not known at parse time, so this is tested here and
                // fails the script.
                if (platform.Host is not TitanEscape.Platform.DemoHost) return "demo-ad needs the demo host (--host demo)";
                TitanEscape.Platform.DemoNativeAds.Send(platform, c.Args[0]);
                return null;
            }
            case "screenshot":
                // A missing screenshot is only logged, so a script with screenshots can still pass
                // where there is no window.
                if (!_surface.TryScreenshot(c.Args[0], out var shotWhy)) engine.Log.Warning($"script line {c.Line}: {shotWhy}");
                return null;
            case "expect-scene":
            {
                var want = c.Rest(0);
                var scene = engine.Scenes.ActiveScene;
                // The wanted text may be the scene's name or its build index, so "expect-scene 2"
                // matches index 2 or a scene named 2.
                return scene.Name == want || scene.BuildIndex.ToString(CultureInfo.InvariantCulture) == want
                    ? null : $"the active scene is '{scene.Name}' (#{scene.BuildIndex})";
            }
            case "expect-pref":
            {
                var keyName = c.Args[0];
                var want = c.Rest(1);
                var snapshot = engine.Settings.Snapshot();
                // A key that is not stored reads as 0 when the wanted value is an integer, else as
                // empty text. So "expect-pref coins 0" passes before coins is ever saved, while
                // "expect-pref coins 5" fails with 'coins' is '0'.
                var actual = snapshot.TryGetValue(keyName, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
                    : (int.TryParse(want, out _) ? "0" : "");
                return actual == want ? null : $"'{keyName}' is '{actual}'";
            }
            case "expect-active":
            {
                bool want = c.Args[1] == "true";
                // One active object of that name is enough for true; false needs none, and so also
                // passes when no such object exists.
                bool actual = engine.World.Objects.Any(o => o.Name == c.Args[0] && o.ActiveInHierarchy);
                return actual == want ? null : actual ? $"'{c.Args[0]}' is active" : $"no active object is named '{c.Args[0]}'";
            }
            case "expect-timescale":
            {
                float want = Number(c.Args[0]);
                float actual = engine.Clock.TimeScale;
                // Compared with a tolerance because a computed scale may differ from the written
                // number by rounding.
                return MathF.Abs(actual - want) < 1e-4f ? null : $"the time scale is {actual.ToString(CultureInfo.InvariantCulture)}";
            }
            case "expect-text":
                return ExpectText(c, _surface.TextsNamed(c.Args[0]), "shows");
            case "expect-shown":
                return ExpectText(c, [.. UiQuery.ShownTexts(engine).Where(t => t.Name == c.Args[0]).Select(t => t.Shown)], "draws");
            case "expect-state":
                return StatePath.Check(_surface.State(), c.Args[0], c.Rest(1));
            case "quit":
                QuitRequested = true;
                return null;
            // Reached only by a verb the parser would refuse, or one added to its table without a
            // case here.
            default:
                return $"unknown command '{c.Verb}'";
        }
    }

    // A text check passes when one of the active texts of that name reads (or, for expect-shown, draws) the wanted words.
    private static string? ExpectText(ScriptCommand c, IReadOnlyList<string> shown, string verb)
    {
        // With only a name given this is empty, so the check then asks for a text that reads as
        // nothing. The match is exact and case-sensitive: if two texts read 10 and 20, wanting 20
        // passes, and wanting 30 fails with both listed.
        var want = c.Rest(1);
        if (shown.Count == 0) return $"no active canvas text is named '{c.Args[0]}'";
        return shown.Contains(want) ? null : $"'{c.Args[0]}' {verb} '{string.Join("' / '", shown)}'";
    }

    /// <summary>
    /// Throws on malformed text, so it is meant for arguments that passed ScriptParser.IsNumber.
    /// </summary>
    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
