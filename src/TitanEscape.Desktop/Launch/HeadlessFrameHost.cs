using System.Diagnostics;
using System.Text.Json;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// No window, no audio: every frame is exactly 1/60 s of real time, the canvases laid out for the display settings' window size. Frame samples are kept only for a
/// benchmark, so a long run does not grow with every frame. Held to the wall clock on request: a fault tool that talks to
/// the game for a while must not see it reach its game-time cap within seconds.
/// </summary>
public sealed class HeadlessFrameHost(bool keepSamples = false, bool realTime = false) : IFrameHost
{
    public const double FrameSeconds = 1.0 / 60.0;
    // Room for a long run up front: the host must not allocate in the frames it measures.
    private readonly List<double> _frameMs = new(keepSamples ? 1 << 16 : 0);
    private readonly List<long> _bytes = new(keepSamples ? 1 << 16 : 0);
    private readonly Stopwatch _watch = new();
    private long _allocated;
    private readonly Stopwatch _wallClock = new();
    private long _framesBegun;

    /// <summary>Frames sampled so far (none unless samples are kept).</summary>
    public int SampleCount => _frameMs.Count;

    public bool CloseRequested => false;

    public double BeginFrame(GameEngine engine)
    {
        // The canvases are laid out for the window the display settings ask for.
        if (!engine.Display.Fullscreen) engine.Ui.SetScreenSize(engine.Display.Width, engine.Display.Height);
        if (realTime) HoldToWallClock();
        if (!keepSamples) return FrameSeconds;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
        return FrameSeconds;
    }

    private void HoldToWallClock()
    {
        if (!_wallClock.IsRunning) _wallClock.Start();
        var due = TimeSpan.FromSeconds(_framesBegun++ * FrameSeconds);
        var ahead = due - _wallClock.Elapsed;
        if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
    }

    public void EndFrame(GameEngine engine)
    {
        if (!keepSamples) return;
        _frameMs.Add(_watch.Elapsed.TotalMilliseconds);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - _allocated);
    }

    public bool TrySaveScreenshot(string path, out string reason)
    {
        reason = "screenshots need a window (run without --headless)";
        return false;
    }

    public bool TrySaveDrawList(string path, out string reason)
    {
        reason = "draw lists need a window (run without --headless)";
        return false;
    }

    public void WriteBench(string path, IReadOnlyDictionary<string, double> startup)
    {
        var sorted = _frameMs.OrderBy(x => x).ToArray();
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        var report = new
        {
            mode = "headless",
            frames = sorted.Length,
            frameMs = new { p50 = P(0.50), p95 = P(0.95), p99 = P(0.99), max = sorted.Length == 0 ? 0 : sorted[^1] },
            simulationMsMean = sorted.Length == 0 ? 0 : _frameMs.Average(),
            renderMsMean = 0.0,
            drawCalls = 0,
            triangles = 0,
            managedBytesPerFrame = _bytes.Count == 0 ? 0 : _bytes.Skip(_bytes.Count / 2).Average(),
            peakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64,
            startup,
        };
        File.WriteAllText(path, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
    }

    public void Dispose() { }
}
