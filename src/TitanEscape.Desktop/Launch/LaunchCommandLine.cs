/*
 * Turns the argument array into a LaunchOptions, or into a list of messages about what is wrong
 * with it. Parse declares the options, lets System.CommandLine split the arguments, then converts
 * and checks the values with the helpers below. The helpers do not throw on bad input: they add to
 * a shared error list or return the reason as text, so one run can report several mistakes
 * together. Options are built only when that list is still empty. Disk checks only look; no file
 * or folder is created here.
 */
using System.CommandLine;
using System.Globalization;
using TitanEscape.Engine.Scenes;
using TitanEscape.Platform;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// Parses the executable's options. Errors come back as plain text (never a .NET type name); the caller
/// exits with code 2. Everything that can be checked before the game starts is checked here: numbers,
/// the scene, the host, and output paths that could never be written.
/// </summary>
public static class LaunchCommandLine
{
    /// <summary>
    /// Has three shapes: options with no errors; null options with at least one error; or null
    /// options, no errors and HelpShown true. Callers must look at HelpShown before treating null
    /// options as a failure.
    /// </summary>
    public sealed record Result(LaunchOptions? Options, IReadOnlyList<string> Errors, bool HelpShown);

    /// <summary>
    /// Without a scene table the game's own is built, so a caller can pass a smaller one. Help goes
    /// to the console unless a writer is given.
    /// </summary>
    public static Result Parse(string[] args, TextWriter? helpOut = null, SceneBuildTable? scenes = null)
    {
        scenes ??= GameWiring.CreateBuildTable();
        // Made once, for both the --scene help text and the message about an unknown scene.
        var sceneList = SceneList(scenes);
        var headless = new Option<bool>("--headless") { Description = "No window and no audio; frames advance at a fixed 1/60 s" };
        var scene = new Option<string?>("--scene") { Description = $"Start at this scene (name or build index) instead of build index 0: {sceneList}" };
        // Numbers are declared as text, here and below, so that WholeNumber and Seconds word the
        // errors; a typed option would leave the wording to the library.
        var mission = new Option<string?>("--mission") { Description = "Mission index set before the first scene starts" };
        var frames = new Option<string?>("--frames") { Description = "Quit after N frames" };
        var seconds = new Option<string?>("--seconds") { Description = "Quit after S seconds of unscaled time" };
        var script = new Option<string?>("--script") { Description = "Drive input from a script file" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Settings and persistent data folder" };
        var host = new Option<string>("--host") { Description = "Host application: none | demo | tcp:127.0.0.1:PORT", DefaultValueFactory = _ => "demo" };
        var dump = new Option<string?>("--dump-state") { Description = "At exit, write the game state as JSON to FILE" };
        var screenshot = new Option<string?>("--screenshot") { Description = "At exit (window mode), save a PNG of the last frame" };
        var bench = new Option<string?>("--bench") { Description = "Write frame-time statistics as JSON to FILE" };
        var drawList = new Option<string?>("--draw-list") { Description = "At exit (window mode), write the last frame's draw calls to FILE for tools/TitanEscape.FloorReplay" };
        var seed = new Option<string?>("--seed") { Description = "Seed of the game's random source" };
        var size = new Option<string?>("--size") { Description = "Window size WxH (default 1280x720)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Do not wait for the display's refresh" };
        var fixedStep = new Option<bool>("--fixed-step") { Description = "Window mode: every frame advances the game by exactly 1/60 s, as headless, so a script plays out the same (for screenshots of scripted play)" };
        var realTime = new Option<bool>("--real-time") { Description = "Headless: hold frames to the wall clock (60 a second), so a long-lived run lasts as long as its game time says (fault tools)" };
        var log = new Option<string?>("--log") { Description = "Also write log lines to FILE" };
        var verbose = new Option<bool>("--verbose") { Description = "Show the game's info lines on the console too (they always go to the log file in the data folder)" };
        var variant = new Option<string?>("--variant") { Description = "Boot scene: store (ad consent and privacy text) | channel (privacy screen and host loader); default: the build setting" };
        var probe = new Option<string?>("--probe-url") { Description = "Address of the start-up connectivity probe (tests point it at a local file)" };
        var today = new Option<string?>("--today") { Description = "The date the game believes it is, YYYY-MM-DD (sign-in calendar)" };
        var autoplay = new Option<bool>("--autoplay") { Description = "The autopilot plays the started mission from its Play panel to its end through the controls; prints one result line (exit 4 lost, 5 gave up at the --seconds limit, 300 by default)" };
        var autoplayMissions = new Option<string?>("--autoplay-missions") { Description = "With --autoplay: after each win press Next and play the mission it loads too, K missions in all (the city and the gang yard play on)" };
        var matrix = new Option<string?>("--matrix") { Description = "Autoplay every mission of FILE, each headless in its own process, and print the table (exit 4 unless all are won)" };
        var matrixReport = new Option<string?>("--matrix-report") { Description = "With --matrix: also write the table as a Markdown page to FILE" };
        // One name per --jam: two objects need --jam A --jam B, because in --jam A B the second
        // word does not belong to the option.
        var jam = new Option<string[]>("--jam") { Description = "Keep the colliders of objects named NAME switched off (a deliberate fault, for testing the matrix)", AllowMultipleArgumentsPerToken = false };
        var adNetworks = new Option<string?>("--ad-networks") { Description = "How the stand-in ad networks answer: loaded (default) | closed | failed, and NETWORK=ANSWER items, e.g. failed,chartboost=loaded" };

        // An option must be listed here as well as declared above, or the parser rejects it as
        // unknown.
        var root = new RootCommand("Titan Escape — a super-powered hero breaks out of prison")
        {
            headless, scene, mission, frames, seconds, script, dataDir, host, dump, screenshot, bench, drawList, seed, size, fullscreen, noVsync, fixedStep, realTime, log, verbose, probe,
            today, variant, adNetworks, autoplay, autoplayMissions, matrix, matrixReport, jam,
        };

        var parsed = root.Parse(args);
        // Tested before the parse errors, so asking for help works even beside a mistyped option.
        // --version takes the same way out and also reports HelpShown.
        if (args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            parsed.Invoke(new InvocationConfiguration { Output = helpOut ?? Console.Out });
            return new Result(null, [], true);
        }

        // Errors in the syntax end the parse at once, since the values behind them cannot be
        // relied on. Past this point the list is empty and collects the errors of all the checks
        // that follow.
        var errors = parsed.Errors.Select(e => e.Message).ToList();
        if (errors.Count > 0) return new Result(null, errors, false);

        // The defaults stay only when --size is absent, because TryParseSize overwrites both, even
        // on failure: "800x" leaves 800 and 0. Such values go no further, as the error added here
        // stops the options from being built.
        int width = 1280, height = 720;
        if (parsed.GetValue(size) is { } sizeText && !TryParseSize(sizeText, out width, out height))
            errors.Add($"--size must look like 1280x720, not '{sizeText}'");
        var hostText = parsed.GetValue(host) ?? "demo";
        // Only checks the form. The parsed result is dropped and the text itself is passed on in
        // the options.
        if (!HostSpec.TryParse(hostText, out _, out var hostError)) errors.Add($"--host: {hostError}");
        var sceneText = parsed.GetValue(scene);
        // Resolves a name or a build index, but the options keep the text as it was typed.
        if (sceneText is not null && scenes.Resolve(sceneText) is null)
            errors.Add($"--scene: there is no scene '{sceneText}'; the scenes are {sceneList}");
        // int.MinValue as the minimum means no lower bound, so negative missions and seeds are
        // accepted.
        int? missionIndex = WholeNumber(parsed.GetValue(mission), "--mission", int.MinValue, errors);
        // Zero is allowed: GameRunner tests the limit before each frame, so it then stops without
        // running one.
        int? frameCount = WholeNumber(parsed.GetValue(frames), "--frames", 0, errors);
        int? seedValue = WholeNumber(parsed.GetValue(seed), "--seed", int.MinValue, errors);
        double? secondCount = Seconds(parsed.GetValue(seconds), errors);
        int? missionCount = WholeNumber(parsed.GetValue(autoplayMissions), "--autoplay-missions", 1, errors);
        // The count is still null here when the option is absent or was invalid, so neither the
        // later default of 1 nor a bad number brings up this message.
        if (missionCount is not null && !parsed.GetValue(autoplay)) errors.Add("--autoplay-missions needs --autoplay");
        bool isHeadless = parsed.GetValue(headless);
        // A comparison with null is false, so a limit that was not given passes. The cap is 3600 s
        // or 216000 frames: 216000 is accepted and 216001 refused.
        if (isHeadless && (secondCount > GameRunner.MaxHeadlessSeconds || frameCount > GameRunner.MaxHeadlessSeconds * 60))
            errors.Add($"a headless run lasts at most {GameRunner.MaxHeadlessSeconds} s ({GameRunner.MaxHeadlessSeconds * 60} frames)");
        var variantText = parsed.GetValue(variant);
        // Null can mean "not given" or "not recognised"; testing the text as well tells them
        // apart. When not given, null is passed on and the build setting decides.
        var bootVariant = variantText is null ? null : Platform.GameBuildSettings.ParseVariant(variantText);
        if (variantText is not null && bootVariant is null) errors.Add($"--variant must be store or channel, not '{variantText}'");
        // File.Exists is false for a folder too, so naming one gives this same message.
        if (parsed.GetValue(script) is { } sp && !File.Exists(sp)) errors.Add($"--script file not found: {sp}");
        if (parsed.GetValue(matrix) is { } mp && !File.Exists(mp)) errors.Add($"--matrix file not found: {mp}");
        // The next two checks guard combinations: a report needs a matrix to describe, and a
        // single autoplayed run excludes a matrix of them.
        if (parsed.GetValue(matrixReport) is not null && parsed.GetValue(matrix) is null) errors.Add("--matrix-report needs --matrix");
        if (parsed.GetValue(autoplay) && parsed.GetValue(matrix) is not null) errors.Add("--autoplay plays one mission and --matrix runs many: give one of them");
        // A folder that does not exist yet is accepted; only one that could not be made is
        // refused.
        if (parsed.GetValue(dataDir) is { } dd && FolderProblem(dd) is { } folderWhy) errors.Add($"--data-dir {folderWhy}");
        // A new option that names an output file belongs in this list, or a bad path shows up only
        // when the file is written, after the run. Missing permissions are not tested here.
        foreach (var (option, path) in new[] { ("--log", parsed.GetValue(log)), ("--dump-state", parsed.GetValue(dump)), ("--bench", parsed.GetValue(bench)), ("--screenshot", parsed.GetValue(screenshot)), ("--draw-list", parsed.GetValue(drawList)), ("--matrix-report", parsed.GetValue(matrixReport)) })
            if (path is not null && OutputFileProblem(path) is { } why) errors.Add($"{option} {why}");
        DateOnly? todayDate = null;
        if (parsed.GetValue(today) is { } todayText)
        {
            // The format is exact and independent of culture: 2025-3-10 fails for its one-digit
            // month, and 2025-02-30 because there is no such day.
            if (DateOnly.TryParseExact(todayText, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) todayDate = day;
            else errors.Add($"--today must be a date like 2025-03-10, not '{todayText}'");
        }
        // This plan stands when --ad-networks is absent; otherwise TryParse replaces it.
        var adPlan = Platform.AdNetworks.AdAnswerPlan.AllLoaded;
        if (parsed.GetValue(adNetworks) is { } adText && !Platform.AdNetworks.AdAnswerPlan.TryParse(adText, out adPlan, out var adError))
            errors.Add($"--ad-networks: {adError}");
        // The single gate for all the checks above: a check added after it would not stop a bad
        // value.
        if (errors.Count > 0) return new Result(null, errors, false);

        // SizeGiven records whether --size was typed, since 1280x720 may be the default or a
        // request; LoadOptions overrides the saved size only for a request. VSync is the reverse
        // of --no-vsync, and the mission count becomes 1 when not given.
        return new Result(new LaunchOptions
        {
            Headless = isHeadless,
            Scene = sceneText,
            Mission = missionIndex,
            Frames = frameCount,
            Seconds = secondCount,
            ScriptPath = parsed.GetValue(script),
            DataDir = parsed.GetValue(dataDir),
            Host = hostText,
            DumpStatePath = parsed.GetValue(dump),
            ScreenshotPath = parsed.GetValue(screenshot),
            BenchPath = parsed.GetValue(bench),
            DrawListPath = parsed.GetValue(drawList),
            Seed = seedValue,
            Width = width,
            Height = height,
            SizeGiven = parsed.GetValue(size) is not null,
            Fullscreen = parsed.GetValue(fullscreen),
            VSync = !parsed.GetValue(noVsync),
            FixedStep = parsed.GetValue(fixedStep),
            RealTime = parsed.GetValue(realTime),
            LogPath = parsed.GetValue(log),
            Verbose = parsed.GetValue(verbose),
            ProbeUrl = parsed.GetValue(probe),
            Today = todayDate,
            Variant = bootVariant,
            AdNetworks = adPlan,
            Autoplay = parsed.GetValue(autoplay),
            AutoplayMissions = missionCount ?? 1,
            MatrixPath = parsed.GetValue(matrix),
            MatrixReportPath = parsed.GetValue(matrixReport),
            Jam = parsed.GetValue(jam) ?? [],
        }, [], false);
    }

    /// <summary>"Boot (0), Splash (1), …" in build order.</summary>
    public static string SceneList(SceneBuildTable scenes) =>
        string.Join(", ", scenes.Entries.Select(e => $"{e.Name} ({e.Index.ToString(CultureInfo.InvariantCulture)})"));

    /// <summary>Why a folder given on the command line can never be used, or null when it may be.</summary>
    public static string? FolderProblem(string path) => PathProblem(path, folder: true);

    /// <summary>Why an output file given on the command line can never be written, or null when it may be.</summary>
    public static string? OutputFileProblem(string path) => PathProblem(path, folder: false);

    /// <summary>
    /// Returns the end of a sentence that the caller starts with the option's name, as in "--log
    /// names a folder, not a file: 'out'". Null means only that no obstacle was found, not that
    /// writing will succeed.
    /// </summary>
    private static string? PathProblem(string path, bool folder)
    {
        if (string.IsNullOrWhiteSpace(path)) return folder ? "must name a folder" : "must name a file";
        string full;
        // Resolves against the current folder, so the checks below see a full path. A path the
        // platform cannot accept becomes a message instead of an exception.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"is not a usable path: '{path}' ({e.Message})"; }
        if (folder && File.Exists(full)) return $"names a file, not a folder: '{path}'";
        if (!folder && Directory.Exists(full)) return $"names a folder, not a file: '{path}'";
        // Covers a path that does not exist yet: if /tmp/a is a file, /tmp/a/b/out.json can never
        // be made.
        return FileAbove(full) is { } file ? $"lies below the file '{file}': '{path}'" : null;
    }

    /// <summary>The nearest existing ancestor of <paramref name="fullPath"/> when it is a file (so nothing can be made below it).</summary>
    private static string? FileAbove(string fullPath)
    {
        // Starts at the parent, as the caller has already tested the path itself, and climbs until
        // something exists. For /tmp/a/b/out.json it passes the missing /tmp/a/b and returns the
        // file /tmp/a. GetDirectoryName gives null above the root, which ends the loop.
        for (var dir = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            // An existing folder settles it, since what stands above a folder cannot be a file.
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        // Nothing above the path exists, so no file is in the way and no problem is reported.
        return null;
    }

    /// <summary>
    /// Null means absent or invalid; only the error list tells which. Take care when testing the
    /// result for null.
    /// </summary>
    private static int? WholeNumber(string? text, string option, int min, List<string> errors)
    {
        if (text is null) return null;
        // Accepts digits with an optional leading sign: "-3" parses, while "1.5", "1,000" and " 5"
        // do not. A number too large for an int, such as 3000000000, fails the same way.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min) return value;
        errors.Add(min == int.MinValue ? $"{option} must be a whole number, not '{text}'" : $"{option} must be a whole number {min} or more, not '{text}'");
        return null;
    }

    /// <summary>
    /// Follows the same null rule as WholeNumber, but takes fractions.
    /// </summary>
    private static double? Seconds(string? text, List<string> errors)
    {
        if (text is null) return null;
        // The decimal sign is a point on every machine, and exponents work: "1.5" and "1e3" pass.
        // NaN fails the test against 0, and infinity, which can also come from a number too large
        // for a double, fails IsFinite.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && double.IsFinite(value)) return value;
        errors.Add($"--seconds must be a number of seconds 0 or more, not '{text}'");
        return null;
    }

    /// <summary>
    /// Gives true only for two whole numbers within the limits, both ends included: 320 to 16384
    /// wide and 240 to 16384 high. On false the out values may be half filled and must not be used.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Assigned up front because the chain below can stop before it reaches either TryParse.
        width = height = 0;
        // Lower-casing lets "1280X720" through. Digits alone are allowed on each side, so signs
        // and spaces fail, and "800x600x2" fails with three parts.
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }
}
