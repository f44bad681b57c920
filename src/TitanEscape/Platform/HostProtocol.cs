using System.Reflection;
using TitanEscape.Engine.Runtime;

namespace TitanEscape.Platform;

/// <summary>The addresses a host may send to: the bridge receiver's object and the methods it answers.</summary>
public static class HostProtocol
{
    /// <summary>Name of the scene object that carries the bridge receiver; hosts address their messages to it.</summary>
    public const string ReceiverObjectName = "ClientIdeMessage";

    /// <summary>Longest line a host may send, in bytes (without the line feed).</summary>
    public const int MaxLineBytes = 1024 * 1024;

    /// <summary>
    /// Every method a receiver answers, read from the game's own methods marked <see cref="HostMethodAttribute"/>:
    /// a name is accepted exactly when something implements it.
    /// </summary>
    public static IReadOnlySet<string> Methods => _methods.Value;

    private static readonly Lazy<IReadOnlySet<string>> _methods = new(() => typeof(HostProtocol).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        .Where(m => m.IsDefined(typeof(HostMethodAttribute), inherit: false))
        .Select(m => m.Name)
        .Order(StringComparer.Ordinal)
        .ToHashSet(StringComparer.Ordinal));

    public static bool IsKnownTarget(string target) => target == ReceiverObjectName;

    public static bool IsKnownMethod(string method) => Methods.Contains(method);
}
