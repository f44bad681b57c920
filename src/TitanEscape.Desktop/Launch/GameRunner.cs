using TitanEscape.Desktop.Dump;
using TitanEscape.Desktop.Scripting;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// The main loop: before each frame the script applies what is due, then the engine runs one frame;
/// stops on quit, on the frame/second limits, on a closed window or on a failed script line.
/// </summary>
public sealed class GameRunner
{
    /// <summary>Headless runs with no limit and no script stop after this much unscaled time.</summary>
    public const double DefaultHeadlessSeconds = 10.0;

    /// <summary>The longest headless run, in seconds of unscaled time: a headless run always ends by itself.</summary>
    public const int MaxHeadlessSeconds = 3600;

    private readonly GameEngine _engine;
    private readonly IFrameHost _host;
    private readonly LaunchOptions _options;
    private readonly ScriptRunner? _script;

    public GameRunner(GameEngine engine, IFrameHost host, LaunchOptions options, ScriptRunner? script)
    {
        _engine = engine;
        _host = host;
        _options = options;
        _script = script;
    }

    /// <summary>Runs until a stop condition; returns the exit code (0, or 3 for a failed script line).</summary>
    public int Run()
    {
        double? limitSeconds = _options.Seconds;
        if (_options.Headless && _options.Frames is null && limitSeconds is null)
            limitSeconds = _script is null ? DefaultHeadlessSeconds : _script.EndTime + 1.0;

        while (true)
        {
            if (_options.Frames is { } maxFrames && _engine.Clock.FrameCount >= maxFrames) break;
            if (limitSeconds is { } maxSeconds && _engine.Clock.UnscaledTime >= maxSeconds - 1e-9) break;
            if (_engine.QuitRequested || _host.CloseRequested) break;

            double delta = _host.BeginFrame(_engine);
            _script?.BeforeFrame(_engine, _engine.Clock.UnscaledTime);
            if (_script?.Failure is not null || _script?.QuitRequested == true) break;
            _engine.Step(delta);
            _host.EndFrame(_engine);
        }
        return _script?.Failure is null ? 0 : 3;
    }
}
