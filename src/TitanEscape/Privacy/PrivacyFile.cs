using TitanEscape.Engine;

namespace TitanEscape.Privacy;

/// <summary>
/// Reads the per-game encrypted privacy text "UserContent.txt" and deciphers it with the build's pass phrase.
/// A missing file, or one that does not decipher, logs one line and gives nothing: callers keep what they show.
/// </summary>
public static class PrivacyFile
{
    public const string FileName = "UserContent.txt";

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
            Debug.Log("filenotfound" + (e is FileNotFoundException or DirectoryNotFoundException ? $"File not found: {path}" : $"Cannot read file {path}: {e.Message}"));
            return false;
        }
        if (StringCipher.TryDecrypt(cipher.Trim(), AGameUtils.Cipher_Passwords, out text, out var why)) return true;
        Debug.LogWarning($"{FileName} does not decipher: {why}");
        return false;
    }
}
