using TitanEscape.Engine;

namespace TitanEscape.Privacy;

/// <summary>
/// Reads the per-game encrypted privacy text "UserContent.txt" and deciphers it with the build's pass phrase.
/// A missing file, or one that does not decipher, logs one line and gives nothing: callers keep what they show.
/// Several screens read it; the same failure again in a run is not logged again.
/// </summary>
public static class PrivacyFile
{
    public const string FileName = "UserContent.txt";

    private static readonly EngineScoped<string?> _lastFailure = new((string?)null);

    /// <summary>The deciphered text, or false after one log line ("filenotfound…" or "… does not decipher: …").</summary>
    public static bool TryRead(out string text)
    {
        text = "";
        if (PerGameFile.Path(FileName) is not { } path) return false;
        string cipher;
        try
        {
            cipher = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail("filenotfound" + (e is FileNotFoundException or DirectoryNotFoundException ? $"File not found: {path}" : $"Cannot read file {path}: {e.Message}"), warning: false);
            return false;
        }
        if (StringCipher.TryDecrypt(cipher.Trim(), AGameUtils.Cipher_Passwords, out text, out var why))
        {
            _lastFailure.Value = null;
            return true;
        }
        Fail($"{FileName} does not decipher: {why}", warning: true);
        return false;
    }

    private static void Fail(string line, bool warning)
    {
        if (line == _lastFailure.Value) return;
        _lastFailure.Value = line;
        if (warning) Debug.LogWarning(line);
        else Debug.Log(line);
    }
}
