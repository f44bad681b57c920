/*
 * Turns host text into a checked choice of host. TryParse settles the plain words first, then
 * splits a tcp text into address and port, stopping at the first problem with a message. ToString
 * writes a spec back as text.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace TitanEscape.Platform;

/// <summary>
/// The parsed <c>--host</c> text: <c>none</c>, <c>demo</c> or <c>tcp:ADDRESS:PORT</c>. Only loopback
/// addresses are accepted for tcp (127.0.0.0/8, ::1 written as [::1], or "localhost").
/// </summary>
public sealed record HostSpec(HostKind Kind, IPEndPoint? Endpoint = null)
{
    public static HostSpec Default { get; } = new(HostKind.Demo);

    public static bool TryParse(string? text, [NotNullWhen(true)] out HostSpec? hostSpec, [NotNullWhen(false)] out string? error)
    {
        hostSpec = null;
        error = null;
        var t = (text ?? "").Trim();
        // Null or blank text means the demo host; matching is case-sensitive, so "Demo" ends as an
        // unknown host.
        if (t.Length == 0 || t == "demo") { hostSpec = Default; return true; }
        if (t == "none") { hostSpec = new HostSpec(HostKind.None); return true; }
        if (!t.StartsWith("tcp:", StringComparison.Ordinal))
        {
            error = $"Unknown host '{t}': use none, demo or tcp:127.0.0.1:PORT";
            return false;
        }
        var rest = t[4..];
        // Splitting at the last colon keeps an IPv6 address whole: "[::1]:5000" gives "[::1]" and
        // "5000". A missing colon (-1) or an empty address (0) fails below.
        int colon = rest.LastIndexOf(':');
        if (colon <= 0)
        {
            error = $"Host '{t}' has no port: use tcp:127.0.0.1:PORT";
            return false;
        }
        var hostText = rest[..colon];
        if (hostText.StartsWith('[') && hostText.EndsWith(']')) hostText = hostText[1..^1];
        if (!int.TryParse(rest[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
        {
            error = $"Host '{t}' has a bad port: use a number 1 … 65535";
            return false;
        }
        // Only the word "localhost" is mapped; other names are not looked up and end as null.
        IPAddress? address = hostText == "localhost" ? IPAddress.Loopback : IPAddress.TryParse(hostText, out var a) ? a : null;
        if (address is null)
        {
            error = $"Host '{t}' has a bad address: use a loopback address such as 127.0.0.1";
            return false;
        }
        if (!IPAddress.IsLoopback(address))
        {
            error = $"Host '{t}' is not a loopback address: the game only talks to a host on this machine";
            return false;
        }
        hostSpec = new HostSpec(HostKind.Tcp, new IPEndPoint(address, port));
        return true;
    }

    /// <summary>
    /// IPEndPoint brackets IPv6 addresses, so the result parses again; "localhost" comes back as
    /// 127.0.0.1.
    /// </summary>
    public override string ToString() => Kind switch
    {
        HostKind.Tcp => $"tcp:{Endpoint}",
        _ => Kind.ToString().ToLowerInvariant(),
    };
}
