using System.Diagnostics;
using System.Globalization;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// Runs every row of a matrix file as its own headless <c>--autoplay</c> process, half as many at a time as the
/// machine has processors, each in a fresh data folder with a fixed seed; reads each run's result line, prints the
/// table and writes it as Markdown when asked. A run that overstays its wall-clock allowance is killed and reported as
/// given up, so the matrix always ends. The exit code is 0 only when every mission was won.
/// </summary>
public sealed class MissionMatrix
{
    /// <summary>Exit code of a matrix in which a mission was not won.</summary>
    public const int NotAllWonExitCode = 4;

    /// <summary>Every run starts from this seed, so the matrix plays the same way each time.</summary>
    public const int Seed = 1;

    private readonly TextWriter _out;

    public MissionMatrix(TextWriter output) => _out = output;

    /// <summary>Processes run at once: half the processors, at least one.</summary>
    public int Jobs { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>The game's executable and the arguments that come before the run's own.</summary>
    public (string File, string[] Prefix) Executable { get; init; } = FindExecutable();

    /// <summary>Runs the rows and returns one result per row, in the rows' order.</summary>
    public IReadOnlyList<AutoplayResult> Run(IReadOnlyList<MatrixRow> rows)
    {
        var results = new AutoplayResult[rows.Count];
        var root = Directory.CreateTempSubdirectory("titan-matrix-").FullName;
        try
        {
            Parallel.For(0, rows.Count, new ParallelOptions { MaxDegreeOfParallelism = Jobs }, i =>
            {
                results[i] = RunOne(rows[i], Path.Combine(root, $"run{i}"));
                lock (_out) _out.WriteLine($"matrix: {rows[i].Name} {Word(results[i].Outcome)} ({results[i].Reason})");
            });
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return results;
    }

    /// <summary>The wall-clock time a run may take before it is killed: generous, the game runs far faster than real time.</summary>
    public static TimeSpan Allowance(MatrixRow row) => TimeSpan.FromSeconds(Math.Max(120, row.LimitSeconds));

    private AutoplayResult RunOne(MatrixRow row, string dataDir)
    {
        var (file, prefix) = Executable;
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in prefix) psi.ArgumentList.Add(a);
        var args = new List<string> { "--headless", "--scene", row.Scene, "--autoplay", "--seconds", row.LimitSeconds.ToString(CultureInfo.InvariantCulture),
            "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--host", "none", "--data-dir", dataDir,
            "--probe-url", "file://" + Path.Combine(dataDir, "no-probe") };
        if (row.Mission is { } m) args.AddRange(["--mission", m.ToString(CultureInfo.InvariantCulture)]);
        args.AddRange(row.Extra);
        foreach (var a in args) psi.ArgumentList.Add(a);

        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => { if (e.Data is { } line) lock (output) output.AppendLine(line); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.AppendLine(line); };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return GaveUp(row, $"the game did not start ({e.Message})");
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var allowance = Allowance(row);
        if (!process.WaitForExit(allowance))
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            process.WaitForExit();
            return GaveUp(row, $"killed after {allowance.TotalSeconds:0} s of wall-clock time without a result");
        }
        process.WaitForExit(); // the output readers finish
        string text;
        lock (output) text = output.ToString();
        if (AutoplayResult.Parse(text) is { } result) return result with { Mission = row.Mission ?? result.Mission };
        string last;
        lock (errors) last = errors.ToString().Trim().Split('\n').LastOrDefault() ?? "";
        return GaveUp(row, $"the run exited with code {process.ExitCode} and no result line{(last.Length > 0 ? ": " + last.Trim() : "")}");
    }

    private static AutoplayResult GaveUp(MatrixRow row, string why) => new(AutoplayOutcome.GaveUp, row.Scene, row.Mission, 0, 0, null, 0, why);

    internal static string Word(AutoplayOutcome outcome) => outcome switch
    {
        AutoplayOutcome.Won => "won",
        AutoplayOutcome.Lost => "lost",
        _ => "gave up",
    };

    /// <summary>The executable beside this assembly (its app host, else <c>dotnet</c> with the assembly).</summary>
    private static (string, string[]) FindExecutable()
    {
        var dir = AppContext.BaseDirectory;
        var host = Path.Combine(dir, OperatingSystem.IsWindows() ? "TitanEscape.Desktop.exe" : "TitanEscape.Desktop");
        if (File.Exists(host)) return (host, []);
        return ("dotnet", [Path.Combine(dir, "TitanEscape.Desktop.dll")]);
    }
}
