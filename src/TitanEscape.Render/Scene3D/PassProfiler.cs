using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Developer timing of the 3D passes (TITAN_RENDER_PROFILE=1): waits for the GL to finish after each pass,
/// which slows the frame, so it is never on by default. Prints averages every 120 frames.
/// </summary>
internal static partial class PassProfiler
{
    public static readonly bool Enabled = Environment.GetEnvironmentVariable("TITAN_RENDER_PROFILE") == "1";

    /// <summary>TITAN_RENDER_PROFILE=2: CPU time of the passes as issued (no waiting for the GL).</summary>
    public static readonly bool CpuOnly = Environment.GetEnvironmentVariable("TITAN_RENDER_PROFILE") == "2";
    private static readonly double[] Totals = new double[8];
    private static readonly string[] Names = ["shadow", "clear", "opaque", "transparent", "particles", "canvas", "present", "prepare"];
    private static long _mark;
    private static int _frames;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    public static void Begin()
    {
        if (!Enabled && !CpuOnly) return;
        if (Enabled) { Raylib_cs.Rlgl.DrawRenderBatchActive(); GlFinish(); }
        _mark = Stopwatch.GetTimestamp();
    }

    public static void Mark(int pass)
    {
        if (!Enabled && !CpuOnly) return;
        if (Enabled) { Raylib_cs.Rlgl.DrawRenderBatchActive(); GlFinish(); }
        long now = Stopwatch.GetTimestamp();
        Totals[pass] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    public static void EndFrame()
    {
        if ((!Enabled && !CpuOnly) || ++_frames % 120 != 0) return;
        Console.WriteLine("render ms/frame: " + string.Join("  ", Names.Select((n, i) => $"{n} {Totals[i] / 120:0.00}")));
        Array.Clear(Totals);
    }
}
