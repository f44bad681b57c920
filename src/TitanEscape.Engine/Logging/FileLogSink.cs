using System.Text;

namespace TitanEscape.Engine.Logging;

/// <summary>
/// Appends "[LEVEL] message" lines to a UTF-8 text file, handing each line to the operating system as
/// it is written (no fsync), so a crash keeps everything logged before it. If the disk fails, the sink
/// reports it once on standard error and drops further lines instead of throwing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _failed;
    private bool _disposed;

    /// <summary>
    /// Opens <paramref name="path"/> for appending (or truncates it when <paramref name="append"/> is false),
    /// creating its folder if needed. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file cannot be opened.
    /// </summary>
    public FileLogSink(string path, bool append = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        string? folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var stream = new FileStream(Path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = false };
    }

    /// <summary>The absolute path of the log file.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (_failed || _disposed)
            return;
        try
        {
            LogFormat.WriteLine(_writer, level, message);
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            try
            {
                Console.Error.WriteLine($"[ERROR] Log file '{Path}' stopped: {e.Message}");
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Closes the file. Later lines are dropped.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
