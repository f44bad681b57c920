namespace TitanEscape.Platform;

/// <summary>The addresses a host may send to: the bridge receiver's object and the methods it answers.</summary>
public static class HostProtocol
{
    /// <summary>Name of the scene object that carries the bridge receiver; hosts address their messages to it.</summary>
    public const string ReceiverObjectName = "ClientIdeMessage";

    /// <summary>Longest line a host may send, in bytes (without the line feed).</summary>
    public const int MaxLineBytes = 1024 * 1024;

    /// <summary>Every method the receiver answers: the bridge replies and the native-ad panel messages.</summary>
    public static IReadOnlySet<string> Methods { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "callMsg", "callFail", "callChannel", "callYSVal", "callAbPath",
        "abMask", "callNaviteData", "hideNavite", "callIconNaviteData", "IconSetActive", "hideIconNavite",
    };

    public static bool IsKnownTarget(string target) => target == ReceiverObjectName;

    public static bool IsKnownMethod(string method) => Methods.Contains(method);
}
