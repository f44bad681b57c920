/*
 * Turns the arguments into one finished run and an exit code. Run works in a fixed order: parse,
 * hand over to RunMatrix if a matrix was asked for, check the script, claim the data folder, open
 * the logs, build the engine, then choose a headless or window host and let GameRunner loop. The
 * outputs are written after the loop, while engine and host are still alive. Bad input returns
 * early with one line on stderr, and whatever was opened by then is released by the using scopes
 * and the final block.
 */
using TitanEscape.Desktop.Autopilot;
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
/// 2 bad command line, script or output path, 3 a failed script line, 4 an autoplayed mission lost (or a matrix
/// mission not won), 5 an autoplayed mission given up at its time limit; 130 and 143 after SIGINT and SIGTERM.
/// </summary>
public static class Launcher
{
    /// <summary>The game's own log in the data folder, rewritten each run; the run before is kept beside it.</summary>
    public const string LogFileName = "titan-escape.log";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // The same table goes to the parser and to the engine, so both work from one set of build
        // settings.
        var buildTable = GameWiring.CreateBuildTable();
        var parsed = LaunchCommandLine.Parse(args, stdout, buildTable);
        if (parsed.HelpShown) return 0;
        if (parsed.Options is not { } options)
        {
            foreach (var e in parsed.Errors) stderr.WriteLine($"titan-escape: {e}");
            stderr.WriteLine("titan-escape: try --help");
            return 2;
        }
        // Leaves before this process touches a data folder, log or engine; of the remaining
        // options only the report path is passed on.
        if (options.MatrixPath is { } matrixPath) return RunMatrix(matrixPath, options.MatrixReportPath, stdout, stderr);

        // Stays null without a script. The file is parsed before the data folder is made, so a bad
        // script ends the run with nothing created.
        ScriptRunner? script = null;
        IReadOnlyList<ScriptCommand> commands = [];
        if (options.ScriptPath is { } scriptPath)
        {
            var result = ScriptParser.Parse(File.ReadAllText(scriptPath), Path.GetFileName(scriptPath));
            if (result.Error is not null)
            {
                stderr.WriteLine($"titan-escape: {result.Error}");
                return 2;
            }
            commands = result.Commands;
            // Only headless runs have this limit. The comparison is strict, so a command exactly
            // at MaxHeadlessSeconds is accepted, and the first later one in list order is reported
            // with its line.
            if (options.Headless && commands.FirstOrDefault(c => c.Time > GameRunner.MaxHeadlessSeconds) is { } late)
            {
                stderr.WriteLine($"titan-escape: {Path.GetFileName(scriptPath)}:{late.Line}: a headless run lasts at most {GameRunner.MaxHeadlessSeconds} s: {late.Text}");
                return 2;
            }
        }

