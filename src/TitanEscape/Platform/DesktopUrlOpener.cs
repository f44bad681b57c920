using System.Diagnostics;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Platform;

/// <summary>
/// Logs every URL; only when allowed, hands it to the desktop's opener (xdg-open on Linux, open on macOS,
/// the shell's file association on Windows) as one argument of a process started without a shell.
/// Only absolute http, https and market URLs are handed on.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] Schemes = ["http", "https", "market"];
    private readonly ILogger _log;
    private readonly bool _allowSystemOpen;
    private readonly Action<ProcessStartInfo> _launch;

    public DesktopUrlOpener(ILogger log, bool allowSystemOpen, Action<ProcessStartInfo>? launch = null)
    {
        _log = log;
        _allowSystemOpen = allowSystemOpen;
        _launch = launch ?? (psi => Process.Start(psi)?.Dispose());
    }

    public void Open(string url)
    {
        _log.Info($"OpenURL: {OutsideText.ForLog(url, 2048)}");
        if (!_allowSystemOpen) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            _log.Warning($"OpenURL: not handed to the system (only http, https and market links are): {OutsideText.ForLog(url, 2048)}");
            return;
        }
        var psi = StartInfo(AsHandedOver(url, uri));
        try
        {
            _launch(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"OpenURL: the system opener failed: {e.Message}");
        }
    }

    /// <summary>
    /// The URL as the game built it: the parsed form would rewrite it ("market://details?id=X" becomes
    /// "market://details/?id=X", which the store does not know). Only one holding spaces or control
    /// characters goes in its escaped form, so the opener gets one clean word.
    /// </summary>
    public static string AsHandedOver(string url, Uri parsed) =>
        url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)) ? parsed.AbsoluteUri : url;

    /// <summary>The process that opens <paramref name="url"/>: the URL is one argument, never shell text.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return psi;
    }
}
