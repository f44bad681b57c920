using System.Globalization;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// One mission of a matrix file: <c>SCENE MISSION LIMIT "LABEL" [-- EXTRA OPTIONS…]</c>, MISSION a number or "-" for
/// the scene's own, LIMIT seconds of unscaled time, the label what the table calls it; extra options go to that run.
/// </summary>
public sealed record MatrixRow(string Scene, int? Mission, double LimitSeconds, string Label, IReadOnlyList<string> Extra)
{
    public string Name => Mission is { } m ? $"{Scene} {m.ToString(CultureInfo.InvariantCulture)}" : Scene;

    /// <summary>The rows of a matrix file, or the first bad line (with its number) as the error.</summary>
    public static (IReadOnlyList<MatrixRow> Rows, string? Error) ParseFile(string text, string source = "matrix")
    {
        var rows = new List<MatrixRow>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string Fail(string why) => $"{source}:{i + 1}: {why}: {line}";
            var parts = Split(line);
            if (parts is null) return ([], Fail("a quoted label has no closing quote"));
            int dashes = parts.IndexOf("--");
            var extra = dashes < 0 ? [] : parts.Skip(dashes + 1).ToArray();
            var head = dashes < 0 ? parts : parts.Take(dashes).ToList();
            if (head.Count is < 3 or > 4) return ([], Fail("a row is SCENE MISSION LIMIT [\"LABEL\"] [-- OPTIONS]"));
            int? mission = null;
            if (head[1] != "-")
            {
                if (!int.TryParse(head[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var m)) return ([], Fail($"the mission must be a number or -, not '{head[1]}'"));
                mission = m;
            }
            if (!double.TryParse(head[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var limit) || !(limit > 0) || limit > 3600)
                return ([], Fail($"the limit must be seconds between 0 and 3600, not '{head[2]}'"));
            rows.Add(new MatrixRow(head[0], mission, limit, head.Count == 4 ? head[3] : "", extra));
        }
        return (rows, null);
    }

    /// <summary>Splits at white space, keeping a double-quoted part whole; null for an unclosed quote.</summary>
    private static List<string>? Split(string line)
    {
        var parts = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) return null;
                parts.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            parts.Add(line[start..i]);
        }
        return parts;
    }
}
