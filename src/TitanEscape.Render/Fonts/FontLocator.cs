using System.ComponentModel;
using System.Diagnostics;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Render.Fonts;

/// <summary>
/// Finds the fonts for canvas text at run time: a configured file, else the system's Chinese-capable sans and a
/// Latin sans through fontconfig (<c>fc-match</c>), else none (the caller falls back to Raylib's built-in font).
/// </summary>
public static class FontLocator
{
    private static readonly string[] Usable = [".ttf", ".otf", ".ttc"];

    /// <summary>The Latin and the CJK font; either may be null, both null when nothing usable was found.</summary>
    public static (FontSource? Latin, FontSource? Cjk) Locate(string? configuredPath, ILogger log)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            if (IsUsableFile(configuredPath)) { var s = new FontSource(Path.GetFullPath(configuredPath)); return (s, s); }
            log.Warning($"UI font '{configuredPath}' is missing or not a .ttf/.otf/.ttc file; looking for system fonts instead");
        }
        var cjk = Match("sans-serif:lang=zh-cn", log);
        var latin = Match("sans-serif:lang=en", log);
        return (latin, cjk);
    }

    /// <summary>Asks fontconfig for the best file of a pattern; null when fc-match is absent, fails or names an unusable file.</summary>
    public static FontSource? Match(string pattern, ILogger log)
    {
        var psi = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{file}|%{index}");
        psi.ArgumentList.Add(pattern);
        try
        {
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                log.Warning($"fc-match '{pattern}' did not answer within 5 s");
                return null;
            }
            if (p.ExitCode != 0) return null;
            var parts = output.Result.Trim().Split('|');
            if (parts.Length == 0 || !IsUsableFile(parts[0])) return null;
            int index = parts.Length > 1 && int.TryParse(parts[1], out var i) && i >= 0 ? i : 0;
            return new FontSource(parts[0], index);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this system
        }
    }

    private static bool IsUsableFile(string path) =>
        File.Exists(path) && Usable.Contains(Path.GetExtension(path).ToLowerInvariant());
}
