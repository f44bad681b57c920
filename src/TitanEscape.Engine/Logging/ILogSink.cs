namespace TitanEscape.Engine.Logging;

/// <summary>
/// A destination for log lines. <see cref="Logger"/> serialises calls, so a sink used only through one
/// logger need not be thread-safe itself. A sink should not throw: logging must never stop the game.
/// </summary>
public interface ILogSink
{
    /// <summary>Records one line. <paramref name="message"/> is never null.</summary>
    void Write(LogLevel level, string message);
}
