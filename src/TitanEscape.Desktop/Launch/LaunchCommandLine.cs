using System.CommandLine;
using System.Globalization;

namespace TitanEscape.Desktop.Launch;

/// <summary>Parses the executable's options. Errors come back as text; the caller exits with code 2.</summary>
public static class LaunchCommandLine
{
    public sealed record Result(LaunchOptions? Options, IReadOnlyList<string> Errors, bool HelpShown);

    public static Result Parse(string[] args, TextWriter? helpOut = null)
    {
        var headless = new Option<bool>("--headless") { Description = "No window and no audio; frames advance at a fixed 1/60 s" };
        var scene = new Option<string?>("--scene") { Description = "Start at this scene (name or build index) instead of build index 0" };
        var mission = new Option<int?>("--mission") { Description = "Mission index set before the first scene starts" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames" };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after S seconds of unscaled time" };
        var script = new Option<string?>("--script") { Description = "Drive input from a script file" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Settings and persistent data folder" };
        var host = new Option<string>("--host") { Description = "Host application: none | demo | tcp:127.0.0.1:PORT", DefaultValueFactory = _ => "demo" };
        var dump = new Option<string?>("--dump-state") { Description = "At exit, write the game state as JSON to FILE" };
        var screenshot = new Option<string?>("--screenshot") { Description = "At exit (window mode), save a PNG of the last frame" };
        var bench = new Option<string?>("--bench") { Description = "Write frame-time statistics as JSON to FILE" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source" };
        var size = new Option<string?>("--size") { Description = "Window size WxH (default 1280x720)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Do not wait for the display's refresh" };
        var log = new Option<string?>("--log") { Description = "Also write log lines to FILE" };
        var probe = new Option<string?>("--probe-url") { Description = "Address of the start-up connectivity probe (tests point it at a local file)" };
        var today = new Option<string?>("--today") { Description = "The date the game believes it is, YYYY-MM-DD (sign-in calendar)" };

        var root = new RootCommand("Titan Escape — a super-powered hero breaks out of prison")
        {
            headless, scene, mission, frames, seconds, script, dataDir, host, dump, screenshot, bench, seed, size, fullscreen, noVsync, log, probe,
            today,
        };

        var parsed = root.Parse(args);
        if (args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            parsed.Invoke(new InvocationConfiguration { Output = helpOut ?? Console.Out });
            return new Result(null, [], true);
        }

        var errors = parsed.Errors.Select(e => e.Message).ToList();
        if (errors.Count > 0) return new Result(null, errors, false);
        int width = 1280, height = 720;
        if (parsed.GetValue(size) is { } sizeText && !TryParseSize(sizeText, out width, out height))
            errors.Add($"--size must look like 1280x720, not '{sizeText}'");
        var hostText = parsed.GetValue(host) ?? "demo";
        if (!IsHostSpec(hostText))
            errors.Add($"--host must be none, demo or tcp:127.0.0.1:PORT, not '{hostText}'");
        if (parsed.GetValue(frames) is < 0) errors.Add("--frames must not be negative");
        if (parsed.GetValue(seconds) is { } s && (s < 0 || !double.IsFinite(s))) errors.Add("--seconds must be a non-negative number");
        if (parsed.GetValue(script) is { } sp && !File.Exists(sp)) errors.Add($"--script file not found: {sp}");
        DateOnly? todayDate = null;
        if (parsed.GetValue(today) is { } todayText)
        {
            if (DateOnly.TryParseExact(todayText, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) todayDate = day;
            else errors.Add($"--today must be a date like 2025-03-10, not '{todayText}'");
        }
        if (errors.Count > 0) return new Result(null, errors, false);

        return new Result(new LaunchOptions
        {
            Headless = parsed.GetValue(headless),
            Scene = parsed.GetValue(scene),
            Mission = parsed.GetValue(mission),
            Frames = parsed.GetValue(frames),
            Seconds = parsed.GetValue(seconds),
            ScriptPath = parsed.GetValue(script),
            DataDir = parsed.GetValue(dataDir),
            Host = hostText,
            DumpStatePath = parsed.GetValue(dump),
            ScreenshotPath = parsed.GetValue(screenshot),
            BenchPath = parsed.GetValue(bench),
            Seed = parsed.GetValue(seed),
            Width = width,
            Height = height,
            Fullscreen = parsed.GetValue(fullscreen),
            VSync = !parsed.GetValue(noVsync),
            LogPath = parsed.GetValue(log),
            ProbeUrl = parsed.GetValue(probe),
            Today = todayDate,
        }, [], false);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }

    /// <summary>The shape of a --host text; whether a tcp address is loopback is checked where it connects.</summary>
    private static bool IsHostSpec(string text) =>
        text is "none" or "demo" || (text.StartsWith("tcp:", StringComparison.Ordinal) && text.LastIndexOf(':') > 4);
}
