namespace TitanEscape.Engine.Logging;

/// <summary>One recorded line: its level and the raw message.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Message">The message as logged, without the level label.</param>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>"[LEVEL] message".</summary>
    public override string ToString() => LogFormat.Format(Level, Message);
}
