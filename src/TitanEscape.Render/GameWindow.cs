using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Raylib_cs;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Render.Audio;
using TitanEscape.Render.Platform;
using TitanEscape.Render.Scene3D;

namespace TitanEscape.Render;

/// <summary>
/// The game's desktop window (one per process): input polling, the 3D pass, the canvas pass, audio,
/// screenshots and frame statistics. Drive it like this:
/// <code>
/// if (!GameWindow.TryOpen(options, log, out var window, out var why)) { /* print why, suggest --headless, exit 1 */ }
/// window.Attach(engine);                       // becomes engine.Renderer, plugs in audio
/// engine.Boot(scene);
/// while (!window.CloseRequested &amp;&amp; !engine.QuitRequested)
/// {
///     double dt = window.PollInput(engine);    // devices → engine.Input; real seconds since the last call
///     engine.Step(dt);                         // calls window.Render(engine)
/// }
/// window.SaveScreenshot(path, out _);          // --screenshot, at exit
/// window.Bench?.Write(benchPath, window.Width, window.Height);
/// window.Dispose();
/// </code>
/// F11 and Alt+Enter toggle fullscreen, F12 saves a screenshot into the data folder, losing focus pauses
/// the game (application pause) and releases held keys. The engine's <see cref="DisplaySettings"/> are applied as
/// they change: window size, fullscreen, v-sync, the frame cap, shadows and edge smoothing (4× multisampling is the
/// window's from when it opens). Everything runs on the thread that opened it.
/// </summary>
public sealed class GameWindow : IFrameRenderer, IDisposable
{
    private static bool _isOpen;
    private readonly ILogger _log;
    private readonly WindowOptions _options;
    private readonly SceneRenderer _scene;
    private readonly InputPoller _input = new();
    private RaylibAudioBackend? _audio;
    private GameEngine? _engine;
    private string? _pendingShot;
    private long _lastPoll;
    private long _lastAllocated;
    private double _renderMs;
    private double _presentMs;
    private int _lastDrawCalls;
    private int _lastTriangles;
    private bool _wasFocused;
    private bool _pausedByFocus;
    private bool _rendering;
    private bool _framePending;
    // The frame cap's or v-sync's interval (0: uncapped), and how long the last frame worked, its showing left out.
    private double _frameBudgetMs;
    private double _lastWorkMs;
    private bool _disposed;
    private int _displayVersion = -1;
    private DisplaySettings? _applied;
    private (int W, int H) _appliedSize;

    private GameWindow(WindowOptions options, ILogger log)
    {
        _options = options;
        _log = log;
        _scene = new SceneRenderer(log);
    }

