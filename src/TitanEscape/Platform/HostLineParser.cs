/*
 * Turns one line of UTF-8 JSON from a host into a HostMessage, or into a reason for dropping it.
 * TryParse checks the size, parses the bytes and turns parse and decoding exceptions into error
 * text; TryRead then checks the object's shape and its names against HostProtocol. No state is
 * kept between calls, and properties other than the three it reads are ignored.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Platform;

/// <summary>Reads one host line: <c>{"target":OBJECT,"method":NAME,"arg":TEXT|[TEXT…]}</c>, checked against <see cref="HostProtocol"/>.</summary>
public static class HostLineParser
{
    /// <summary>True with the message, or false with why the line is dropped. Never throws, whatever the bytes.</summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8Line, [NotNullWhen(true)] out HostMessage? message, [NotNullWhen(false)] out string? error)
    {
        message = null;
        // Checked before the copy and the parse, so an oversized line costs neither. A line of
        // exactly 1,048,576 bytes still passes.
        if (utf8Line.Length > HostProtocol.MaxLineBytes)
        {
            error = $"line over {HostProtocol.MaxLineBytes} bytes";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(utf8Line.ToArray());
            return TryRead(doc.RootElement, out message, out error);
        }
        catch (JsonException e)
        {
            error = $"not JSON ({OutsideText.ForLog(e.Message)})";
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A text that is not valid UTF-8, or an escape naming half a surrogate pair, fails only when read.
            error = $"a text is not valid Unicode ({OutsideText.ForLog(e.Message)})";
            return false;
        }
    }

    private static bool TryRead(JsonElement root, [NotNullWhen(true)] out HostMessage? message, [NotNullWhen(false)] out string? error)
    {
        message = null;
        // TryGetProperty throws on a non-object such as [1], which the caller would report as a
        // Unicode fault.
        if (root.ValueKind != JsonValueKind.Object) { error = "not a JSON object"; return false; }
        if (!TryGetString(root, "target", out var target)) { error = "no \"target\" text"; return false; }
        if (!TryGetString(root, "method", out var method)) { error = "no \"method\" text"; return false; }
        if (!HostProtocol.IsKnownTarget(target)) { error = $"unknown target '{Clip(target)}'"; return false; }
        if (!HostProtocol.IsKnownMethod(method)) { error = $"unknown method '{Clip(method)}'"; return false; }
        object argument;
        // A missing or null "arg" becomes "", so the argument is never null. An empty array passes
        // the All check and gives an empty list.
        if (!root.TryGetProperty("arg", out var arg) || arg.ValueKind == JsonValueKind.Null) argument = "";
        else if (arg.ValueKind == JsonValueKind.String) argument = arg.GetString()!;
        else if (arg.ValueKind == JsonValueKind.Array && arg.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String))
            argument = arg.EnumerateArray().Select(e => e.GetString()!).ToList();
        else { error = $"\"arg\" of {method} must be a text or a list of texts"; return false; }
        message = new HostMessage(target, method, argument);
        error = null;
        return true;
    }

    private static bool TryGetString(JsonElement root, string name, [NotNullWhen(true)] out string? value)
    {
        // The kind check comes first because GetString throws on a number or an object.
        value = root.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        return value is not null;
    }

    // Names from outside go into the log shortened.
    private static string Clip(string s) => OutsideText.ForLog(s, 64);
}
