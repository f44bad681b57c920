/*
 * Adapts a GameWindow to the frame host interface that the main loop and the script surface use.
 * TryOpen is the only way to get an instance, and the instance then owns the window until Dispose.
 * Most members forward straight to the window; the choices made here are the frame's time step and
 * whether a bench recorder exists.
 */
using TitanEscape.Engine;
using TitanEscape.Render;

namespace TitanEscape.Desktop.Launch;

/// <summary>Frames from the real window: devices polled each frame, the engine's renderer draws it.</summary>
internal sealed class WindowFrameHost : IFrameHost
{
    private readonly GameWindow _window;
    private readonly bool _fixedStep;

    private WindowFrameHost(GameWindow window, bool fixedStep)
    {
        _window = window;
        _fixedStep = fixedStep;
    }

    /// <summary>
    /// On false, host is null and must not be used; why carries the window's reason.
    /// </summary>
    public static bool TryOpen(GameEngine engine, LaunchOptions options, out IFrameHost host, out string why)
    {
        host = null!;
        // The display settings hold the saved options with this run's command line over them.
        var display = engine.Display;
        var windowOptions = new WindowOptions
        {
            Width = display.Width,
            Height = display.Height,
            Fullscreen = display.Fullscreen,
            VSync = display.VSync,
            Msaa = display.AntiAliasing == Engine.Rendering.AntiAliasing.Msaa4x,
            // A benchmark measures the frame's own cost.
            TargetFps = options.BenchPath is null ? display.FrameRateCap : 0,
            Benchmark = options.BenchPath is not null,
        };
        if (!GameWindow.TryOpen(windowOptions, engine.Log, out var window, out why)) return false;
        window.Attach(engine);
        // Set only for a bench run; otherwise Bench stays as the window made it, and WriteBench
        // allows for null.
        if (options.BenchPath is not null) window.Bench = new BenchRecorder();
        host = new WindowFrameHost(window, options.FixedStep);
        return true;
    }

    public bool CloseRequested => _window.CloseRequested;

    /// <summary>
    /// Input is polled in fixed-step mode too; only the measured time is dropped in favour of the
    /// constant step.
    /// </summary>
    public double BeginFrame(GameEngine engine)
    {
        double real = _window.PollInput(engine);
        return _fixedStep ? HeadlessFrameHost.FrameSeconds : real;
    }

    public void EndFrame(GameEngine engine) { }

    public bool TrySaveScreenshot(string path, out string reason) => _window.SaveScreenshot(path, out reason);

    public bool TrySaveDrawList(string path, out string reason) => _window.SaveDrawList(path, out reason);

    /// <summary>
    /// Does nothing when there is no recorder. The size is read at the time of writing.
    /// </summary>
    public void WriteBench(string path, IReadOnlyDictionary<string, double> startup) => _window.Bench?.Write(path, _window.Width, _window.Height, startup);

    public void Dispose() => _window.Dispose();
}
