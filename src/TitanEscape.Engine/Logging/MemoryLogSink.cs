namespace TitanEscape.Engine.Logging;

/// <summary>
/// Keeps the last <see cref="Capacity"/> lines in a ring buffer (level + raw message) for state dumps
/// and tests. Writing a line allocates nothing. Thread-safe.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Lines kept when no capacity is given.</summary>
    public const int DefaultCapacity = 200;

    private readonly object _gate = new();
    private readonly LogEntry[] _ring;
    private int _start;
    private int _count;

    /// <summary>Creates a sink keeping the last <paramref name="capacity"/> lines (at least 1).</summary>
    public MemoryLogSink(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new LogEntry[capacity];
    }

    /// <summary>Most lines kept; older ones are dropped first.</summary>
    public int Capacity => _ring.Length;

    /// <summary>Lines currently kept.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _count;
        }
    }

    /// <summary>Total lines ever written, including dropped ones.</summary>
    public long TotalWritten { get; private set; }

    /// <summary>A snapshot of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (_gate)
            {
                var copy = new LogEntry[_count];
                for (int i = 0; i < _count; i++)
                    copy[i] = _ring[(_start + i) % _ring.Length];
                return copy;
            }
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            var entry = new LogEntry(level, message ?? string.Empty);
            if (_count < _ring.Length)
            {
                _ring[(_start + _count) % _ring.Length] = entry;
                _count++;
            }
            else
            {
                _ring[_start] = entry;
                _start = (_start + 1) % _ring.Length;
            }
            TotalWritten++;
        }
    }

    /// <summary>True when a kept line contains <paramref name="fragment"/> (ordinal).</summary>
    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            for (int i = 0; i < _count; i++)
            {
                if (_ring[(_start + i) % _ring.Length].Message.Contains(fragment, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Forgets every kept line.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            Array.Clear(_ring);
            _start = 0;
            _count = 0;
        }
    }
}