    /// <summary>
    /// Opens the window. False, with a one-line reason, where no window can be opened (no display, no
    /// OpenGL 3.3, a window already open); nothing is left half open.
    /// </summary>
    public static bool TryOpen(WindowOptions options, ILogger log, [NotNullWhen(true)] out GameWindow? window, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        window = null;
        if (_isOpen) { error = "a window is already open in this process"; return false; }
        if (DisplayProbe.WhyNoDisplay() is { } noDisplay)
        {
            error = noDisplay;
            return false;
        }
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = (ConfigFlags)0;
            if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(Math.Max(options.Width, 320), Math.Max(options.Height, 240), options.Title);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            error = $"the graphics library could not be loaded ({ex.Message})";
            return false;
        }
        if (!Raylib.IsWindowReady())
        {
            error = "the display refused a window with OpenGL 3.3";
            return false;
        }
        _isOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Raylib.SetTargetFPS(Math.Max(options.TargetFps, 0));
        Raylib.SetWindowMinSize(320, 240);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        window = new GameWindow(options, log);
        error = "";
        return true;
    }

    /// <summary>Client width in pixels now.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Client height in pixels now.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => !_disposed && Raylib.WindowShouldClose();

    /// <summary>When set, every frame is recorded for <c>--bench</c>.</summary>
    public BenchRecorder? Bench { get; set; }

    /// <summary>Draw calls of the last frame (3D pass, shadows and sky included).</summary>
    public int LastDrawCalls => _lastDrawCalls;

    /// <summary>Triangles drawn in the last frame's main pass.</summary>
    public int LastTriangles => _lastTriangles;

    /// <summary>Makes this window the engine's renderer, opens the sound device and follows scene loads.</summary>
    public void Attach(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_engine is not null) _engine.Scenes.SceneLoaded -= OnSceneLoaded;
        _engine = engine;
        engine.Renderer = this;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        var world = engine.RenderWorld;
        world.ScreenWidth = Width;
        world.ScreenHeight = Height;
        _displayVersion = -1;
        ApplyDisplay(engine.Display, opening: true);
        if (_options.Audio)
        {
            _audio ??= new RaylibAudioBackend();
            engine.Audio.Backend = _audio;
        }
    }

    /// <summary>
    /// Copies keyboard, mouse and gamepad state into <c>engine.Input</c> (changes only), handles the window
    /// keys (F11, Alt+Enter, F12) and focus, and returns the real time since the previous call, seconds.
    /// </summary>
    public double PollInput(GameEngine engine)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        double delta = 1.0 / 60.0;
        if (_lastPoll != 0)
        {
            delta = Stopwatch.GetElapsedTime(_lastPoll, now).TotalSeconds;
            _lastWorkMs = delta * 1000.0 - _presentMs;
            if (Bench is { } bench)
            {
                double frameMs = delta * 1000.0;
                bench.Add(new BenchRecorder.FrameSample(frameMs, Math.Max(frameMs - _renderMs - _presentMs, 0), _renderMs, _presentMs,
                    _lastDrawCalls, _lastTriangles, allocated - _lastAllocated));
            }
        }
        _lastPoll = now;
        _lastAllocated = allocated;

        bool altEnter = Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
            engine.Display.Fullscreen = !IsFullscreen;
        ApplyDisplay(engine.Display, opening: false);
        // The window's own keys are not the game's: Enter of Alt+Enter must not press the focused button.
        if (altEnter) engine.Input.ConsumeKey(KeyCode.Return);
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) RequestScreenshot(ScreenshotPathIn(engine.Paths));

        bool focused = Raylib.IsWindowFocused();
        if (_wasFocused && !focused)
        {
            engine.Input.ReleaseAll();
            _input.Forget();
            if (!engine.IsPaused) { engine.SetPaused(true); _pausedByFocus = true; }
        }
        else if (!_wasFocused && focused && _pausedByFocus)
        {
            _pausedByFocus = false;
            engine.SetPaused(false);
        }
        _wasFocused = focused;
        _input.Poll(engine.Input);
        return delta;
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Applies what changed in the display settings since the last call (everything on the first).</summary>
    private void ApplyDisplay(DisplaySettings display, bool opening)
    {
        if (display.Version == _displayVersion && ReferenceEquals(display, _applied)) return;
        _displayVersion = display.Version;
        _applied = display;
        int monitor = Raylib.GetCurrentMonitor();
        int maxW = Raylib.GetMonitorWidth(monitor), maxH = Raylib.GetMonitorHeight(monitor);
        display.ReportMonitor(maxW, maxH);

        bool leftFullscreen = IsFullscreen && !display.Fullscreen;
        if (display.Fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        // Only a new size setting resizes: a window the player dragged keeps its size through other changes.
        var size = (display.Width, display.Height);
        if (opening) _appliedSize = size;
        bool resized = size != _appliedSize;
        _appliedSize = size;
        if (!display.Fullscreen && (resized || (leftFullscreen && !opening)))
        {
            // A size the monitor cannot hold is held to the monitor.
            Raylib.SetWindowSize(maxW > 0 ? Math.Min(size.Width, maxW) : size.Width, maxH > 0 ? Math.Min(size.Height, maxH) : size.Height);
        }
        bool vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        if (display.VSync && !vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else if (!display.VSync && vsync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // A benchmark measures the frame's own cost: it keeps the loop uncapped.
        int cap = _options.Benchmark ? 0 : display.FrameRateCap;
        Raylib.SetTargetFPS(cap);
        int refresh = Raylib.GetMonitorRefreshRate(monitor);
        _frameBudgetMs = Math.Max(cap > 0 ? 1000.0 / cap : 0.0, display.VSync && refresh > 0 && !_options.Benchmark ? 1000.0 / refresh : 0.0);
        _scene.SetShadowQuality(display.Shadows);
        _scene.SmoothEdges = display.AntiAliasing == AntiAliasing.Fxaa;
        if (!opening) _log.Info($"Display: {display.Width}x{display.Height}{(display.Fullscreen ? " fullscreen" : "")}, v-sync {(display.VSync ? "on" : "off")}, "
            + $"cap {(display.FrameRateCap == 0 ? "none" : display.FrameRateCap.ToString(CultureInfo.InvariantCulture))}, shadows {display.Shadows}, edges {display.AntiAliasing}");
    }

    /// <summary>
    /// Draws one frame of <paramref name="engine"/>: the 3D pass, then the canvas. Called by <see cref="GameEngine.Step"/>.
    /// Uncapped, or when frames fill their cap, a frame is handed to the GL but shown only when the next one begins:
    /// software GL rasterizes it on its own threads while the game simulates the next frame and gathers what it will
    /// draw, instead of waiting first. A frame with room in its cap is shown at once (one frame less input delay).
    /// </summary>
    public void Render(GameEngine engine)
    {
        if (_disposed) return;
        _rendering = true;
        long t0 = Stopwatch.GetTimestamp();
        int width = Width, height = Height;
        // What is in view is gathered while the GL still finishes the frame before, then that frame is shown.
        _scene.Prepare(engine, width, height);
        PresentPendingFrame();
        if (Width != width || Height != height)
        {
            width = Width;
            height = Height;
            _scene.Prepare(engine, width, height); // the window was resized meanwhile
        }
        Raylib.BeginDrawing();
        _scene.Draw();
        DrawCanvas(engine, width, height);
        PassProfiler.Mark(5);
        if (_pendingShot is { } shot)
        {
            _pendingShot = null;
            if (!Capture(shot, out var why)) _log.Warning($"Screenshot not saved: {why}");
            else _log.Info($"Screenshot saved to {shot}");
        }
        Rlgl.DrawRenderBatchActive();
        GlNative.Flush();
        _framePending = true;
        _rendering = false;
        _renderMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds - _presentMs;
        // A frame with room in its cap is shown at once, for the least delay to the player's input; uncapped, or short
        // of time, it is shown when the next begins, so the GL's work overlaps the game's.
        if (_frameBudgetMs > 0 && _lastWorkMs < _frameBudgetMs * 0.8) PresentPendingFrame();
        var c = _scene.Counters;
        _lastDrawCalls = c.DrawCalls;
        _lastTriangles = c.Triangles;
    }

    /// <summary>Shows the frame drawn last (waiting for the GL to finish it) and takes in the window's events.</summary>
    private void PresentPendingFrame()
    {
        if (!_framePending) { _presentMs = 0; return; }
        _framePending = false;
        long t = Stopwatch.GetTimestamp();
        PassProfiler.Begin();
        Raylib.EndDrawing();
        PassProfiler.Mark(6);
        PassProfiler.EndFrame();
        _presentMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    /// <summary>Saves the next frame as a PNG (F12 and the script's <c>screenshot</c> use this).</summary>
    public void RequestScreenshot(string path) => _pendingShot = path;

    /// <summary>
    /// Saves a PNG of the current picture now, drawing the attached engine's world once more (without advancing
    /// it). Used for <c>--screenshot</c> at exit. False with a reason when nothing could be saved.
    /// </summary>
    public bool SaveScreenshot(string path, out string error)
    {
        if (_disposed) { error = "the window is closed"; return false; }
        if (_engine is null) { error = "no engine is attached to the window"; return false; }
        if (_rendering) { RequestScreenshot(path); error = ""; return true; }
        PresentPendingFrame();
        Raylib.BeginDrawing();
        _scene.Render(_engine, Width, Height);
        DrawCanvas(_engine, Width, Height);
        bool ok = Capture(path, out error);
        Raylib.EndDrawing();
        return ok;
    }

    /// <summary>
    /// Draws the attached engine's world once more (without advancing it) and writes that frame's draw calls for the
    /// floor replay tool (<c>--draw-list</c>). False with a reason when nothing could be written.
    /// </summary>
    public bool SaveDrawList(string path, out string error)
    {
        if (_disposed) { error = "the window is closed"; return false; }
        if (_engine is null) { error = "no engine is attached to the window"; return false; }
        PresentPendingFrame();
        Raylib.BeginDrawing();
        var list = _scene.Record(_engine, Width, Height);
        DrawCanvas(_engine, Width, Height);
        Raylib.EndDrawing();
        list.Canvas = _engine.Ui.RootCanvases().Count > 0;
        try
        {
            list.Write(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = ex.Message;
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Where F12 puts screenshots: the data folder, named by the time.</summary>
    public static string ScreenshotPathIn(AppPaths paths) =>
        Path.Combine(paths.PersistentDataPath, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    private static void DrawCanvas(GameEngine engine, int width, int height) => Ui.UiRenderer.Draw(engine, width, height);

    private unsafe bool Capture(string path, out string error)
    {
        try
        {
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (image.Data == null || image.Width <= 0 || image.Height <= 0) { error = "the screen could not be read"; return false; }
                var pixels = new byte[image.Width * image.Height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
                var png = ImageCodec.EncodePng(new ImageData(image.Width, image.Height, pixels));
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllBytes(path, png);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = ex.Message;
            return false;
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (_engine is not null) _scene.SyncStatic(_engine);
    }

    public void Dispose()
    {
        if (_disposed) return;
        PresentPendingFrame();
        _disposed = true;
        if (_engine is not null)
        {
            _engine.Scenes.SceneLoaded -= OnSceneLoaded;
            if (ReferenceEquals(_engine.Renderer, this)) _engine.Renderer = null;
            var audio = _engine.Audio;
            if (ReferenceEquals(audio.Backend, _audio)) audio.Backend = null;
        }
        _scene.Dispose();
        Ui.UiRenderer.Unload();
        _audio?.Dispose();
        Raylib.CloseWindow();
        _isOpen = false;
    }
}
