using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace TitanEscape.FaultTools;

/// <summary>
/// Plays a host on 127.0.0.1 for the game started from its boot scene and sends it <c>N</c> lines made by
/// <see cref="LineMutator"/>, then asks it to quit with SIGTERM. A crash is a game that ended before that,
/// ended with any code but 143, printed an unhandled exception, or left no state dump.
/// </summary>
internal sealed class HostFuzzer(int seed, TimeSpan limit)
{
    public int Run(int lineCount)
    {
        var watch = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("titan-fuzz-").FullName;
        var dataDir = Path.Combine(folder, "data");
        var dump = Path.Combine(folder, "state.json");
        var stderr = new StringWriter();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var game = GameProcess.Start(dataDir, $"tcp:127.0.0.1:{port}", "0", dump, stderr);

        var accept = listener.AcceptTcpClientAsync();
        if (!accept.Wait(TimeSpan.FromSeconds(60)))
        {
            Console.WriteLine("fuzz: the game never connected");
            game.Kill();
            return 1;
        }
        using var client = accept.Result;
        using var stream = client.GetStream();
        var drain = new Thread(() => { try { stream.CopyTo(Stream.Null); } catch (IOException) { } }) { IsBackground = true };
        drain.Start();

        var mutator = new LineMutator(seed);
        long bytes = 0;
        int sent = 0;
        bool lostLink = false;
        for (; sent < lineCount && watch.Elapsed < limit && !game.HasExited; sent++)
        {
            var line = mutator.Next();
            try
            {
                stream.Write(line);
                stream.WriteByte((byte)'\n');
            }
            catch (IOException)
            {
                lostLink = true;
                break;
            }
            bytes += line.Length + 1;
        }
        bool aliveAfterLines = !game.HasExited;
        // Let the game read what is in flight before it is told to stop.
        Thread.Sleep(2000);
        aliveAfterLines &= !game.HasExited;
        if (!game.HasExited) GameProcess.Terminate(game);
        bool stopped = game.WaitForExit(120_000);
        if (!stopped) game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var errors = stderr.ToString();
        bool unhandled = errors.Contains("Unhandled exception", StringComparison.Ordinal);
        int crashes = !aliveAfterLines || lostLink || !stopped || game.ExitCode != 143 || unhandled || !File.Exists(dump) ? 1 : 0;
        var (dropped, logBytes) = CountLog(dataDir);
        Console.WriteLine($"fuzz: {sent} lines ({bytes / 1024} KiB) sent to the game in {watch.Elapsed.TotalSeconds:F0} s, seed {seed}");
        Console.WriteLine($"fuzz: crashes {crashes}, exit code {game.ExitCode} after SIGTERM, {dropped} lines dropped with one log line each, log {logBytes / 1024} KiB");
        if (crashes > 0) Console.WriteLine("fuzz: game stderr:\n" + errors);
        Directory.Delete(folder, recursive: true);
        return crashes == 0 && sent == lineCount ? 0 : 1;
    }

    /// <summary>Lines of the game's own log that report a dropped host line, and the log's size.</summary>
    private static (int Dropped, long LogBytes) CountLog(string dataDir)
    {
        var log = Path.Combine(dataDir, "titan-escape.log");
        if (!File.Exists(log)) return (0, 0);
        int dropped = File.ReadLines(log).Count(l => l.Contains("Host line dropped", StringComparison.Ordinal));
        return (dropped, new FileInfo(log).Length);
    }
}
