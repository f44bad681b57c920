/*
 * Checks the two ways a run can meet the outside world: a signal that stops it, and a second copy
 * that wants the same data folder. The signal test needs a real child process, since the signal
 * goes to a process id and the result is read from its exit code, state dump, settings and log.
 * The lock test plays the first copy itself by holding the folder's lock, then runs the game
 * through the launcher helper. Both work in the data folder that the helper owns, which goes away
 * with it in Dispose.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;

namespace TitanEscape.Tests.Desktop;

/// <summary>How a run ends when it is told to from outside, and what it leaves in its data folder.</summary>
public sealed class ShutdownTests : IDisposable
{
    private readonly LauncherRun _launcher = new();

    public void Dispose() => _launcher.Dispose();

    private string DataDir => _launcher.DataDir;

    /// <summary>The real executable, as a child process, on the runner's smoke scene for up to an hour of game time.</summary>
    private Process StartGame(string dumpPath)
    {
        var psi = new ProcessStartInfo(LauncherRun.Executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--headless", "--scene", "EngineDemo", "--seconds", "3600", "--host", "none", "--data-dir", DataDir,
                     "--probe-url", LauncherRun.LocalProbe, "--dump-state", dumpPath })
            psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// The expected codes follow the shell convention of 128 plus the signal number: INT is 2, so
    /// 130, and TERM is 15, so 143.
    /// </summary>
    [Theory]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public void A_signal_saves_the_settings_runs_the_quit_hooks_and_exits_with_its_usual_code(string signal, int exitCode)
    {
        if (OperatingSystem.IsWindows()) return;
        var dumpPath = Path.Combine(_launcher.Dir, "state.json");
        using var game = StartGame(dumpPath);
        game.BeginOutputReadLine(); // drained, so a full pipe never stalls the child
        game.BeginErrorReadLine();
        // Signalled once the run has saved its settings at least once, so there is something to lose.
        var log = Path.Combine(DataDir, Launcher.LogFileName);
        var settings = Path.Combine(DataDir, "settings.json");
        // The wait is bounded at 60 s and also stops if the child exits, so a crash at start-up
        // shows as a failed assertion rather than a hang.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!game.HasExited && DateTime.UtcNow < deadline && !File.Exists(settings)) Thread.Sleep(5);
        Assert.False(game.HasExited, "the run should still be going");

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
        Assert.True(game.WaitForExit(60_000), "the game should stop after the signal");

        Assert.Equal(exitCode, game.ExitCode);
        var dump = JsonNode.Parse(File.ReadAllText(dumpPath))!;
        var saved = JsonNode.Parse(File.ReadAllText(settings))!;
        // The dump holds the value in memory at the end and the file the value on disk. They agree
        // only if the settings were written again on the way out, because DemoTicks has to match
        // the end of the run, not the earlier save.
        Assert.Equal((int)dump["prefs"]!["DemoTicks"]!, (int)saved["ints"]!["DemoTicks"]!);
        Assert.Contains($"SIG{signal} received: saving and quitting", ReadShared(log));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_runs_with_saving_off_and_says_so()
    {
        Directory.CreateDirectory(DataDir);
        Assert.True(DataFolderLock.TryTake(DataDir, out var first, out _));
        using (first)
        {
            var (code, output, _) = _launcher.Run("--headless", "--scene", "EngineDemo", "--frames", "600");

            Assert.Equal(0, code);
            Assert.Contains("Another copy of the game is using the data folder", output);
            Assert.Contains("runs with saving off", output);
            // With the lock file as the sole entry, the run has left neither settings nor a log in
            // a folder it does not hold.
            Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(DataDir).Select(Path.GetFileName));
        }
        Assert.True(DataFolderLock.TryTake(DataDir, out var again, out _), "the lock is free once its holder is done");
        again!.Dispose();
    }

    /// <summary>
    /// Shares the file for writing and deleting, so the read works even while another handle still
    /// has the log open for writing.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
