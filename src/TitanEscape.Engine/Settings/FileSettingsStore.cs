using System.Globalization;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Engine.Settings;

/// <summary>
/// The settings store kept in one JSON file:
/// <c>{"ints":{"key":1,...},"strings":{"key":"text",...}}</c> (UTF-8, keys sorted, unknown top-level
/// members ignored).
/// <para>
/// Saving is atomic: the whole document goes to "&lt;name&gt;.tmp" in the same folder and is flushed to
/// the disk, the previous good file is copied to "&lt;name&gt;.bak.tmp" and renamed over "&lt;name&gt;.bak",
/// then the temp file is renamed over the main file. A kill at any moment leaves every file either whole
/// or as it was; a backup that cannot be written is logged once and never stops the main save. Writes are coalesced: <see cref="Tick"/> saves about <see cref="FlushIntervalSeconds"/>
/// after the first unsaved change; <see cref="Flush"/> saves at once.
/// </para>
/// <para>
/// Loading takes, in order: a complete leftover temp file (a save that crashed before its rename — it is
/// the newest data), the main file, the backup, and else defaults. A main file (or backup) that cannot be
/// read is renamed aside to "&lt;name&gt;.corrupt-yyyyMMdd-HHmmss" and never overwritten, with one log line
/// saying what happened. A failed save keeps the changes in memory, logs once, and retries on later ticks.
/// </para>
/// <para>
/// A read-only store (another copy of the game owns the folder) loads the same way but never writes,
/// renames or sets aside a file: changes live in memory only.
/// </para>
/// Main thread only.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    /// <summary>Seconds between the first unsaved change and its save by <see cref="Tick"/>, by default.</summary>
    public const double DefaultFlushIntervalSeconds = 1.0;

    private readonly SettingsTable _table = new();
    private readonly ILogger? _log;
    private readonly Func<DateTime> _now;
    private bool _dirty;
    private double _dirtySince = double.NaN;
    private bool _mainIsGood;
    private bool _saveFailureLogged;
    private bool _backupFailureLogged;

    /// <summary>
    /// Opens the store at <paramref name="path"/> and loads it (see the class notes). Never throws for a
    /// missing, damaged or unreadable file.
    /// </summary>
    /// <param name="path">The main settings file; its folder is created on the first save.</param>
    /// <param name="log">Receives the one-line reports about recovered or damaged files; may be null.</param>
    /// <param name="flushIntervalSeconds">Coalescing delay in unscaled seconds (default 1).</param>
    /// <param name="now">Clock for the names of files kept aside (local time); defaults to <see cref="DateTime.Now"/>.</param>
    /// <param name="readOnly">Load only: never write to the folder (another process owns it).</param>
    public FileSettingsStore(string path, ILogger? log = null, double flushIntervalSeconds = DefaultFlushIntervalSeconds, Func<DateTime>? now = null, bool readOnly = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(flushIntervalSeconds);
        FilePath = Path.GetFullPath(path);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        IsReadOnly = readOnly;
        FlushIntervalSeconds = flushIntervalSeconds;
        _log = log;
        _now = now ?? (() => DateTime.Now);
        Load();
    }

    /// <summary>Absolute path of the main file.</summary>
    public string FilePath { get; }

    /// <summary>Absolute path of the backup ("&lt;name&gt;.bak").</summary>
    public string BackupPath { get; }

    /// <summary>Absolute path of the temp file used while saving ("&lt;name&gt;.tmp").</summary>
    public string TempPath { get; }

    /// <summary>Absolute path of the temp file a backup is written through ("&lt;name&gt;.bak.tmp").</summary>
    public string BackupTempPath { get; }

    /// <summary>True when the store never writes to its folder.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Coalescing delay in unscaled seconds.</summary>
    public double FlushIntervalSeconds { get; }

    /// <summary>True while there are changes not yet saved.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Number of successful saves since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Why the last save failed, or null when it succeeded (or none was tried).</summary>
    public string? LastError { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => MarkDirty(_table.SetInt(key, value));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value) => MarkDirty(_table.SetString(key, value));

    /// <inheritdoc />
    public bool HasKey(string key) => _table.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => MarkDirty(_table.Delete(key));

    /// <inheritdoc />
    public void DeleteAll() => MarkDirty(_table.Clear());

    /// <inheritdoc />
    public IReadOnlyDictionary<string, object> Snapshot() => _table.Snapshot();

    /// <inheritdoc />
    public void Tick(double unscaledTime)
    {
        if (!_dirty || IsReadOnly)
            return;
        // The first tick that sees a change starts the wait; a clock that went back restarts it.
        if (double.IsNaN(_dirtySince) || unscaledTime < _dirtySince)
        {
            _dirtySince = unscaledTime;
            if (FlushIntervalSeconds > 0)
                return;
        }
        if (unscaledTime - _dirtySince >= FlushIntervalSeconds)
        {
            Save();
            // After a failure, wait another interval before retrying.
            if (_dirty)
                _dirtySince = unscaledTime;
        }
    }

    /// <inheritdoc />
    public void Flush()
    {
        if (_dirty && !IsReadOnly)
            Save();
    }

    private void MarkDirty(bool changed)
    {
        if (changed && !_dirty)
        {
            _dirty = true;
            _dirtySince = double.NaN;
        }
    }

    private void Save()
    {
        try
        {
            byte[] bytes = SettingsFileFormat.Serialize(_table);
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Only a file we know parses may replace the backup.
            if (_mainIsGood && File.Exists(FilePath))
                TryBackUp();
            File.Move(TempPath, FilePath, overwrite: true);
            _mainIsGood = true;
            _dirty = false;
            _dirtySince = double.NaN;
            WriteCount++;
            LastError = null;
            _saveFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastError = e.Message;
            if (!_saveFailureLogged)
            {
                _saveFailureLogged = true;
                _log?.Error($"Settings could not be saved to '{FilePath}': {e.Message}; changes are kept in memory and saving will be retried.");
            }
        }
    }

    /// <summary>Copies the main file over the backup through its own temp file, so the backup is never half written.</summary>
    private void TryBackUp()
    {
        try
        {
            using (var source = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = new FileStream(BackupTempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            File.Move(BackupTempPath, BackupPath, overwrite: true);
            _backupFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailureLogged)
            {
                _backupFailureLogged = true;
                _log?.Warning($"Settings backup '{BackupPath}' could not be written: {e.Message}; the settings are saved without it.");
            }
        }
    }

    private void Load()
    {
        var temp = TryRead(TempPath);
        var main = TryRead(FilePath);
        _mainIsGood = main.Ok;

        string? mainAside = null;
        if (main.Exists && !main.Ok)
            mainAside = SetAside(FilePath);

        if (temp.Ok)
        {
            Use(temp);
            _dirty = !IsReadOnly;
            _log?.Warning(mainAside is null
                ? $"Settings: recovered an unfinished save from '{TempPath}'."
                : $"Settings file '{FilePath}' could not be read ({main.Error}); kept as '{mainAside}'; recovered an unfinished save from '{TempPath}'.");
            return;
        }
        if (main.Ok)
        {
            Use(main);
            return;
        }

        var backup = TryRead(BackupPath);
        if (backup.Ok)
        {
            Use(backup);
            _dirty = !IsReadOnly;
            _log?.Warning(main.Exists
                ? $"Settings file '{FilePath}' could not be read ({main.Error}); kept as '{mainAside ?? "(could not be moved)"}'; using the backup '{BackupPath}'."
                : $"Settings file '{FilePath}' is missing; using the backup '{BackupPath}'.");
            return;
        }

        if (!main.Exists && !backup.Exists)
            return; // First run.

        string? backupAside = backup.Exists ? SetAside(BackupPath) : null;
        string mainPart = main.Exists
            ? $"Settings file '{FilePath}' could not be read ({main.Error}); kept as '{mainAside ?? "(could not be moved)"}'"
            : $"Settings file '{FilePath}' is missing";
        string backupPart = backup.Exists
            ? $"the backup could not be read either ({backup.Error}); kept as '{backupAside ?? "(could not be moved)"}'"
            : "there is no backup";
        _log?.Error($"{mainPart}; {backupPart}; starting with defaults.");
    }

    private void Use(ReadResult result) => _table.ReplaceWith(result.Ints!, result.Strings!);

    private static ReadResult TryRead(string path)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
                return new ReadResult(true, false, "a folder is in its place", null, null);
            if (!File.Exists(path))
                return default;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(true, false, e.Message, null, null);
        }
        return SettingsFileFormat.TryParse(bytes, out var ints, out var strings, out string error)
            ? new ReadResult(true, true, null, ints, strings)
            : new ReadResult(true, false, error, null, null);
    }

    /// <summary>Renames a damaged file out of the way; returns the new path, or null when that failed too.</summary>
    private string? SetAside(string path)
    {
        // Another process's files, and a folder where a file belongs, are left where they are.
        if (IsReadOnly || !File.Exists(path))
            return null;
        string stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++)
            target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private readonly record struct ReadResult(
        bool Exists,
        bool Ok,
        string? Error,
        Dictionary<string, int>? Ints,
        Dictionary<string, string>? Strings);
}
