using System.Diagnostics;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Plays the started mission with the <see cref="Pilot"/>: before each frame it reads what the player sees, ends the
/// run on the success or failure panel, gives up at the time limit (seconds of unscaled time since the start) with
/// what the pilot was doing, and otherwise hands the pilot's controls to the input model. Nothing else of the game is
/// touched.
/// </summary>
public sealed class AutoplayRunner
{
    /// <summary>The time limit of a run that names none, seconds of unscaled time.</summary>
    public const double DefaultLimitSeconds = 300;

    private readonly GameEngine _engine;
    private readonly PlayerViewReader _reader;
    private readonly Pilot _pilot;
    private readonly InputDriver _driver;
    private readonly PilotControls _controls = new();
    private readonly double _limit;
    private readonly int? _mission;
    private readonly Stopwatch _wall = new();
    private double? _playGameStart;
    private double? _playStart;
    private PlayerView? _last;

    public AutoplayRunner(GameEngine engine, int? mission, double limitSeconds = DefaultLimitSeconds)
    {
        _engine = engine;
        _mission = mission;
        _limit = limitSeconds;
        _reader = new PlayerViewReader(engine);
        _pilot = new Pilot(PilotKeys.From(engine.Input));
        _driver = new InputDriver(engine.Input);
    }

    /// <summary>The end of the run, once it came.</summary>
    public AutoplayResult? Result { get; private set; }

    public bool Finished => Result is not null;

    /// <summary>What the pilot is doing now.</summary>
    public string Doing => _pilot.Doing;

    public void BeforeFrame()
    {
        if (Finished) return;
        if (!_wall.IsRunning) _wall.Start();
        var view = _reader.Read();
        if (_playStart is null && _last is { Panel: PanelKind.Play } && view.Panel != PanelKind.Play)
        {
            _playStart = view.UnscaledTime;
            _playGameStart = view.GameTime;
        }
        _last = view;
        switch (view.Panel)
        {
            case PanelKind.Success:
                Finish(view, AutoplayOutcome.Won, "the success panel opened");
                return;
            case PanelKind.Failure:
                Finish(view, AutoplayOutcome.Lost, $"the failure panel opened{HealthNote(view)} while {_pilot.Doing}");
                return;
        }
        if (view.UnscaledTime >= _limit - 1e-9)
        {
            Finish(view, AutoplayOutcome.GaveUp, $"no end panel within the time limit of {_limit:0} s; last {_pilot.Doing}{HealthNote(view)}");
            return;
        }
        _pilot.Decide(view, _engine.Navigation.Current, _controls);
        _driver.Apply(_controls);
        if (view.Frame % TraceFrames == 0 || Phase(_pilot.Doing) != Phase(_lastDoing)) Trace(view);
    }

    // Half a second of play a line, and each change of plan: enough to follow a run in its log.
    private const int TraceFrames = 30;
    private string _lastDoing = "";

    private static string Phase(string doing) => doing.Split(" (")[0];

    private void Trace(PlayerView view)
    {
        _lastDoing = _pilot.Doing;
        var p = view.HeroPosition;
        _engine.Log.Info(FormattableString.Invariant(
            $"autoplay {view.UnscaledTime:0.00}s at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) facing {view.HeroYaw:0}: {_pilot.Doing}"));
    }

    /// <summary>Ends a run that stopped before an end panel (closed window, a frame limit).</summary>
    public void Stop(string why)
    {
        if (Finished) return;
        var view = _last ?? _reader.Read();
        Finish(view, AutoplayOutcome.GaveUp, $"{why}; last {_pilot.Doing}{HealthNote(view)}");
    }

    private void Finish(PlayerView view, AutoplayOutcome outcome, string reason)
    {
        _driver.ReleaseAll();
        double wall = Math.Max(1e-6, _wall.Elapsed.TotalSeconds);
        Result = new AutoplayResult(outcome, view.Scene, _mission,
            view.GameTime - (_playGameStart ?? view.GameTime), view.UnscaledTime - (_playStart ?? view.UnscaledTime),
            view.Health, view.UnscaledTime / wall, reason);
    }

    private static string HealthNote(PlayerView view) => view.Health is { } h ? $" (hero's health {h:P0})" : "";
}
