/*
 * Checks web requests for local files, file URLs and loopback HTTP, along with timeouts, aborts
 * and addresses that are not supported. A request starts when it is created, and its results are
 * read once IsDone is true. Finish does that waiting by polling, and the tests then look at the
 * error, bytes, text, texture and response code. The HTTP cases talk to a LoopbackHttpServer or to
 * a bare listener, so they need no outside network.
 */
using System.Text;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Polls the way the game does, with a generous bound so a stuck request fails the test.</summary>
    private static async Task<T> Finish<T>(T operation) where T : IAsyncOperation
    {
        // Reaching the deadline only ends the polling; the first assert below is what turns an
        // unfinished request into a failure.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!operation.IsDone && DateTime.UtcNow < deadline)
            await Task.Delay(5);
        Assert.True(operation.IsDone, "the request never finished");
        // Failed requests pass through here too, so progress has to reach exactly 1 on errors as
        // well as on success.
        Assert.Equal(1f, operation.Progress);
        return operation;
    }

    [Fact]
    public async Task A_missing_file_gives_a_file_not_found_error()
    {
        string path = _folder.File("nope.txt");

        using var request = await Finish(WebRequest.GetText(new Uri(path).AbsoluteUri));

        Assert.Equal($"File not found: {path}", request.Error);
        Assert.False(request.IsSuccess);
        Assert.Null(request.Text);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public async Task An_existing_file_gives_its_text_by_url_or_by_plain_path()
    {
        string path = _folder.File("with space 名.txt");
        // UTF8Encoding(true) puts a byte order mark at the start of the file. Text must come back
        // without it, while Bytes must match the file in full, mark included.
        await File.WriteAllTextAsync(path, "第一关\nhello", new UTF8Encoding(true));

        using var byUrl = await Finish(WebRequest.GetText(new Uri(path).AbsoluteUri));
        using var byPath = await Finish(WebRequest.GetBytes(path));

        Assert.Null(byUrl.Error);
        Assert.Equal("第一关\nhello", byUrl.Text);
        Assert.Equal(await File.ReadAllBytesAsync(path), byPath.Bytes);
        Assert.Equal("第一关\nhello", byPath.Text);
        // A file has no HTTP status, so the code stays 0 even on success.
        Assert.Equal(0, byPath.ResponseCode);
    }

    [Fact]
    public async Task A_texture_request_decodes_the_picture_or_reports_why_not()
    {
        string good = _folder.File("icon.png");
        string bad = _folder.File("broken.png");
        await File.WriteAllBytesAsync(good, ImageCodec.EncodePng(ImageCodecTests.Sample()));
        // This file exists and can be read, so the failure has to come from decoding rather than
        // from loading.
        await File.WriteAllTextAsync(bad, "not a picture");

        using var ok = await Finish(WebRequest.GetTexture(good));
        using var broken = await Finish(WebRequest.GetTexture(bad));

        Assert.Null(ok.Error);
        Assert.Equal(ImageCodecTests.Sample().Pixels, ok.Texture!.Pixels);
        Assert.StartsWith("Image decode failed", broken.Error);
        Assert.Null(broken.Texture);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file.txt")]
    [InlineData("mailto:someone@example.invalid")]
    [InlineData("relative/path.txt")]
    [InlineData("")]
    public void Other_addresses_are_done_at_once_with_unsupported_url(string url)
    {
        // Finish is not used here: the request must already be done when GetText returns, without
        // a single poll.
        using var request = WebRequest.GetText(url);
        Assert.True(request.IsDone);
        Assert.Equal("Unsupported URL", request.Error);
    }

    [Fact]
    public async Task Http_to_a_closed_loopback_port_fails_with_an_error()
    {
        // The port was released again, so nothing answers on it. The 10 s limit is shorter than
        // the 30 s in Finish, so even a connection attempt that hangs ends with an error in time.
        int port = LoopbackHttpServer.FreePort();

        using var request = await Finish(WebRequest.GetText($"http://127.0.0.1:{port}/x", TimeSpan.FromSeconds(10)));

        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Null(request.Text);
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public async Task Http_success_gives_the_body_and_failure_gives_the_status_line()
    {
        using var server = new LoopbackHttpServer(path => path == "/config.json"
            ? (200, "OK", Encoding.UTF8.GetBytes("{\"ads\":true}"))
            : (404, "Not Found", Encoding.UTF8.GetBytes("missing")));

        using var ok = await Finish(WebRequest.GetText(server.BaseUrl + "/config.json"));
        using var missing = await Finish(WebRequest.GetText(server.BaseUrl + "/other"));

        Assert.Null(ok.Error);
        Assert.Equal("{\"ads\":true}", ok.Text);
        Assert.Equal(200, ok.ResponseCode);
        // For a 404 the error is the status line, and the body "missing" is held back from Text.
        Assert.Equal("HTTP/1.1 404 Not Found", missing.Error);
        Assert.Equal(404, missing.ResponseCode);
        Assert.Null(missing.Text);
    }

    [Fact]
    public async Task A_slow_server_times_out_and_an_abort_ends_the_request_at_once()
    {
        // Accepts connections but never answers.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Once started, the listener lets the system complete connections although no code accepts
        // them. The request therefore waits for a reply instead of being refused.
        silent.Start();
        try
        {
            string url = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/";

            using var timed = await Finish(WebRequest.GetBytes(url, TimeSpan.FromMilliseconds(200)));
            Assert.Equal("Request timeout", timed.Error);

            using var aborted = WebRequest.GetBytes(url);
            aborted.Abort();
            Assert.True(aborted.IsDone);
            Assert.Equal("Request aborted", aborted.Error);
            // Gives the cancelled transfer time to wind down; its late ending must not replace the
            // abort message.
            await Task.Delay(50);
            Assert.Equal("Request aborted", aborted.Error);
        }
        finally
        {
            silent.Stop();
        }
    }
}
