using System.Diagnostics;

namespace TitanEscape.FaultTools;

/// <summary>The game built beside this tool, started headless in a data folder of the tool's choosing.</summary>
internal static class GameProcess
{
    /// <summary>A local file that is not there: the start-up connectivity probe never leaves the machine.</summary>
    private static readonly string NoProbe = "file://" + Path.Combine(Path.GetTempPath(), "titan-faulttools-no-probe");

    /// <summary>The game's executable: the one built beside this tool unless <c>--game</c> names another build.</summary>
    public static string Executable { get; set; } =
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "TitanEscape.Desktop.exe" : "TitanEscape.Desktop");

    /// <param name="realTime">Hold the game's frames to the wall clock, for a run that must outlast a few seconds.</param>
    public static Process Start(string dataDir, string host, string scene, string dumpPath, TextWriter? stderrSink = null, bool realTime = false)
    {
        var exe = Executable;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (realTime) psi.ArgumentList.Add("--real-time");
        foreach (var a in new[] { "--headless", "--scene", scene, "--seconds", "3600", "--host", host, "--data-dir", dataDir, "--probe-url", NoProbe, "--dump-state", dumpPath })
            psi.ArgumentList.Add(a);
        var process = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start: " + exe);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (process) stderrSink?.WriteLine(line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Sends SIGTERM (the game saves and exits with 143).</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill?.WaitForExit();
    }
}
