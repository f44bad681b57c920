/*
 * Converts a SettingsTable to and from the bytes of its JSON file, without touching the disk
 * itself. Serialize writes the table's two maps through a Utf8JsonWriter; TryParse rebuilds them
 * as fresh dictionaries in the form SettingsTable.ReplaceWith takes. No state is kept between
 * calls. Bad content is reported as false plus an error text, so a caller has to check the result
 * before using the maps.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TitanEscape.Engine.Settings;

/// <summary>
/// The on-disk shape of the settings file: one UTF-8 JSON object
/// <c>{"ints":{"key":1,...},"strings":{"key":"text",...}}</c>, keys sorted. Reading is strict about the
/// two maps (an int must be a whole 32-bit number, a text must be a string), so a damaged file is
/// noticed and kept aside rather than half-loaded; other top-level members are ignored.
/// </summary>
internal static class SettingsFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(SettingsTable table)
    {
        using var buffer = new MemoryStream();
        // The inner using ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            // Ordinal order makes equal tables give identical bytes, whatever the insertion order
            // or culture.
            foreach (var key in table.Ints.Keys.Order(StringComparer.Ordinal))
                writer.WriteNumber(key, table.Ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var key in table.Strings.Keys.Order(StringComparer.Ordinal))
                writer.WriteString(key, table.Strings[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// On false the maps may already hold the entries read before the bad one, so they must be
    /// discarded.
    /// </summary>
    public static bool TryParse(
        ReadOnlyMemory<byte> bytes,
        out Dictionary<string, int> ints,
        out Dictionary<string, string> strings,
        out string error)
    {
        ints = new Dictionary<string, int>(StringComparer.Ordinal);
        strings = new Dictionary<string, string>(StringComparer.Ordinal);
        error = string.Empty;
        var span = bytes.Span;
        // JsonDocument rejects a UTF-8 byte order mark, so it is cut off first.
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF)
            bytes = bytes[3..];
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the top level is not a JSON object";
                return false;
            }
            // A missing map is not an error: {} parses as two empty maps.
            if (root.TryGetProperty("ints", out var intsElement))
            {
                if (intsElement.ValueKind != JsonValueKind.Object)
                {
                    error = "\"ints\" is not an object";
                    return false;
                }
                foreach (var member in intsElement.EnumerateObject())
                {
                    // The kind is tested first because TryGetInt32 throws on a non-number; 1.5 and
                    // 2147483648 both fail here.
                    if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int value))
                    {
                        error = $"int \"{member.Name}\" is not a 32-bit whole number";
                        return false;
                    }
                    ints[member.Name] = value;
                }
            }
            if (root.TryGetProperty("strings", out var stringsElement))
            {
                if (stringsElement.ValueKind != JsonValueKind.Object)
                {
                    error = "\"strings\" is not an object";
                    return false;
                }
                foreach (var member in stringsElement.EnumerateObject())
                {
                    if (member.Value.ValueKind != JsonValueKind.String)
                    {
                        error = $"text \"{member.Name}\" is not a string";
                        return false;
                    }
                    // JSON null was refused above, so GetString cannot return null.
                    strings[member.Name] = member.Value.GetString()!;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }
}
