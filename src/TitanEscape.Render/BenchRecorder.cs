using System.Diagnostics;
using System.Text.Json;

namespace TitanEscape.Render;

/// <summary>
/// Frame statistics of a window run for <c>--bench FILE</c>: frame time percentiles, the split between
/// simulation and rendering, draw calls, triangles, managed bytes allocated per frame and peak working set.
/// The window feeds it one sample per frame when it is set as <see cref="GameWindow.Bench"/>; the first
/// <see cref="WarmupFrames"/> frames (shader compiles, first merges, JIT) are left out.
/// </summary>
public sealed class BenchRecorder
{
    // Room for several minutes up front: the recorder must not allocate in the frames it measures.
    private readonly List<FrameSample> _samples = new(1 << 16);
    private int _seen;

    public BenchRecorder(int warmupFrames = 30) => WarmupFrames = Math.Max(warmupFrames, 0);

    public int WarmupFrames { get; }

    /// <summary>Frames recorded (after the warm-up).</summary>
    public int Frames => _samples.Count;

    /// <summary>One frame: times in milliseconds.</summary>
    public readonly record struct FrameSample(double FrameMs, double SimulationMs, double RenderMs, double PresentMs, int DrawCalls, int Triangles, long AllocatedBytes);

    public void Add(in FrameSample sample)
    {
        if (_seen++ < WarmupFrames) return;
        _samples.Add(sample);
    }

    /// <summary>The statistics as a JSON-ready record.</summary>
    public object Report(int width, int height, IReadOnlyDictionary<string, double>? startup = null)
    {
        var frame = Sorted(s => s.FrameMs);
        return new
        {
            mode = "window",
            width,
            height,
            frames = _samples.Count,
            warmupFrames = WarmupFrames,
            frameMs = new { p50 = P(frame, 0.50), p95 = P(frame, 0.95), p99 = P(frame, 0.99), max = frame.Length == 0 ? 0 : frame[^1], mean = Mean(s => s.FrameMs) },
            simulationMsMean = Mean(s => s.SimulationMs),
            renderMsMean = Mean(s => s.RenderMs),
            presentMsMean = Mean(s => s.PresentMs),
            drawCalls = _samples.Count == 0 ? 0 : (int)Math.Round(Mean(s => s.DrawCalls)),
            drawCallsMax = _samples.Count == 0 ? 0 : _samples.Max(s => s.DrawCalls),
            triangles = _samples.Count == 0 ? 0 : (int)Math.Round(Mean(s => s.Triangles)),
            // Over the second half: the first frames still compile methods and fill caches.
            managedBytesPerFrame = _samples.Count == 0 ? 0 : _samples.Skip(_samples.Count / 2).Average(s => s.AllocatedBytes),
            allocatingFrameShare = _samples.Count == 0 ? 0 : _samples.Skip(_samples.Count / 2).Count(s => s.AllocatedBytes > 0) / (double)(_samples.Count - _samples.Count / 2),
            peakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64,
            startup = startup ?? new Dictionary<string, double>(),
        };
    }

    /// <summary>Writes <see cref="Report"/> as indented JSON.</summary>
    public void Write(string path, int width, int height, IReadOnlyDictionary<string, double>? startup = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, JsonSerializer.Serialize(Report(width, height, startup), new JsonSerializerOptions { WriteIndented = true }));
    }

    private double[] Sorted(Func<FrameSample, double> pick)
    {
        var values = _samples.Select(pick).ToArray();
        Array.Sort(values);
        return values;
    }

    private double Mean(Func<FrameSample, double> pick) => _samples.Count == 0 ? 0 : _samples.Average(pick);

    private static double P(double[] sorted, double q) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
}
