using TitanEscape.Desktop.Autopilot;
using TitanEscape.Desktop.Dump;
using TitanEscape.Desktop.Scripting;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// The main loop: before each frame the script applies what is due and the autopilot its controls, then the engine
/// runs one frame; stops on quit, on the frame/second limits, on a closed window, on a failed script line or when the
/// autopilot's run is over (it keeps its own time limit).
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
    private readonly AutoplayRunner? _autoplay;

    /// <summary>Where the first frame and the first menu frame are noted (for <c>--bench</c>).</summary>
    public StartupTimes? Startup { get; init; }

    public GameRunner(GameEngine engine, IFrameHost host, LaunchOptions options, ScriptRunner? script, AutoplayRunner? autoplay = null)
    {
        _engine = engine;
        _host = host;
        _options = options;
        _script = script;
        _autoplay = autoplay;
    }

    /// <summary>
    /// Runs until a stop condition; returns the exit code (0, 3 for a failed script line, the autoplay result's code
    /// for an autoplayed run).
    /// </summary>
    public int Run()
    {
        double? limitSeconds = _autoplay is null ? _options.Seconds : null;
        if (_options.Headless && _options.Frames is null && limitSeconds is null && _autoplay is null)
            limitSeconds = _script is null ? DefaultHeadlessSeconds : _script.EndTime + 1.0;

        while (true)
        {
            if (_options.Frames is { } maxFrames && _engine.Clock.FrameCount >= maxFrames) break;
            if (limitSeconds is { } maxSeconds && _engine.Clock.UnscaledTime >= maxSeconds - 1e-9) break;
            if (_engine.QuitRequested || _host.CloseRequested) break;

            double delta = _host.BeginFrame(_engine);
            _script?.BeforeFrame(_engine, _engine.Clock.UnscaledTime);
            if (_script?.Failure is not null || _script?.QuitRequested == true) break;
            _autoplay?.BeforeFrame();
            if (_autoplay?.Finished == true) break;
            _engine.Step(delta);
            _host.EndFrame(_engine);
            if (Startup is { } startup)
            {
                startup.Reached("FirstFrame");
                if (_engine.Scenes.ActiveScene.Name == Keys.SceneNames.MainMenu_KR4) startup.Reached("FirstMenuFrame");
            }
        }
        if (_autoplay is not null)
        {
            _autoplay.Stop(_host.CloseRequested ? "the window was closed" : "the run stopped first");
            return _script?.Failure is null ? _autoplay.ExitCode : 3;
        }
        return _script?.Failure is null ? 0 : 3;
    }
}
