using System.Collections.Concurrent;
using System.Reflection;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;

namespace TitanEscape.Engine.Runtime;

/// <summary>
/// Delivers a call by method name to the behaviours of a named object: the host's way into the game.
/// The method takes one text (or list of texts) argument, or none. Failures log one line and do nothing.
/// </summary>
public static class MessageDelivery
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Calls <paramref name="method"/> on every behaviour of the active object named <paramref name="target"/> that has it; false when nothing took it.</summary>
    public static bool Send(GameEngine engine, string target, string method, object? argument)
    {
        var go = engine.World.FindByName(target);
        if (go is null)
        {
            engine.Log.Warning($"SendMessage: no active object named '{OutsideText.ForLog(target, 64)}' for {OutsideText.ForLog(method, 64)}");
            return false;
        }
        bool delivered = false;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not Behaviour b || c.IsDestroyed) continue;
            foreach (var m in Methods(b.GetType(), method))
            {
                var ps = m.GetParameters();
                object?[]? args = null;
                if (ps.Length == 1)
                {
                    var converted = Convert(argument, ps[0].ParameterType);
                    if (converted is null && argument is not null) continue;
                    args = [converted];
                }
                try { m.Invoke(b, args); }
                catch (TargetInvocationException ex)
                {
                    var inner = ex.InnerException ?? ex;
                    engine.Log.Error($"{b.GetType().Name}.{method} (message to '{target}') threw {inner.GetType().Name}: {OutsideText.ForLog(inner.Message)}\n{inner.StackTrace}");
                }
                delivered = true;
                break;
            }
        }
        if (!delivered) engine.Log.Warning($"SendMessage {OutsideText.ForLog(method, 64)} has no receiver on '{target}'");
        return delivered;
    }

    private static object? Convert(object? argument, Type to)
    {
        if (argument is null) return null;
        if (to.IsInstanceOfType(argument)) return argument;
        if (to == typeof(string)) return argument is IEnumerable<string> list ? string.Join(",", list) : argument.ToString();
        if (argument is IEnumerable<string> items)
        {
            if (to == typeof(string[])) return items.ToArray();
            if (to.IsAssignableFrom(typeof(List<string>))) return items.ToList();
        }
        // A text where a list is expected is a list of one, and an empty text (or no argument) a list of none.
        if (argument is string s && (to == typeof(string[]) || to.IsAssignableFrom(typeof(List<string>))))
        {
            string[] one = s.Length == 0 ? [] : [s];
            return to == typeof(string[]) ? one : one.ToList();
        }
        return null;
    }

    private static MethodInfo[] Methods(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1) found.Add(m);
        // Prefer the one-argument form, as the host always sends one.
        return found.OrderByDescending(m => m.GetParameters().Length).ToArray();
    });
}
