/*
 * Runs the program from arguments to exit code, checking cheap things first and building the
 * engine only once the command line and script are valid. The order matters: data folder before
 * settings, engine before frame host, installed modules before boot. After the loop, the reports
 * are written while the engine and host still exist.
 */
using TitanEscape.Desktop.Dump;
using TitanEscape.Desktop.Scripting;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Settings;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// Wires the executable: command line → engine with its stores, physics and game → frame host (window or
/// headless) → main loop → dump, screenshot and statistics at exit. Exit codes: 0 done, 1 no display,
/// 2 bad command line or script, 3 a failed script line.
/// </summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var parsed = LaunchCommandLine.Parse(args, stdout);
        // Help also leaves Options null, so testing it later would return 2 instead of 0.
        if (parsed.HelpShown) return 0;
        if (parsed.Options is not { } options)
        {
            foreach (var e in parsed.Errors) stderr.WriteLine($"titan-escape: {e}");
            stderr.WriteLine("titan-escape: try --help");
            return 2;
        }

        ScriptRunner? script = null;
        IReadOnlyList<ScriptCommand> commands = [];
        if (options.ScriptPath is { } scriptPath)
        {
            // Parsed ahead of the engine, so a syntax error returns 2 without opening a window or
            // creating the settings store.
            var result = ScriptParser.Parse(File.ReadAllText(scriptPath), Path.GetFileName(scriptPath));
            if (result.Error is not null)
            {
                stderr.WriteLine($"titan-escape: {result.Error}");
                return 2;
            }
            commands = result.Commands;
        }

        var paths = new AppPaths();
        // Must precede EnsurePersistentDataPath below, which decides where settings.json lives.
        if (options.DataDir is { } dataDir) paths.PersistentDataPath = Path.GetFullPath(dataDir);
        var logger = new Logger(new ConsoleLogSink());
        FileLogSink? fileLog = null;
        if (options.LogPath is { } logPath)
        {
            // Each run starts a fresh log instead of extending the last one.
            fileLog = new FileLogSink(logPath, append: false);
            logger.AddSink(fileLog);
        }

        var settings = new FileSettingsStore(Path.Combine(paths.EnsurePersistentDataPath(), "settings.json"), logger);
        // Declared outside the host's using block, so the engine is disposed after the host, and
        // also when no window opens.
        using var engine = new GameEngine(new EngineOptions
        {
            BuildTable = GameWiring.CreateBuildTable(),
            Settings = settings,
            Logger = logger,
            Paths = paths,
            Seed = options.Seed,
        });

        IFrameHost host;
        if (options.Headless) host = new HeadlessFrameHost();
        else if (!GameWiring.TryOpenWindow(engine, options, out host, out var why))
        {
            stderr.WriteLine($"titan-escape: cannot open a window ({why}); run with --headless to play without one");
            return 1;
        }

        using (host)
        {
            // Physics, platform and analytics must be in place before Boot starts the first scene.
            GameWiring.Install(engine, options);
            var surface = GameWiring.CreateScriptSurface(engine, host);
            // Tests the path, not the command count: an empty script still gets a runner, whose
            // EndTime then sets the headless limit instead of the 10-second default.
            if (options.ScriptPath is not null) script = new ScriptRunner(commands, surface);

            engine.Boot(options.Scene ?? "0");
            var exitCode = new GameRunner(engine, host, options, script).Run();
            if (script?.Failure is { } failure) stderr.WriteLine($"titan-escape: {failure}");

            // Runs before the dump, so the dump records the state that shutdown leaves; the engine
            // must stay readable until it is disposed.
            engine.Shutdown();
            if (options.DumpStatePath is { } dumpPath) StateDump.Write(dumpPath, engine, GameWiring.CreateProbe(engine));
            // A missing screenshot only prints a message; the exit code stays that of the run.
            if (options.ScreenshotPath is { } shot && !host.TrySaveScreenshot(shot, out var shotWhy))
                stderr.WriteLine($"titan-escape: no screenshot: {shotWhy}");
            if (options.BenchPath is { } bench) host.WriteBench(bench);
            // Kept after the dump because the probe reads host commands and opened URLs through
            // GameBootstrap.
            GameWiring.Shutdown(engine);
            // Closed after both shutdown calls, so lines they log can still reach the file.
            fileLog?.Dispose();
            return exitCode;
        }
    }
}
