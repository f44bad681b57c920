/*
 * Accepts connections on the loopback address in the background and keeps every answer waiting on
 * one shared event. A test points a download at Url, does what it wants to happen while the
 * picture is pending, and then calls Release. Disposing ends the accept loop and wakes the answers
 * still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TitanEscape.Tests.NativeAds;

/// <summary>
/// A picture server on 127.0.0.1 that holds every answer until <see cref="Release"/>, so a test decides when a
/// slow picture lands. Serves one PNG for any path.
/// </summary>
internal sealed class HeldPictureServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Url reads back from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim _release = new(false);
    private readonly byte[] _png;
    private readonly CancellationTokenSource _stop = new();

    public HeldPictureServer(byte[] png)
    {
        _png = png;
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{path}";


    /// <summary>
    /// The event stays set, so requests that come after the release are answered at once.
    /// </summary>
    public void Release() => _release.Set();

    private async Task ServeAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Each client is answered on its own task, so one held answer does not keep others
                // from connecting.
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { }
    }

    private void Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                _ = stream.Read(buffer);
                // The wait ends after 30 s even without a release, and the picture is then sent
                // anyway, so a forgotten Release does not hold the thread for good.
                _release.Wait(TimeSpan.FromSeconds(30));
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: image/png\r\nContent-Length: {_png.Length}\r\nConnection: close\r\n\r\n");
                stream.Write(head);
                stream.Write(_png);
                stream.Flush();
            }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _release.Set();
        _listener.Stop();
    }
}
