namespace TitanEscape.Engine.Services;

/// <summary>
/// The folders the game reads and writes. Defaults come from the environment; both paths can be set
/// (e.g. from <c>--data-dir</c>). The engine holds one instance. Paths are not created here except by
/// <see cref="EnsurePersistentDataPath"/>.
/// </summary>
public sealed class AppPaths
{
    /// <summary>Name of the game's folder under the user's data folder.</summary>
    public const string DataFolderName = "titan-escape";

    /// <summary>Longest name <see cref="IsSafeFileName"/> accepts (leaves room for suffixes under common 255-byte limits).</summary>
    public const int MaxFileNameLength = 128;

    /// <summary>Creates paths from the process environment.</summary>
    public AppPaths()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    /// <summary>Creates paths from an environment lookup (for tests).</summary>
    public AppPaths(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        PersistentDataPath = DefaultPersistentDataPath(environment);
    }

    /// <summary>Read-only files shipped with the game: "StreamingAssets" next to the executable.</summary>
    public string StreamingAssetsPath { get; set; }

    /// <summary>
    /// Settings and caches: <c>$XDG_DATA_HOME/titan-escape</c> when that variable holds an absolute path,
    /// else <c>~/.local/share/titan-escape</c>.
    /// </summary>
    public string PersistentDataPath { get; set; }

    /// <summary>Creates <see cref="PersistentDataPath"/> if it is missing and returns it.</summary>
    public string EnsurePersistentDataPath()
    {
        Directory.CreateDirectory(PersistentDataPath);
        return PersistentDataPath;
    }

    /// <summary>
    /// Joins a file name that comes from outside data to <see cref="PersistentDataPath"/>, after checking it
    /// with <see cref="IsSafeFileName"/>. False (and a null path) for a name that is not safe.
    /// </summary>
    public bool TryGetPersistentFile(string? fileName, out string? path)
    {
        path = IsSafeFileName(fileName) ? Path.Combine(PersistentDataPath, fileName!) : null;
        return path is not null;
    }

    /// <summary>
    /// True for a plain file name safe to join to a folder: 1 … <see cref="MaxFileNameLength"/> characters,
    /// only ASCII letters, digits, '.', '_' and '-', no "..", and not made of dots only.
    /// Everything else (separators, drive letters, spaces, control or non-ASCII characters) is refused.
    /// </summary>
    public static bool IsSafeFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxFileNameLength)
            return false;
        if (name.Contains("..", StringComparison.Ordinal))
            return false;
        bool allDots = true;
        foreach (char c in name)
        {
            if (c != '.')
                allDots = false;
            if (!(char.IsAsciiLetterOrDigit(c) || c == '.' || c == '_' || c == '-'))
                return false;
        }
        return !allDots;
    }

    internal static string DefaultPersistentDataPath(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, DataFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", DataFolderName);
    }
}
