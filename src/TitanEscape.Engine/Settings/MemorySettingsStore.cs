namespace TitanEscape.Engine.Settings;

/// <summary>
/// A settings store that lives only in memory, for tests and headless runs. Same rules as the file
/// store (a key has one kind; the other kind reads as the default). Main thread only.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();

    /// <summary>How many times <see cref="Flush"/> found pending changes (lets tests check that the game flushes).</summary>
    public int FlushCount { get; private set; }

    /// <summary>True while there are changes since the last flush.</summary>
    public bool IsDirty { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => IsDirty |= _table.SetInt(key, value);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value) => IsDirty |= _table.SetString(key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => IsDirty |= _table.Delete(key);

    /// <inheritdoc />
    public void DeleteAll() => IsDirty |= _table.Clear();

    /// <inheritdoc />
    public IReadOnlyDictionary<string, object> Snapshot() => _table.Snapshot();

    /// <inheritdoc />
    public void Tick(double unscaledTime)
    {
    }

    /// <inheritdoc />
    public void Flush()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        FlushCount++;
    }
}
