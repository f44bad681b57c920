using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Desktop;

/// <summary>Reads the parts of a run's state dump that the script tests check.</summary>
internal static class StateDump
{
    /// <summary>Every command sent to the host, oldest first.</summary>
    public static List<(string Name, string Param)> HostCommands(JsonNode dump) =>
        dump["hostCommands"]!.AsArray().Select(c => ((string)c!["name"]!, (string)c["param"]!)).ToList();

    /// <summary>The state codes sent with "ADShowNative", oldest first.</summary>
    public static List<string?> NativeCodes(JsonNode dump) =>
        dump["hostCommands"]!.AsArray()
            .Where(c => (string?)c!["name"] == "ADShowNative")
            .Select(c => (string?)c!["param"])
            .ToList();

    public static IEnumerable<string?> ActiveObjects(JsonNode dump) => dump["activeObjects"]!.AsArray().Select(n => (string?)n);
}
