/*
 * Parses the options, loads the draw list, then opens a window of the list's size and draws the
 * list once per frame through FloorRenderer. Warm-up frames run first and are left out of the
 * samples, which are then sorted and reduced to percentiles for the JSON report and the console
 * line. The comparison with the game's file comes last, so a bad file there still leaves the
 * floor's own report written. Exit codes are 0 for success, 1 for no window and 2 for bad
 * arguments or unreadable input.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Raylib_cs;
using TitanEscape.Render.DrawLists;

namespace TitanEscape.FloorReplay;

/// <summary>
/// Replays a draw list written by the game's <c>--draw-list</c> with bare Raylib, uncapped, and reports the frame
/// times like the game's <c>--bench</c>: the floor the game's renderer is measured against. With <c>--against</c>
/// it also prints the game's p95 over the floor's.
/// </summary>
internal static class Program
{
    private const string Usage = "usage: TitanEscape.FloorReplay LIST [--frames N] [--warmup N] [--bench OUT.json] [--against GAME_BENCH.json] [--screenshot OUT.png]";

    private static int Main(string[] args)
    {
        string? listPath = null, benchPath = null, againstPath = null, shotPath = null;
        int frames = 600, warmup = 30;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the option's value by advancing the loop's own index, so the value is not
            // parsed again as an argument; null when nothing follows.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                // A missing, malformed or zero count fails the guard and falls to the default
                // case, which rejects it by the option's name, still held in a.
                case "--frames" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0: break;
                case "--warmup" when int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out warmup): break;
                case "--bench": benchPath = Next(); break;
                case "--against": againstPath = Next(); break;
                case "--screenshot": shotPath = Next(); break;
                case "-h" or "--help": Console.WriteLine(Usage); return 0;
                default:
                    if (a.StartsWith('-') || listPath is not null) { Console.Error.WriteLine($"floor: bad argument '{a}'\n{Usage}"); return 2; }
                    listPath = a;
                    break;
            }
        }
        // A null path alone can't tell an absent option from one given without a value, so the raw
        // arguments are checked too.
        if (listPath is null || (args.Contains("--bench") && benchPath is null) || (args.Contains("--against") && againstPath is null))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Read before the window opens, because the list supplies its size and a bad path can then
        // fail without a display.
        DrawList list;
        try
        {
            list = DrawList.Read(listPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"floor: cannot read '{listPath}': {e.Message}");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(list.Width, list.Height, "floor");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("floor: no window (needs a display with OpenGL 3.3)"); return 1; }
        Raylib.SetTargetFPS(0);
        var samples = new double[frames];
        int drawCalls, triangles;
        using (var floor = new FloorRenderer(list))
        {
            long last = 0;
            // Negative indices are the warm-up: with 30, f runs from -30 to -1 before the first
            // recorded slot.
            for (int f = -warmup; f < frames; f++)
            {
                long now = Stopwatch.GetTimestamp();
                // Times run from one frame's start to the next, so slot f holds the duration of
                // the frame before it. With no warm-up, slot 0 has no predecessor and stays 0.
                if (f >= 0 && last != 0) samples[f] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
                floor.DrawFrame();
            }
            // Captured after the loop so that reading back and writing the image stay out of the
            // samples.
            if (shotPath is not null)
            {
                var shot = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(shot, shotPath);
                Raylib.UnloadImage(shot);
            }
            drawCalls = floor.DrawCalls;
            triangles = floor.Triangles;
        }
        // Comes after the using block because the renderer must be disposed while the window's
        // graphics context still exists.
        Raylib.CloseWindow();

        // Drops slots that were never filled, so the reported frame count can be lower than the
        // one asked for.
        samples = samples.Where(s => s > 0).ToArray();
        Array.Sort(samples);
        // Nearest-rank percentile, valid only once samples is sorted: for 50 samples and q 0.95,
        // 47.5 rounds up to 48, giving index 47.
        double P(double q) => samples.Length == 0 ? 0 : samples[Math.Clamp((int)Math.Ceiling(q * samples.Length) - 1, 0, samples.Length - 1)];
        var report = new
        {
            mode = "floor",
            width = list.Width,
            height = list.Height,
            frames = samples.Length,
            warmupFrames = warmup,
            frameMs = new { p50 = P(0.50), p95 = P(0.95), p99 = P(0.99), max = samples.Length == 0 ? 0 : samples[^1], mean = samples.Length == 0 ? 0 : samples.Average() },
            drawCalls,
            triangles,
            shadowDrawCalls = list.CountDraws(DrawPass.Shadow),
            shadowTriangles = list.CountTriangles(DrawPass.Shadow),
        };
        if (benchPath is not null) File.WriteAllText(benchPath, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine(FormattableString.Invariant($"floor: p50 {P(0.50):0.00} ms, p95 {P(0.95):0.00} ms over {samples.Length} frames; {drawCalls} draws, {triangles} triangles (+{report.shadowDrawCalls} shadow draws, {report.shadowTriangles} triangles)"));
        if (againstPath is not null)
        {
            if (GameFrameTimes(againstPath) is not { } game)
            {
                Console.Error.WriteLine($"floor: '{againstPath}' is not a frame-statistics file of the game's --bench");
                return 2;
            }
            // A ratio above 1 means the game is slower: 6 ms against a floor of 4 ms prints 1.50.
            Console.WriteLine(FormattableString.Invariant($"game: p50 {game.P50:0.00} ms, p95 {game.P95:0.00} ms; ratio p95 {game.P95 / P(0.95):0.00}, p50 {game.P50 / P(0.50):0.00}"));
        }
        return 0;
    }

    /// <summary>
    /// Returns null when the file can't be read, isn't JSON, or lacks a numeric p50 or p95 under
    /// frameMs, and Main turns that into exit code 2.
    /// </summary>
    private static (double P50, double P95)? GameFrameTimes(string path)
    {
        try
        {
            var times = JsonNode.Parse(File.ReadAllText(path))?["frameMs"];
            if (times?["p50"] is JsonValue p50 && times["p95"] is JsonValue p95 && p50.TryGetValue(out double a) && p95.TryGetValue(out double b)) return (a, b);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
