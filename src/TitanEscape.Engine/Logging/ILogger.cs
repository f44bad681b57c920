namespace TitanEscape.Engine.Logging;

/// <summary>
/// Where engine services and the game send their log lines. Implementations only need
/// <see cref="Log"/>; the level shortcuts forward to it. Safe to call from any thread.
/// </summary>
public interface ILogger
{
    /// <summary>Records <paramref name="message"/> at <paramref name="level"/>. A null message logs as an empty line.</summary>
    void Log(LogLevel level, string message);

    /// <summary>Logs at <see cref="LogLevel.Info"/>.</summary>
    void Info(string message) => Log(LogLevel.Info, message);

    /// <summary>Logs at <see cref="LogLevel.Warning"/>.</summary>
    void Warning(string message) => Log(LogLevel.Warning, message);

    /// <summary>Logs at <see cref="LogLevel.Error"/>.</summary>
    void Error(string message) => Log(LogLevel.Error, message);
}
