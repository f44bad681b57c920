using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TitanEscape.Engine.Services;

/// <summary>
/// JSON of plain records for game data (saves, downloaded configs). Public fields and properties are
/// included; member names are matched exactly as written in C#; a member missing from the text keeps the
/// value the type's constructor gives it; unknown members are ignored; comments and trailing commas are
/// allowed when reading. Reading never throws: use <see cref="TryFromJson{T}"/> to learn why it failed.
/// Thread-safe.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(false);
    private static readonly JsonSerializerOptions Pretty = CreateOptions(true);

    /// <summary>
    /// Writes <paramref name="value"/> as JSON (indented when <paramref name="pretty"/>).
    /// Throws <see cref="NotSupportedException"/> for a type that cannot be written (a cycle, a pointer…):
    /// that is a programming error, not bad data. See <see cref="TryToJson{T}"/> for a form that does not throw.
    /// </summary>
    public static string ToJson<T>(T value, bool pretty = false)
    {
        try
        {
            return JsonSerializer.Serialize(value, pretty ? Pretty : Compact);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new NotSupportedException($"{typeof(T).Name} cannot be written as JSON: {e.Message}", e);
        }
    }

    /// <summary>Writes <paramref name="value"/> as JSON; false with a reason instead of an exception.</summary>
    public static bool TryToJson<T>(T value, [NotNullWhen(true)] out string? json, [NotNullWhen(false)] out string? error, bool pretty = false)
    {
        try
        {
            json = JsonSerializer.Serialize(value, pretty ? Pretty : Compact);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            json = null;
            error = $"{typeof(T).Name} cannot be written as JSON: {e.Message}";
            return false;
        }
    }

    /// <summary>Reads a <typeparamref name="T"/> from <paramref name="json"/>, or default when it cannot.</summary>
    public static T? FromJson<T>(string? json) => TryFromJson<T>(json, out var value, out _) ? value : default;

    /// <summary>
    /// Reads a <typeparamref name="T"/> from <paramref name="json"/>. False, with a one-line reason in
    /// <paramref name="error"/>, for empty text, malformed JSON, a value of the wrong shape, or a JSON
    /// <c>null</c> at the top.
    /// </summary>
    public static bool TryFromJson<T>(string? json, [MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out string? error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = $"No JSON text to read a {typeof(T).Name} from.";
            return false;
        }
        try
        {
            T? result = JsonSerializer.Deserialize<T>(json, Compact);
            if (result is null)
            {
                error = $"The JSON text holds null, not a {typeof(T).Name}.";
                return false;
            }
            value = result;
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = $"Invalid JSON for {typeof(T).Name}: {e.Message}";
            return false;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = $"{typeof(T).Name} cannot be read from JSON: {e.Message}";
            return false;
        }
    }

    private static JsonSerializerOptions CreateOptions(bool pretty)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = pretty,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
