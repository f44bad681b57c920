namespace TitanEscape.Engine.Logging;

/// <summary>
/// Fans each line out to its sinks in the order they were added. Thread-safe: lines from several
/// threads are delivered one at a time, so sinks see whole lines. Logging a line allocates nothing
/// beyond what the sinks themselves do.
/// </summary>
public sealed class Logger : ILogger
{
    private readonly object _gate = new();
    private ILogSink[] _sinks;

    /// <summary>Creates a logger writing to <paramref name="sinks"/> (none is fine: lines are dropped).</summary>
    public Logger(params ILogSink[] sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        foreach (var sink in sinks)
            ArgumentNullException.ThrowIfNull(sink, nameof(sinks));
        _sinks = (ILogSink[])sinks.Clone();
    }

    /// <summary>Lines below this level are dropped. Default <see cref="LogLevel.Info"/> (everything).</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>The current sinks (a snapshot).</summary>
    public IReadOnlyList<ILogSink> Sinks => Volatile.Read(ref _sinks);

    /// <summary>Adds a sink; it receives lines logged from now on.</summary>
    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate)
        {
            var next = new ILogSink[_sinks.Length + 1];
            _sinks.CopyTo(next, 0);
            next[^1] = sink;
            _sinks = next;
        }
    }

    /// <summary>Removes a sink; false when it was not attached.</summary>
    public bool RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0)
                return false;
            var next = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, next, 0, index);
            Array.Copy(_sinks, index + 1, next, index, next.Length - index);
            _sinks = next;
            return true;
        }
    }

    /// <inheritdoc />
    public void Log(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        message ??= string.Empty;
        lock (_gate)
        {
            foreach (var sink in _sinks)
                sink.Write(level, message);
        }
    }

    /// <summary>Logs at <see cref="LogLevel.Info"/>.</summary>
    public void Info(string message) => Log(LogLevel.Info, message);

    /// <summary>Logs at <see cref="LogLevel.Warning"/>.</summary>
    public void Warning(string message) => Log(LogLevel.Warning, message);

    /// <summary>Logs at <see cref="LogLevel.Error"/>.</summary>
    public void Error(string message) => Log(LogLevel.Error, message);
}
