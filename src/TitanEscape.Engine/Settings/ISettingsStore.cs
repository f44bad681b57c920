namespace TitanEscape.Engine.Settings;

/// <summary>
/// The persistent key-value settings store: 32-bit integers and texts. A key never written reads
/// 0 or the empty text. Writes are kept in memory and flushed by <see cref="Flush"/>; the engine
/// calls <see cref="Tick"/> every frame so that a file-backed store can coalesce its writes.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every key currently held, for state dumps.</summary>
    IReadOnlyDictionary<string, object> Snapshot();

    /// <summary>Called once a frame with the unscaled clock (seconds); flushes at most about once a second while dirty.</summary>
    void Tick(double unscaledTime);

    /// <summary>Writes pending changes now (scene change, quit).</summary>
    void Flush();
}
