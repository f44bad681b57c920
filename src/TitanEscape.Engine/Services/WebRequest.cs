using System.Net;
using System.Text;
using TitanEscape.Engine.Scheduling;

namespace TitanEscape.Engine.Services;

/// <summary>
/// Fetches text, bytes or a picture from a <c>file://</c> or <c>http(s)://</c> URL, or from a plain absolute
/// file path. Local files are read (and pictures decoded) at once, so that a run with a fixed frame step plays
/// the same every time; web requests run on a background task (one shared <see cref="HttpClient"/>). Either
/// way the game polls <see cref="IsDone"/> on the main thread — or yields the request from a routine — and
/// then reads <see cref="Error"/> and the result. Nothing runs on the main thread's behalf: no callbacks, no events.
/// <para>
/// Errors: "File not found: PATH" for a missing file, the status line ("HTTP/1.1 404 Not Found") for a failed
/// HTTP response, "Unsupported URL" for any other kind of address, "Request timeout" after
/// <see cref="Timeout"/>, "Request aborted" after <see cref="Abort"/>, and a one-line reason for connection
/// and decoding failures.
/// </para>
/// The result properties are for the main thread; the request itself is thread-safe.
/// </summary>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    /// <summary>The exact error text for an address that is neither a file nor http(s).</summary>
    public const string UnsupportedUrlError = "Unsupported URL";

    /// <summary>The error text after <see cref="Timeout"/> passed.</summary>
    public const string TimeoutError = "Request timeout";

    /// <summary>The error text after <see cref="Abort"/>.</summary>
    public const string AbortedError = "Request aborted";

    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly object _gate = new();
    private readonly CancellationTokenSource? _cts;
    private Result? _result;
    private float _progress;
    private bool _ctsDisposed;
    private bool _aborted;
    private string? _text;
    private bool _textDecoded;

    private WebRequest(string url, WebRequestKind kind, TimeSpan? timeout)
    {
        Url = url ?? string.Empty;
        Kind = kind;
        Timeout = timeout ?? DefaultTimeout;
        if (Timeout <= TimeSpan.Zero && Timeout != System.Threading.Timeout.InfiniteTimeSpan)
            Timeout = DefaultTimeout;

        if (!TryResolve(Url, out string? filePath, out Uri? httpUri))
        {
            _result = new Result(UnsupportedUrlError, null, null, 0);
            return;
        }
        if (filePath is not null)
        {
            _result = WithPicture(ReadFileNow(filePath));
            return;
        }
        _cts = new CancellationTokenSource();
        if (Timeout != System.Threading.Timeout.InfiniteTimeSpan)
            _cts.CancelAfter(Timeout);
        var token = _cts.Token;
        _ = Task.Run(() => RunAsync(httpUri!, token));
    }

    /// <summary>
    /// Time limit for requests that do not give their own, from start to last byte. Default 30 s.
    /// Set it at start-up on the main thread.
    /// </summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The address as given.</summary>
    public string Url { get; }

    /// <summary>What this request produces.</summary>
    public WebRequestKind Kind { get; }

    /// <summary>This request's time limit.</summary>
    public TimeSpan Timeout { get; }

    /// <inheritdoc />
    public bool IsDone => Volatile.Read(ref _result) is not null;

    /// <summary>0 … 1 while loading (0 when the size is unknown); 1 when done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref _progress);

    /// <summary>Null while running and after success; else why it failed.</summary>
    public string? Error => Volatile.Read(ref _result)?.Error;

    /// <summary>True when a picture request got its bytes but they are not a picture (so the file was there).</summary>
    public bool DecodeFailed => Volatile.Read(ref _result) is { DecodeFailed: true };

    /// <summary>True when done without error.</summary>
    public bool IsSuccess => Volatile.Read(ref _result) is { Error: null };

    /// <summary>The HTTP status code (also for a failed response), 0 for files and when no response came.</summary>
    public int ResponseCode => Volatile.Read(ref _result)?.ResponseCode ?? 0;

    /// <summary>The loaded bytes after success; null while running and after a failure.</summary>
    public byte[]? Bytes => Volatile.Read(ref _result) is { Error: null } r ? r.Bytes : null;

    /// <summary>
    /// The loaded bytes as text (UTF-8 unless a byte-order mark says otherwise) after success; null while
    /// running and after a failure. Decoded once, on first use.
    /// </summary>
    public string? Text
    {
        get
        {
            var bytes = Bytes;
            if (bytes is null)
                return null;
            if (!_textDecoded)
            {
                using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
                _text = reader.ReadToEnd();
                _textDecoded = true;
            }
            return _text;
        }
    }

    /// <summary>The decoded picture of a <see cref="GetTexture"/> request after success; else null.</summary>
    public ImageData? Texture => Volatile.Read(ref _result) is { Error: null } r ? r.Texture : null;

    /// <summary>Starts loading text from <paramref name="url"/>.</summary>
    /// <param name="url">A file:// or http(s):// URL, or an absolute file path.</param>
    /// <param name="timeout">Time limit; <see cref="DefaultTimeout"/> when null.</param>
    public static WebRequest GetText(string url, TimeSpan? timeout = null) => new(url, WebRequestKind.Text, timeout);

    /// <summary>Starts loading bytes from <paramref name="url"/>.</summary>
    /// <param name="url">A file:// or http(s):// URL, or an absolute file path.</param>
    /// <param name="timeout">Time limit; <see cref="DefaultTimeout"/> when null.</param>
    public static WebRequest GetBytes(string url, TimeSpan? timeout = null) => new(url, WebRequestKind.Bytes, timeout);

    /// <summary>Starts loading a PNG/JPEG picture from <paramref name="url"/>; it is decoded off the main thread.</summary>
    /// <param name="url">A file:// or http(s):// URL, or an absolute file path.</param>
    /// <param name="timeout">Time limit; <see cref="DefaultTimeout"/> when null.</param>
    public static WebRequest GetTexture(string url, TimeSpan? timeout = null) => new(url, WebRequestKind.Texture, timeout);

    /// <summary>
    /// Stops the request: it is done at once with the error "Request aborted" (unless it had already
    /// finished). Safe to call more than once.
    /// </summary>
    public void Abort()
    {
        if (Interlocked.CompareExchange(ref _result, new Result(AbortedError, null, null, 0), null) is not null)
            return;
        lock (_gate)
        {
            _aborted = true;
            if (!_ctsDisposed)
                _cts?.Cancel();
        }
    }

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => Abort();

    /// <summary>
    /// Splits an address into a file path or an http(s) URI. Plain absolute paths count as files.
    /// </summary>
    internal static bool TryResolve(string url, out string? filePath, out Uri? httpUri)
    {
        filePath = null;
        httpUri = null;
        if (string.IsNullOrWhiteSpace(url))
            return false;
        if (Path.IsPathFullyQualified(url))
        {
            filePath = url;
            return true;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        if (uri.IsFile)
        {
            filePath = uri.LocalPath;
            return true;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            httpUri = uri;
            return true;
        }
        return false;
    }

    private async Task RunAsync(Uri httpUri, CancellationToken token)
    {
        Result result;
        try
        {
            result = await DownloadAsync(httpUri, token).ConfigureAwait(false);
            result = WithPicture(result);
        }
        catch (OperationCanceledException)
        {
            result = new Result(Volatile.Read(ref _aborted) ? AbortedError : TimeoutError, null, null, 0);
        }
        catch (HttpRequestException e)
        {
            result = new Result($"Cannot connect to destination host: {e.Message}", null, null, 0);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            result = new Result($"Request failed: {e.Message}", null, null, 0);
        }
        finally
        {
            lock (_gate)
            {
                _ctsDisposed = true;
                _cts?.Dispose();
            }
        }
        Interlocked.CompareExchange(ref _result, result, null);
    }

    /// <summary>Decodes the bytes of a picture request; other kinds pass through.</summary>
    private Result WithPicture(Result result)
    {
        if (result.Error is not null || Kind != WebRequestKind.Texture) return result;
        return ImageCodec.TryDecode(result.Bytes, out var image, out string? error)
            ? result with { Texture = image }
            : result with { Error = error, DecodeFailed = true };
    }

    private static Result ReadFileNow(string path)
    {
        try
        {
            return new Result(null, File.ReadAllBytes(path), null, 0);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Result($"File not found: {path}", null, null, 0);
        }
        catch (UnauthorizedAccessException)
        {
            return new Result($"Access denied: {path}", null, null, 0);
        }
        catch (IOException e)
        {
            return new Result($"Cannot read file {path}: {e.Message}", null, null, 0);
        }
    }

    private async Task<Result> DownloadAsync(Uri uri, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await SharedClient.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        int code = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return new Result(StatusLine(response), null, null, code);
        long length = response.Content.Headers.ContentLength ?? -1;
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        byte[] bytes = await ReadAllAsync(stream, length, token).ConfigureAwait(false);
        return new Result(null, bytes, null, code);
    }

    private async Task<byte[]> ReadAllAsync(Stream stream, long expectedLength, CancellationToken token)
    {
        using var buffer = expectedLength is > 0 and <= int.MaxValue ? new MemoryStream((int)expectedLength) : new MemoryStream();
        byte[] chunk = new byte[81920];
        long read = 0;
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0)
                break;
            buffer.Write(chunk, 0, n);
            read += n;
            if (expectedLength > 0)
                Volatile.Write(ref _progress, (float)Math.Min(0.99, (double)read / expectedLength));
        }
        return buffer.ToArray();
    }

    private static string StatusLine(HttpResponseMessage response)
    {
        string reason = string.IsNullOrEmpty(response.ReasonPhrase) ? response.StatusCode.ToString() : response.ReasonPhrase;
        return $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {reason}";
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // Each request carries its own time limit.
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("TitanEscape/1.0");
        return client;
    }

    private sealed record Result(string? Error, byte[]? Bytes, ImageData? Texture, int ResponseCode)
    {
        public bool DecodeFailed { get; init; }
    }
}
