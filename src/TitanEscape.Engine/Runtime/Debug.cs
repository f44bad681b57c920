namespace TitanEscape.Engine;

/// <summary>Game-facing log lines to the running engine's log (console and memory; a file when configured).</summary>
public static class Debug
{
    public static void Log(object? message) => Write(Logging.LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(Logging.LogLevel.Warning, message);
    public static void LogError(object? message) => Write(Logging.LogLevel.Error, message);

    private static void Write(Logging.LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        if (GameEngine.Current is { } engine) engine.Logger.Log(level, text);
        else Console.WriteLine(Logging.LogFormat.Format(level, text));
    }
}
