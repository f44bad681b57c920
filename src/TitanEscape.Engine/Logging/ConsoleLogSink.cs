namespace TitanEscape.Engine.Logging;

/// <summary>Writes "[LEVEL] message" lines to the console (or any text writer given).</summary>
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

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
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
