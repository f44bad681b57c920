/*
 * Delivers animation events by reflection. Send visits the target's behaviours, Resolve finds and
 * caches the method for each concrete type, and Arguments builds the call from that method's
 * parameter. Resolve and Arguments must accept the same parameter types. Animator uses a false
 * result from Send to warn that the event has no receiver.
 */
using System.Collections.Concurrent;
using System.Reflection;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Animation;

/// <summary>Calls an animation event's method by name on the behaviours of an object.</summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// Null results are kept too, so a type without the method is searched once and not at each
    /// event.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>Calls the event on every behaviour of <paramref name="target"/> that has the method; false when none has it.</summary>
    public static bool Send(GameObject target, AnimationEvent e)
    {
        bool delivered = false;
        var comps = target.GetComponents<Behaviour>();
        foreach (var b in comps)
        {
            // A receiver called earlier in this loop may have destroyed this behaviour.
            if (b.IsDestroyed) continue;
            var m = Resolve(b.GetType(), e.FunctionName);
            if (m is null) continue;
            // Set before the call, so a method that throws still counts as a receiver.
            delivered = true;
            try { m.Invoke(b, Arguments(m, e)); }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the method threw; the inner exception is logged and the
                // remaining behaviours still get the event.
                var inner = ex.InnerException ?? ex;
                Debug.LogError($"{b.GetType().Name}.{e.FunctionName} (animation event on '{target.Name}') threw {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
            }
        }
        return delivered;
    }

    private static object?[]? Arguments(MethodInfo m, AnimationEvent e)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0) return null;
        var t = ps[0].ParameterType;
        if (t == typeof(string)) return [e.StringParameter ?? ""];
        if (t == typeof(float)) return [e.FloatParameter];
        if (t == typeof(int)) return [e.IntParameter];
        // Resolve lets through only one other parameter type, AnimationEvent itself.
        return [e];
    }

    private static MethodInfo? Resolve(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        // Walks from the concrete type up, because reflection on a derived type does not return
        // private methods of its bases. The most derived usable match wins, and overloads with
        // other signatures are skipped.
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(float)
                    || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(AnimationEvent))) return m;
            }
        return null;
    });
}
