using System.Text.Json.Nodes;
using TitanEscape.Desktop.Launch;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Desktop;

/// <summary>
/// Runs a play script from tests/scripts headless through the executable's runner, each run in its own data
/// folder, with the start-up probe on a local file; hands back the exit code, the state dump and the output.
/// </summary>
internal sealed class PlayScripts : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>The local file the start-up probe asks for: absent (offline) unless a test writes it.</summary>
    public string ProbeFile => Path.Combine(_dir.Path, "no-probe");

    /// <summary>
    /// Runs one script; runs given the same <paramref name="dataName"/> share a data folder (by default each script
    /// has its own), and <paramref name="extra"/> options go on the command line too.
    /// </summary>
    public (int Code, JsonNode Dump, string Err) Run(string scriptName, string scene, string host = "none", string? dataName = null, params string[] extra)
    {
        var script = RepoFolder.Path("tests", "scripts", scriptName);
        var dumpPath = Path.Combine(_dir.Path, scriptName + ".json");
        var o = new StringWriter();
        var e = new StringWriter();
        int code = Launcher.Run(
            ["--headless", "--scene", scene, "--script", script, "--dump-state", dumpPath,
             "--data-dir", Path.Combine(_dir.Path, "data-" + (dataName ?? scriptName)), "--host", host,
             "--probe-url", "file://" + ProbeFile, .. extra], o, e);
        var dump = File.Exists(dumpPath) ? JsonNode.Parse(File.ReadAllText(dumpPath))! : new JsonObject();
        return (code, dump, e + o.ToString());
    }
}
