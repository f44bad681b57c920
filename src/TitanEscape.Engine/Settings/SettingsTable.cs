namespace TitanEscape.Engine.Settings;

/// <summary>
/// The values behind both stores. A key holds either an int or a text, never both: writing one kind
/// drops the other, and reading the other kind gives the caller's default.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Ints => _ints;
    public IReadOnlyDictionary<string, string> Strings => _strings;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    /// <summary>Returns true when the stored data changed.</summary>
    public bool SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool removed = _strings.Remove(key);
        if (!removed && _ints.TryGetValue(key, out int old) && old == value)
            return false;
        _ints[key] = value;
        return true;
    }

    /// <summary>Returns true when the stored data changed. A null value is stored as the empty text.</summary>
    public bool SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= string.Empty;
        bool removed = _ints.Remove(key);
        if (!removed && _strings.TryGetValue(key, out string? old) && string.Equals(old, value, StringComparison.Ordinal))
            return false;
        _strings[key] = value;
        return true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.Remove(key) | _strings.Remove(key);
    }

    public bool Clear()
    {
        bool any = _ints.Count > 0 || _strings.Count > 0;
        _ints.Clear();
        _strings.Clear();
        return any;
    }

    public void ReplaceWith(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        Clear();
        foreach (var pair in ints)
            _ints[pair.Key] = pair.Value;
        foreach (var pair in strings)
        {
            _ints.Remove(pair.Key);
            _strings[pair.Key] = pair.Value;
        }
    }

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var result = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var pair in _ints)
            result[pair.Key] = pair.Value;
        foreach (var pair in _strings)
            result[pair.Key] = pair.Value;
        return result;
    }
}
