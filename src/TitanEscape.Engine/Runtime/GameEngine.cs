using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Settings;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Engine;

/// <summary>
/// One running game: the world, its clocks, scenes, scheduler, input, settings and services, and the
/// frame loop. The engine of the calling thread is <see cref="Current"/>; game code reaches it through the
/// static helpers (<see cref="Time"/>, <see cref="SceneManager"/>, <see cref="Debug"/>, <see cref="Prefs"/>, …).
/// <para>Frame order (<see cref="Step"/>):</para>
/// <list type="number">
/// <item>destroys asked for between frames; clocks advance; input latches this frame's state</item>
/// <item>host messages are delivered</item>
/// <item>canvas layout and pointer/key dispatch (<see cref="Ui"/>), then <see cref="EarlyUpdate"/></item>
/// <item>physics steps while the accumulator holds a fixed step, each: pending Starts, FixedUpdate, world step
/// with collision and trigger hooks, routines waiting for the physics step</item>
/// <item>pending Starts, then Update</item>
/// <item>due delayed calls, then routines, then tweens</item>
/// <item>LateUpdate; then animation (<see cref="Animation"/>: the frame's final poses), canvas layout, audio
/// (<see cref="Audio"/>: voices follow those poses), then <see cref="PostLateUpdate"/></item>
/// <item>render</item>
/// <item>end of frame: end-of-frame routines, destroys, scene loads and unloads, settings flush</item>
/// </list>
/// The engine makes its systems (<see cref="Ui"/>, <see cref="Audio"/>, <see cref="Animation"/>,
/// <see cref="Navigation"/>, <see cref="RenderWorld"/>) itself and calls them in this order, whatever order
/// the game first touches them in. Game-side services live in <see cref="Services"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? _current;
    private readonly MemoryLogSink _memoryLog = new();
    private readonly Queue<Runtime.HostMessage> _hostMessages = new();
    private readonly object _hostLock = new();
    private readonly Queue<Runtime.HostMessage> _hostBatch = new();
    private long _queuedHostChars;
    private int _droppedHostMessages;

    /// <summary>Most host messages that wait for the next frame; later ones are dropped.</summary>
    public const int MaxQueuedHostMessages = 1024;

    /// <summary>Most characters of host arguments that wait for the next frame; a message past it is dropped.</summary>
    public const long MaxQueuedHostChars = 8L * 1024 * 1024;

    public GameEngine(Runtime.EngineOptions? options = null)
    {
        options ??= new Runtime.EngineOptions();
        Options = options;
        _current = this;
        Logger = options.Logger ?? new Logger();
        Logger.AddSink(_memoryLog);
        Settings = options.Settings ?? new MemorySettingsStore();
        Paths = options.Paths ?? new AppPaths();
        Random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        Clock = new GameClock();
        Input = new InputState();
        World = new World(this);
        Calls = new DelayedCallQueue(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneDirector(this, options.BuildTable);
        Tweens = new Tweening.TweenRunner(this);
        RenderWorld = new Rendering.RenderWorld(this);
        Display = new Rendering.DisplaySettings();
        Ui = new UI.UiSystem(this);
        Animation = new Animation.AnimationSystem(this);
        Audio = new Audio.AudioSystem(this);
        Navigation = new Navigation.NavigationWorld(this);
    }

    /// <summary>The engine running on this thread, or null.</summary>
    public static GameEngine? Current => _current;

    /// <summary>The engine running on this thread; fails by name when there is none.</summary>
    public static GameEngine Require() =>
        _current ?? throw new InvalidOperationException("No GameEngine is running on this thread: create one (new GameEngine()) before making scene objects.");

    public Runtime.EngineOptions Options { get; }
    public GameClock Clock { get; }
    public InputState Input { get; }
    public World World { get; }
    public SceneDirector Scenes { get; }
    public DelayedCallQueue Calls { get; }
    public RoutineRunner Routines { get; }
    public Tweening.TweenRunner Tweens { get; }
    public ISettingsStore Settings { get; }
    public Logger Logger { get; }
    public ILogger Log => Logger;
    public AppPaths Paths { get; }
    public GameRandom Random { get; }

    /// <summary>The canvases: layout, input dispatch and the canvas walk.</summary>
    public UI.UiSystem Ui { get; }

    /// <summary>The live animators, evaluated after LateUpdate.</summary>
    public Animation.AnimationSystem Animation { get; }

    /// <summary>The voices playing and the sound backend.</summary>
    public Audio.AudioSystem Audio { get; }

    /// <summary>The current navigation mesh and the live agents.</summary>
    public Navigation.NavigationWorld Navigation { get; }

    /// <summary>What there is to draw: renderers, cameras, lights, emitters, the screen size.</summary>
    public Rendering.RenderWorld RenderWorld { get; }

    /// <summary>What the window and renderer are asked to be (size, fullscreen, v-sync, frame cap, shadows, edges).</summary>
    public Rendering.DisplaySettings Display { get; }

    /// <summary>The game's own per-run services, one per type (the engine knows none of them).</summary>
    public EngineServices Services { get; } = new();

    /// <summary>The last log lines (200), for state dumps and tests.</summary>
    public IReadOnlyList<LogEntry> LogLines => _memoryLog.Lines;

    /// <summary>The physics module, if one is plugged in.</summary>
    public Physics.IPhysicsBackend? Physics { get; set; }

    /// <summary>The drawing backend, if one is plugged in (none when headless).</summary>
    public Runtime.IFrameRenderer? Renderer { get; set; }

    /// <summary>Called for each opened URL (the platform layer decides what opening means).</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>After input, host messages and canvas dispatch, before physics.</summary>
    public event Action? EarlyUpdate;

    /// <summary>After LateUpdate, animation, layout and audio, before rendering.</summary>
    public event Action? PostLateUpdate;

    private volatile bool _quitRequested;

    /// <summary>Raised when the game asks to quit (or a signal handler on another thread does).</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>True while the application is paused (window lost focus).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Makes this the engine of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Loads the first scene (by name, alias or index) and builds it at once.</summary>
    public void Boot(string nameOrIndex)
    {
        MakeCurrent();
        Scenes.LoadScene(nameOrIndex);
        Scenes.ProcessEndOfFrame();
    }

    /// <summary>
    /// Queues a host message for delivery at the start of the next frame. Safe from any thread. A host that
    /// sends faster than frames run is held to <see cref="MaxQueuedHostMessages"/> messages and
    /// <see cref="MaxQueuedHostChars"/> characters: past them messages are dropped, with one log line for
    /// each run of drops. False when this one was dropped.
    /// </summary>
    public bool PostHostMessage(string target, string method, object? argument)
    {
        long chars = target.Length + method.Length + Runtime.HostMessage.ArgumentLength(argument);
        bool firstDrop;
        lock (_hostLock)
        {
            if (_hostMessages.Count < MaxQueuedHostMessages && _queuedHostChars + chars <= MaxQueuedHostChars)
            {
                _hostMessages.Enqueue(new Runtime.HostMessage(target, method, argument));
                _queuedHostChars += chars;
                return true;
            }
            firstDrop = _droppedHostMessages++ == 0;
        }
        if (firstDrop)
            Log.Warning($"Host messages arrive faster than the game reads them: dropping {OutsideText.ForLog(method, 64)} and later ones until the queue drains");
        return false;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time (see the class summary for the order).</summary>
    public void Step(double realDeltaSeconds)
    {
        MakeCurrent();
        World.ProcessDestroyQueue(); // destroys asked for between frames take effect before this frame's hooks
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        DeliverHostMessages();
        Ui.DispatchInput();
        EarlyUpdate?.Invoke();

        int steps = 0;
        while (Clock.TryTakeFixedStep() && steps++ < 20)
        {
            Clock.InFixedStep = true;
            World.RunPendingStarts();
            World.RunFixedUpdate();
            Physics?.Step(Clock.FixedDeltaTime);
            Routines.RunFixedPhase();
            Clock.InFixedStep = false;
        }

        World.RunPendingStarts();
        World.RunUpdate();
        Calls.RunDue();
        Routines.RunFramePhase();
        Tweens.Tick();
        World.RunLateUpdate();
        Animation.Run();   // final poses of the frame
        Ui.UpdateLayout(); // canvases see them
        Audio.Tick();      // voices on bones follow this frame's pose
        PostLateUpdate?.Invoke();

        Renderer?.Render(this);

        Routines.RunEndOfFramePhase();
        World.ProcessDestroyQueue();
        Scenes.ProcessEndOfFrame();
        World.ProcessDestroyQueue();
        World.CompactHookLists();
        Settings.Tick(Clock.UnscaledTime);
    }

    /// <summary>Runs frames of the fixed frame delta (1/60 s by default).</summary>
    public void RunFrames(int count)
    {
        for (int i = 0; i < count && !QuitRequested; i++) Step(Options.FixedFrameDelta);
    }

    /// <summary>Runs fixed frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / Options.FixedFrameDelta - 1e-9));

    /// <summary>Asks the loop to stop after this frame. Safe from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Tells every live behaviour the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        MakeCurrent();
        World.Broadcast(b => b.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Sends the quit hook to every live behaviour and flushes the settings.</summary>
    public void Shutdown()
    {
        MakeCurrent();
        World.Broadcast(static b => b.CallOnApplicationQuit(), "OnApplicationQuit");
        Settings.Flush();
    }

    public void Dispose()
    {
        if (_current == this) _current = null;
    }

    private void DeliverHostMessages()
    {
        int dropped;
        lock (_hostLock)
        {
            while (_hostMessages.Count > 0) _hostBatch.Enqueue(_hostMessages.Dequeue());
            _queuedHostChars = 0;
            dropped = _droppedHostMessages;
            _droppedHostMessages = 0;
        }
        if (dropped > 0) Log.Warning($"Host messages dropped while the queue was full: {dropped}");
        while (_hostBatch.Count > 0)
        {
            var m = _hostBatch.Dequeue();
            Runtime.MessageDelivery.Send(this, m.Target, m.Method, m.Argument);
        }
    }
}
