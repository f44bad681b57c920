using System.Diagnostics;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Plays the started mission with the <see cref="Pilot"/>: before each frame it reads what the player sees, ends the
/// mission on the success or failure panel, gives it up at the time limit (seconds of unscaled time from the mission's
/// start) with what the pilot was doing, and otherwise hands the pilot's controls to the input model. With more than
/// one mission to play, a win is followed by Next on the success panel and the mission that loads is played too.
/// Nothing else of the game is touched.
/// </summary>
public sealed class AutoplayRunner
{
    /// <summary>The time limit of a mission when the run names none, seconds of unscaled time.</summary>
    public const double DefaultLimitSeconds = 300;

    private readonly GameEngine _engine;
    private readonly PlayerViewReader _reader;
    private readonly Pilot _pilot;
    private readonly InputDriver _driver;
    private readonly PilotControls _controls = new();
    private readonly double _limit;
    private readonly int _missions;
    private readonly int? _firstMission;
    private readonly List<AutoplayResult> _results = new();
    private readonly Stopwatch _wall = new();
    private double _missionStart;
    private double _endedAt;
    private double _wallStart;
    private double? _playGameStart;
    private double? _playStart;
    private int? _mission;
    private PlayerView? _last;
    private bool _finished;

    public AutoplayRunner(GameEngine engine, int? mission, double limitSeconds = DefaultLimitSeconds, int missions = 1)
    {
        _engine = engine;
        _firstMission = mission;
        _limit = limitSeconds;
        _missions = Math.Max(1, missions);
        _reader = new PlayerViewReader(engine);
        _pilot = new Pilot(PilotKeys.From(engine.Input));
        _driver = new InputDriver(engine.Input);
    }

    /// <summary>The end of each mission played, in order.</summary>
    public IReadOnlyList<AutoplayResult> Results => _results;

    /// <summary>The end of the last mission played, once it came.</summary>
    public AutoplayResult? Result => _results.Count > 0 ? _results[^1] : null;

    public bool Finished => _finished;

    /// <summary>0 when every mission was won, else the code of the first that was not.</summary>
    public int ExitCode => _results.FirstOrDefault(r => r.Outcome != AutoplayOutcome.Won)?.ExitCode ?? (_results.Count == 0 ? AutoplayResult.GaveUpExitCode : 0);

    /// <summary>What the pilot is doing now.</summary>
    public string Doing => _pilot.Doing;

    public void BeforeFrame()
    {
        if (_finished) return;
        if (!_wall.IsRunning) _wall.Start();
        var view = _reader.Read();
        var before = _last;
        _last = view;
        if (before is not null && view.SceneVisit != before.SceneVisit)
        {
            StartMission(view);
            if (!view.InLevel)
            {
                End(view, AutoplayOutcome.GaveUp, $"Next led to {view.Scene}, which holds no mission to play");
                return;
            }
        }
        if (_playStart is null && before is { Panel: PanelKind.Play } && view.Panel != PanelKind.Play)
        {
            _playStart = view.UnscaledTime;
            _playGameStart = view.GameTime;
            _mission = _results.Count == 0 ? _firstMission : Keys.GlobalScripts.CurrLevelIndex;
        }

        bool ended = before?.Panel is PanelKind.Success or PanelKind.Failure;
        if (view.Panel == PanelKind.Success && !ended) End(view, AutoplayOutcome.Won, "the success panel opened");
        else if (view.Panel == PanelKind.Failure && !ended) End(view, AutoplayOutcome.Lost, $"the failure panel opened{HealthNote(view)} while {_pilot.Doing}");
        else if (view.Panel is not (PanelKind.Success or PanelKind.Failure) && view.UnscaledTime - _missionStart >= _limit - 1e-9)
            End(view, AutoplayOutcome.GaveUp, $"no end panel within the time limit of {_limit:0} s; last {_pilot.Doing}{HealthNote(view)}");
        else if (!view.InLevel && view.UnscaledTime - _missionStart > NextPatience)
            End(view, AutoplayOutcome.GaveUp, $"{view.Scene} holds no mission to play (start a level with --scene)");
        else if (view.Panel == PanelKind.Success && view.UnscaledTime - _endedAt > NextPatience)
            Stop($"Next on the success panel led nowhere in {NextPatience:0} s");
        if (_finished) return;

        _pilot.NextOnSuccess = _results.Count < _missions;
        _pilot.Decide(view, _engine.Navigation.Current, _controls);
        _driver.Apply(_controls);
        if (view.Frame % TraceFrames == 0 || Phase(_pilot.Doing) != Phase(_lastDoing)) Trace(view);
    }

    /// <summary>How long Next may take to load the next mission (and a first scene to show a level), seconds.</summary>
    private const double NextPatience = 10;

    /// <summary>Ends a run that stopped before an end panel (closed window, a frame limit).</summary>
    public void Stop(string why)
    {
        if (_finished) return;
        _finished = true;
        _driver.ReleaseAll();
        // A stop on an end panel adds nothing: that mission's result is in.
        if (_results.Count > 0 && _last?.Panel is PanelKind.Success or PanelKind.Failure) return;
        var view = _last ?? _reader.Read();
        _results.Add(ResultOf(view, AutoplayOutcome.GaveUp, $"{why}; last {_pilot.Doing}{HealthNote(view)}"));
    }

    private void StartMission(PlayerView view)
    {
        _missionStart = view.UnscaledTime;
        _wallStart = _wall.Elapsed.TotalSeconds;
        _playStart = null;
        _playGameStart = null;
        _mission = null;
    }

    private void End(PlayerView view, AutoplayOutcome outcome, string reason)
    {
        _endedAt = view.UnscaledTime;
        _results.Add(ResultOf(view, outcome, reason));
        _engine.Log.Info("autoplay: " + _results[^1].Line());
        if (outcome != AutoplayOutcome.Won || _results.Count >= _missions || !view.InLevel)
        {
            _finished = true;
            _driver.ReleaseAll();
        }
    }

    private AutoplayResult ResultOf(PlayerView view, AutoplayOutcome outcome, string reason)
    {
        double wall = Math.Max(1e-6, _wall.Elapsed.TotalSeconds - _wallStart);
        return new AutoplayResult(outcome, view.Scene, _mission ?? _firstMission,
            view.GameTime - (_playGameStart ?? view.GameTime), view.UnscaledTime - (_playStart ?? view.UnscaledTime),
            view.Health, (view.UnscaledTime - _missionStart) / wall, reason);
    }

    private static string HealthNote(PlayerView view) => view.Health is { } h ? $" (hero's health {h:P0})" : "";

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
}