        var paths = new AppPaths();
        // A relative folder is resolved against the current directory here, so the paths built
        // from it later are absolute.
        if (options.DataDir is { } dataDir) paths.PersistentDataPath = Path.GetFullPath(dataDir);
        try
        {
            paths.EnsurePersistentDataPath();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"titan-escape: the data folder '{paths.PersistentDataPath}' cannot be made ({e.Message}); pick another with --data-dir");
            return 2;
        }

        var console = new ConsoleLogSink(stdout) { MinimumLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning };
        var logger = new Logger(console);
        // Declared outside the try so that the finally block can close each opened file on every
        // way out, early returns and exceptions included.
        var sinks = new List<FileLogSink>();
        try
        {
            // A log the user asked for by path must open or the run stops with 2; the data
            // folder's own log is optional and costs only a message.
            if (options.LogPath is { } logPath)
            {
                try
                {
                    sinks.Add(new FileLogSink(logPath, append: false));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    stderr.WriteLine($"titan-escape: --log cannot write '{logPath}': {e.Message}");
                    return 2;
                }
            }

            // The lock comes before the data folder's log, because opening that log renames the
            // existing one. A second copy without the lock would otherwise move the file the first
            // is writing.
            bool locked = DataFolderLock.TryTake(paths.PersistentDataPath, out var folderLock, out var lockWhy);
            // Using variables are disposed in reverse order, so the engine declared below is gone
            // before the lock is released.
            using var heldLock = folderLock;
            if (locked && OpenDataFolderLog(paths.PersistentDataPath, stderr) is { } dataLog) sinks.Add(dataLog);
            // Sinks are attached before the warning below, so a --log file receives it too.
            foreach (var sink in sinks) logger.AddSink(sink);
            if (!locked)
                logger.Warning($"Another copy of the game is using the data folder '{paths.PersistentDataPath}' ({lockWhy}); this one runs with saving off.");

            // Without the lock the store is read-only, which keeps two copies from overwriting
            // each other's settings.
            var settings = new FileSettingsStore(Path.Combine(paths.PersistentDataPath, "settings.json"), logger, readOnly: !locked);
            using var engine = new GameEngine(new EngineOptions
            {
                BuildTable = buildTable,
                Settings = settings,
                Logger = logger,
                Paths = paths,
                // An autoplayed run is seeded even without --seed, so it plays the same each time.
                Seed = options.Seed ?? (options.Autoplay ? MissionMatrix.Seed : null),
            });

            // Must precede the host: WindowFrameHost.TryOpen takes size, fullscreen and vsync from
            // engine.Display.
            GameWiring.LoadOptions(engine, options);
            IFrameHost host;
            var startup = new StartupTimes();
            // A headless run never calls WindowOpening, so StartupTimes.Reached returns at once
            // and its bench has no "windowTo" marks.
            if (options.Headless) host = new HeadlessFrameHost(keepSamples: options.BenchPath is not null, realTime: options.RealTime);
            else if (!OpenWindow(engine, options, startup, out host, out var why))
            {
                stderr.WriteLine($"titan-escape: cannot open a window ({why}); run with --headless to play without one");
                return 1;
            }

            // The signal handlers are removed first, then the host closes, and the engine outlives
            // both because its using scope is wider.
            using (host)
            using (var signals = new ShutdownSignals(engine))
            {
                GameWiring.Install(engine, options);
                var surface = GameWiring.CreateScriptSurface(engine, host);
                // The test is on the path, not on the number of commands, so an empty script still
                // gets a runner.
                if (options.ScriptPath is not null) script = new ScriptRunner(commands, surface);
                ObjectJam.Install(engine, options.Jam);
                var autoplay = options.Autoplay
                    ? new AutoplayRunner(engine, options.Mission, options.Seconds ?? AutoplayRunner.DefaultLimitSeconds, options.AutoplayMissions)
                    : null;

                startup.Start("firstSceneLoad");
                // Everything that has to be present for the first scene, the wiring and the jams
                // included, is installed above this call. The Start and Stop around it yield the
                // mark "firstSceneLoadMs".
                engine.Boot(options.Scene ?? "0");
                startup.Stop("firstSceneLoad");
                var exitCode = new GameRunner(engine, host, options, script, autoplay) { Startup = startup }.Run();
                if (script?.Failure is { } failure) stderr.WriteLine($"titan-escape: {failure}");
                foreach (var played in autoplay?.Results ?? []) stdout.WriteLine(played.Line());

                // Comes before the outputs, so the state dump describes the engine after its
                // shutdown.
                engine.Shutdown();
                bool written = true;
                // The &= operator evaluates its right side even when written is already false, so
                // one failed output does not skip the next.
                if (options.DumpStatePath is { } dumpPath)
                    written &= TryWrite("state dump", dumpPath, p => StateDump.Write(p, engine, GameWiring.CreateProbe(engine)), stderr);
                // A missing screenshot is only reported; unlike the other outputs it leaves the
                // exit code alone.
                if (options.ScreenshotPath is { } shot && !host.TrySaveScreenshot(shot, out var shotWhy))
                    stderr.WriteLine($"titan-escape: no screenshot: {shotWhy}");
                if (options.DrawListPath is { } drawList && !host.TrySaveDrawList(drawList, out var listWhy))
                {
                    stderr.WriteLine($"titan-escape: no draw list: {listWhy}");
                    written = false;
                }
                if (options.BenchPath is { } bench)
                    written &= TryWrite("frame statistics", bench, p => host.WriteBench(p, startup.Marks), stderr);
                GameWiring.Shutdown(engine);
                // A signal's code wins over everything else: after SIGINT the result is 130 even
                // if an output failed.
                if (signals.ExitCode is { } signalled) return signalled;
                // A failed output shows only when the run itself was fine: 0 becomes 2, but a lost
                // mission's 4 stays 4.
                return exitCode == 0 && !written ? 2 : exitCode;
            }
        }
        finally
        {
            foreach (var sink in sinks) sink.Dispose();
        }
    }

    /// <summary>
    /// WindowOpening sets the zero point for later Reached calls, so it goes first: opening at 40
    /// ms and a mark reached at 250 ms gives 210. The "windowOpenMs" mark is noted even when
    /// opening fails.
    /// </summary>
    private static bool OpenWindow(GameEngine engine, LaunchOptions options, StartupTimes startup, out IFrameHost host, out string why)
    {
        startup.WindowOpening();
        startup.Start("windowOpen");
        bool opened = GameWiring.TryOpenWindow(engine, options, out host, out why);
        startup.Stop("windowOpen");
        return opened;
    }

    /// <summary>Runs a matrix file (see <see cref="MissionMatrix"/>): 0 when every mission was won, 4 otherwise, 2 for a bad file.</summary>
    private static int RunMatrix(string path, string? reportPath, TextWriter stdout, TextWriter stderr)
    {
        var (rows, error) = MatrixRow.ParseFile(File.ReadAllText(path), Path.GetFileName(path));
        // A file that parses but holds no rows counts as bad, so an empty matrix cannot pass as
        // all won.
        if (error is not null || rows.Count == 0)
        {
            stderr.WriteLine($"titan-escape: {error ?? $"{path} lists no mission"}");
            return 2;
        }
        var matrix = new MissionMatrix(stdout);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var results = matrix.Run(rows);
        var table = MatrixReport.Table(rows, results);
        var summary = MatrixReport.Summary(results, watch.Elapsed, matrix.Jobs);
        stdout.WriteLine();
        stdout.Write(table);
        stdout.WriteLine(summary);
        // The table is already on stdout by now. A report that cannot be written returns 2, even
        // if missions were also lost.
        if (reportPath is not null && !TryWrite("matrix report", reportPath, p => OutputFile.WriteAllText(p, MatrixReport.Page(table, summary)), stderr)) return 2;
        return results.All(r => r.Outcome == AutoplayOutcome.Won) ? 0 : MissionMatrix.NotAllWonExitCode;
    }

    /// <summary>The game's log file in the data folder; the previous run's is kept as ".1". Null (with one line) when it cannot be opened.</summary>
    private static FileLogSink? OpenDataFolderLog(string folder, TextWriter stderr)
    {
        var path = Path.Combine(folder, LogFileName);
        try
        {
            // Only one older log is kept: after three runs the plain name holds the third, ".1"
            // the second, and the first is gone.
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            return new FileLogSink(path, append: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"titan-escape: no log file in the data folder ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Turns the expected file and path errors into a message and false; any other exception passes
    /// through to the caller.
    /// </summary>
    private static bool TryWrite(string what, string path, Action<string> write, TextWriter stderr)
    {
        try
        {
            write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"titan-escape: the {what} could not be written to '{path}': {e.Message}");
            return false;
        }
    }
}
