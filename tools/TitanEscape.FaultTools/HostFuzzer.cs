using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace TitanEscape.FaultTools;

/// <summary>
/// Plays a host on 127.0.0.1 for the game started from its boot scene and sends it <c>N</c> lines made by
/// <see cref="LineMutator"/> (or, in the native-ad mode, by <see cref="NativeAdLines"/>), then asks it to quit
/// with SIGTERM. A crash is a game that ended before that, ended with any code but 143, printed an unhandled
/// exception, or left no state dump. The native-ad mode then sends one good ad to each panel and checks in the
/// dump that both came up and were reported, so the panels are still consistent after the storm.
/// </summary>
internal sealed class HostFuzzer(int seed, TimeSpan limit, bool nativeAds = false)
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
        using var game = GameProcess.Start(dataDir, $"tcp:127.0.0.1:{port}", "0", dump, stderr, realTime: true);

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
        var native = new NativeAdLines(seed, Path.Combine(Path.GetDirectoryName(GameProcess.Executable)!, "StreamingAssets"));
        Func<byte[]> next = nativeAds ? native.Next : mutator.Next;
        long bytes = 0;
        int sent = 0;
        bool lostLink = false;
        for (; sent < lineCount && watch.Elapsed < limit && !game.HasExited; sent++)
        {
            var line = next();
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
            // Paced a little, so most broken ads reach the panels rather than a full queue.
            if (nativeAds && sent % 50 == 49) Thread.Sleep(1);
        }
        if (nativeAds && !lostLink)
        {
            // Let the game work through its queue, so the good ads are not dropped with a full one.
            Thread.Sleep(500);
            try
            {
                foreach (var line in native.Finale()) { stream.Write(line); stream.WriteByte((byte)'\n'); }
            }
            catch (IOException) { lostLink = true; }
        }
        bool aliveAfterLines = !game.HasExited;
        // Let the game read what is in flight before it is told to stop (the native-ad run has already waited
        // before its good ads).
        Thread.Sleep(nativeAds ? 500 : 2000);
        aliveAfterLines &= !game.HasExited;
        if (!game.HasExited) GameProcess.Terminate(game);
        bool stopped = game.WaitForExit(120_000);
        if (!stopped) game.Kill(entireProcessTree: true);
        game.WaitForExit();

        var errors = stderr.ToString();
        bool unhandled = errors.Contains("Unhandled exception", StringComparison.Ordinal);
        int crashes = !aliveAfterLines || lostLink || !stopped || game.ExitCode != 143 || unhandled || !File.Exists(dump) ? 1 : 0;
        var (dropped, logBytes) = CountLog(dataDir);
        int queueDrops = CountQueueDrops(dataDir);
        string? inconsistent = nativeAds && File.Exists(dump) ? PanelsAfter(dump) : null;
        Console.WriteLine($"fuzz: {sent} lines ({bytes / 1024} KiB) sent to the game in {watch.Elapsed.TotalSeconds:F0} s, seed {seed}");
        Console.WriteLine($"fuzz: crashes {crashes}, exit code {game.ExitCode} after SIGTERM, {dropped} lines dropped with one log line each, {queueDrops} dropped by a full queue, log {logBytes / 1024} KiB");
        if (nativeAds) Console.WriteLine("fuzz: native-ad panels after the lines: " + (inconsistent ?? "both good ads shown and reported"));
        if (crashes > 0) Console.WriteLine("fuzz: game stderr:\n" + errors);
        if (crashes > 0 || inconsistent is not null) Console.WriteLine("fuzz: the game log ends:\n" + string.Join("\n", LogTail(dataDir, 25)));
        Directory.Delete(folder, recursive: true);
        return crashes == 0 && inconsistent is null && sent == lineCount ? 0 : 1;
    }

    /// <summary>Null when the dump shows both final ads on screen and reported; else what is wrong.</summary>
    private static string? PanelsAfter(string dumpPath)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dumpPath));
        var root = doc.RootElement;
        var commands = root.GetProperty("hostCommands").EnumerateArray().Select(c => (c.GetProperty("name").GetString(), c.GetProperty("param").GetString())).ToList();
        var active = root.GetProperty("activeObjects").EnumerateArray().Select(o => o.GetString()).ToHashSet();
        if (!commands.Contains(("reportAdShow", NativeAdLines.FinalId))) return "the last full ad was not reported shown";
        if (!commands.Contains(("icon_reportAdShow", NativeAdLines.FinalIconId))) return "the last icon ad was not reported shown";
        if (!active.Contains("NativeAdCard")) return "the last full ad is not on screen";
        if (!active.Contains("Icon_miniFrame")) return "the last icon ad is not on screen";
        return null;
    }

    private static IEnumerable<string> LogTail(string dataDir, int lines)
    {
        var log = Path.Combine(dataDir, "titan-escape.log");
        return File.Exists(log) ? File.ReadLines(log).TakeLast(lines).Select(l => l.Length > 300 ? l[..300] + "…" : l) : [];
    }

    /// <summary>Host messages the game dropped because its queue was full (it logs the count each frame that drops).</summary>
    private static int CountQueueDrops(string dataDir)
    {
        var log = Path.Combine(dataDir, "titan-escape.log");
        if (!File.Exists(log)) return 0;
        const string marker = "Host messages dropped while the queue was full: ";
        return File.ReadLines(log).Select(l => l.IndexOf(marker, StringComparison.Ordinal) is var at and >= 0 && int.TryParse(l.AsSpan(at + marker.Length), out var n) ? n : 0).Sum();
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
