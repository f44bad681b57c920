namespace TitanEscape.Engine.Logging;

/// <summary>The one place that knows how a line looks: "[LEVEL] message".</summary>
public static class LogFormat
{
    /// <summary>The upper-case label of a level ("INFO", "WARNING", "ERROR"); a cached string, no allocation.</summary>
    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "LOG",
    };

    /// <summary>Formats a full line without a line break, e.g. "[INFO] Scene loaded".</summary>
    public static string Format(LogLevel level, string message) => string.Concat("[", Label(level), "] ", message);

    /// <summary>Writes "[LEVEL] message" and a line break without building an intermediate string.</summary>
    public static void WriteLine(TextWriter writer, LogLevel level, string message)
    {
        writer.Write('[');
        writer.Write(Label(level));
        writer.Write("] ");
        writer.WriteLine(message);
    }
}
