using System.Diagnostics;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// How long the start took, for <c>--bench</c>: the window and GL context opening, the first scene's load (its
/// build and merge), and from the window opening to the first frame drawn and to the first frame of the main menu.
/// Milliseconds; a mark not reached is left out.
/// </summary>
public sealed class StartupTimes
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Dictionary<string, double> _marks = new();
    private double? _windowOpened;
    private readonly HashSet<string> _reached = new();

    /// <summary>Milliseconds from the process start (the runtime's own start up included) to now.</summary>
    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public IReadOnlyDictionary<string, double> Marks => _marks;

    private readonly Dictionary<string, double> _started = new();

    /// <summary>A step named <paramref name="name"/> begins; <see cref="Stop"/> notes how long it took.</summary>
    public void Start(string name) => _started[name] = _watch.Elapsed.TotalMilliseconds;

    public void Stop(string name)
    {
        if (_started.Remove(name, out double start)) _marks[name + "Ms"] = _watch.Elapsed.TotalMilliseconds - start;
    }

    /// <summary>The window is about to open: later marks count from here.</summary>
    public void WindowOpening()
    {
        _windowOpened = _watch.Elapsed.TotalMilliseconds;
        _marks["processToWindowMs"] = SinceProcessStart();
    }

    /// <summary>
    /// Notes, once, the first time <paramref name="name"/> happens after the window began to open. Called every frame,
    /// so a mark already noted costs a set lookup and no garbage.
    /// </summary>
    public void Reached(string name)
    {
        if (_windowOpened is not { } opened || !_reached.Add(name)) return;
        _marks["windowTo" + name + "Ms"] = _watch.Elapsed.TotalMilliseconds - opened;
    }
}
