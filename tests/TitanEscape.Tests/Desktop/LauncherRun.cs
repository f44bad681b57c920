using TitanEscape.Desktop.Launch;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Desktop;

/// <summary>
/// The executable's launcher run in-process inside a folder of the test's own. What a run does not name is filled
/// in: a data folder inside that folder, no host, and a start-up probe on a local file that is not there.
/// </summary>
internal sealed class LauncherRun : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>Tests never reach outside the machine: the start-up probe reads a local file that is not there.</summary>
    internal static string LocalProbe => "file://" + Path.Combine(Path.GetTempPath(), "titan-no-such-probe");

    /// <summary>The real executable, beside the test binary, for runs that need a process of their own.</summary>
    internal static string Executable =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "TitanEscape.Desktop.exe" : "TitanEscape.Desktop");

    public string Dir => _folder.Path;

    public string DataDir => Path.Combine(Dir, "data");

    public (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        var all = args.ToList();
        foreach (var (option, value) in new[] { ("--data-dir", DataDir), ("--host", "none"), ("--probe-url", LocalProbe) })
            if (!all.Contains(option)) all.AddRange([option, value]);
        int code = Launcher.Run([.. all], o, e);
        return (code, o.ToString(), e.ToString());
    }

    public void Dispose() => _folder.Dispose();
}
