/*
 * Listens on a loopback port and answers one request per connection. The constructor starts a
 * background accept loop, which hands each accepted client to its own task. That task reads the
 * request head, asks the handler for a status, reason and body, and writes them back. Nothing
 * awaits these tasks, so the handler can run on several pool threads at once. Dispose ends the
 * loop by cancelling its token and stopping the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TitanEscape.Tests.Services;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 for tests: answers every request with what the handler
/// returns for its path, then closes the connection.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port. The number exists only after Start, which the
    /// constructor calls before BaseUrl can be read.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, (int Status, string Reason, byte[] Body)> _handler;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<string, (int Status, string Reason, byte[] Body)> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>A loopback port that nothing listens on (bound, read, released).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                string requestLine = await reader.ReadLineAsync() ?? "";
                // Skips the header lines up to the blank line that ends them; a request body is
                // not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                }
                // "GET /config.json HTTP/1.1" gives /config.json; a line without a space has one
                // part and falls back to "/".
                string path = requestLine.Split(' ') is [_, var p, ..] ? p : "/";
                var (status, reason, body) = _handler(path);
                byte[] head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head);
                await stream.WriteAsync(body);
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
