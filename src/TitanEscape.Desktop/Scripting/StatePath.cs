using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TitanEscape.Desktop.Scripting;

/// <summary>
/// The script's <c>expect-state PATH VALUE</c>: a dotted path into the state dump (<c>display.width</c>,
/// <c>audio.playing.levelMusic</c>, <c>player.position.2</c>; in a list of records <c>name=Title</c> picks the first
/// whose "name" is Title). Numbers match within 0.001, so a volume or a position reads as written.
/// </summary>
public static class StatePath
{
    public const double Tolerance = 1e-3;

    /// <summary>Null when the value at <paramref name="path"/> is <paramref name="want"/>, else why not.</summary>
    public static string? Check(JsonObject state, string path, string want)
    {
        JsonNode? node = state;
        foreach (var part in path.Split('.'))
        {
            node = Step(node, part);
            if (node is null) return $"the state has nothing at '{path}' (stopped at '{part}')";
        }
        var actual = node is JsonValue v && v.TryGetValue<string>(out var text) ? text : node.ToJsonString();
        if (actual == want) return null;
        if (double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            && double.TryParse(want, NumberStyles.Float, CultureInfo.InvariantCulture, out var b) && Math.Abs(a - b) <= Tolerance)
            return null;
        return $"'{path}' is {actual}";
    }

    private static JsonNode? Step(JsonNode? node, string part)
    {
        switch (node)
        {
            case JsonObject o:
                return o[part];
            case JsonArray list:
            {
                if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return index < list.Count ? list[index] : null;
                int eq = part.IndexOf('=');
                if (eq <= 0) return null;
                var (key, value) = (part[..eq], part[(eq + 1)..]);
                return list.FirstOrDefault(item => item is JsonObject r && r[key] is JsonValue jv && jv.GetValueKind() == JsonValueKind.String && (string?)jv == value);
            }
            default:
                return null;
        }
    }
}
