using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Platform;

/// <summary>
/// A host process on this machine, reached over TCP. The game is the client and speaks JSON lines (UTF-8,
/// one object a line): out <c>{"cmd":NAME,"param":TEXT}</c>, in <c>{"target":OBJECT,"method":NAME,"arg":TEXT|[TEXT…]}</c>.
/// Lines from the host are read on a background thread and queued as engine host messages, so they are
/// delivered on the main thread between frames. Bad lines are logged and dropped; a lost connection is
/// logged once and the game goes on without a host.
/// </summary>
public sealed class TcpHost : IHostApplication
{
    private readonly GameEngine _engine;
    private readonly ILogger _log;
    private readonly IPEndPoint _endpoint;
    private readonly object _writeGate = new();
    private TcpClient? _client;
    private NetworkStream? _stream;
    private Thread? _reader;
    private int _lost;

    /// <summary>Connects at once (waiting at most <paramref name="connectTimeout"/>); a failed connection leaves it as no host.</summary>
    public TcpHost(GameEngine engine, IPEndPoint endpoint, TimeSpan? connectTimeout = null)
    {
        _engine = engine;
        _log = engine.Log;
        _endpoint = endpoint;
        if (!IPAddress.IsLoopback(endpoint.Address))
        {
            _log.Error($"Host tcp:{endpoint} refused: not a loopback address; going on without a host");
            _lost = 1;
            return;
        }
        try
        {
            var client = new TcpClient(endpoint.AddressFamily) { NoDelay = true };
            if (!client.ConnectAsync(endpoint.Address, endpoint.Port).Wait(connectTimeout ?? TimeSpan.FromSeconds(3)))
                throw new TimeoutException("connection timed out");
            _client = client;
            _stream = client.GetStream();
            _log.Info($"Host tcp:{endpoint} connected");
            _reader = new Thread(ReadLoop) { IsBackground = true, Name = "host-tcp-reader" };
            _reader.Start();
        }
        catch (Exception e) when (e is SocketException or TimeoutException or AggregateException or IOException)
        {
            Lose($"cannot connect: {(e as AggregateException)?.InnerException?.Message ?? e.Message}");
        }
    }

    public string Kind => "tcp";

    /// <summary>False once the connection failed or was lost.</summary>
    public bool IsConnected => Volatile.Read(ref _lost) == 0;

    public void Send(string name, string parameter)
    {
        var stream = _stream;
        if (!IsConnected || stream is null) return;
        var line = JsonSerializer.Serialize(new Dictionary<string, string> { ["cmd"] = name, ["param"] = parameter }) + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            lock (_writeGate) stream.Write(bytes, 0, bytes.Length);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
        {
            Lose($"write failed: {e.Message}");
        }
    }

    public void Dispose()
    {
        Interlocked.Exchange(ref _lost, 1);
        try { _client?.Close(); } catch (SocketException) { }
        _reader?.Join(TimeSpan.FromSeconds(1));
    }

    private void ReadLoop()
    {
        var stream = _stream!;
        var line = new MemoryStream();
        var chunk = new byte[8192];
        bool oversized = false;
        try
        {
            while (IsConnected)
            {
                int n = stream.Read(chunk, 0, chunk.Length);
                if (n == 0) { Lose("the host closed the connection"); return; }
                int start = 0;
                for (int i = 0; i < n; i++)
                {
                    if (chunk[i] != (byte)'\n') continue;
                    if (!oversized) line.Write(chunk, start, i - start);
                    if (oversized) _log.Warning($"Host line over {HostProtocol.MaxLineBytes} bytes dropped");
                    else Handle(line.GetBuffer().AsSpan(0, (int)line.Length));
                    line.SetLength(0);
                    oversized = false;
                    start = i + 1;
                }
                if (!oversized)
                {
                    line.Write(chunk, start, n - start);
                    if (line.Length > HostProtocol.MaxLineBytes) { oversized = true; line.SetLength(0); }
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
        {
            if (IsConnected) Lose($"read failed: {e.Message}");
        }
    }

    private void Handle(ReadOnlySpan<byte> raw)
    {
        if (raw.Length > 0 && raw[^1] == (byte)'\r') raw = raw[..^1];
        if (raw.IsEmpty) return;
        try
        {
            if (!HostLineParser.TryParse(raw, out var message, out var error))
            {
                _log.Warning($"Host line dropped: {error}");
                return;
            }
            _engine.PostHostMessage(message.Target, message.Method, message.Argument);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // This runs on the reader thread, where an escaping exception would end the process: nothing a
            // host sends may do that.
            _log.Warning($"Host line dropped: {e.GetType().Name}: {OutsideText.ForLog(e.Message)}");
        }
    }

    private void Lose(string why)
    {
        if (Interlocked.Exchange(ref _lost, 1) != 0) return;
        _log.Warning($"Host tcp:{_endpoint} {why}; going on without a host");
        try { _client?.Close(); } catch (SocketException) { }
    }
}
