namespace TitanEscape.Engine.Logging;

/// <summary>Writes "[LEVEL] message" lines to the console (or any text writer given), from <see cref="MinimumLevel"/> up.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>
    /// Writes to <paramref name="writer"/>, or to <see cref="Console.Out"/> looked up on each line
    /// when null (so a redirected console is followed).
    /// </summary>
    public ConsoleLogSink(TextWriter? writer = null)
    {
        _writer = writer;
    }

    /// <summary>Lines below this level are not shown on the console (other sinks still get them). Default: all.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        try
        {
            LogFormat.WriteLine(_writer ?? Console.Out, level, message);
        }
        catch (IOException)
        {
            // A closed pipe on stdout must not take the game down.
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
