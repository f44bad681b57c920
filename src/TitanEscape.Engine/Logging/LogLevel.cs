namespace TitanEscape.Engine.Logging;

/// <summary>Severity of a log line, lowest first.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress ("[INFO]").</summary>
    Info = 0,

    /// <summary>Something unexpected that the game recovered from ("[WARNING]").</summary>
    Warning = 1,

    /// <summary>Something failed ("[ERROR]").</summary>
    Error = 2,
}
