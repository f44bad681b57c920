using System.Collections.Concurrent;
using System.Reflection;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Scheduling;

/// <summary>
/// Delayed calls on the scaled clock, kept in a heap ordered by due time and then by scheduling order,
/// so calls due at the same moment run in the order they were scheduled. Scheduling and firing cost
/// O(log n); cancelled calls are dropped lazily when they reach the top.
/// </summary>
public sealed class DelayedCallQueue
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> MethodCache = new();
    private readonly GameEngine _engine;
    private readonly PriorityQueue<DelayedCall, (double, long)> _heap = new();
    private long _sequence;

    internal DelayedCallQueue(GameEngine engine) => _engine = engine;

    /// <summary>Calls waiting in the heap (including cancelled ones not yet dropped).</summary>
    public int PendingCount => _heap.Count;

    internal void Schedule(Behaviour owner, string methodName, float delay, float repeat)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            _engine.Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        if (owner.IsDestroyed) return;
        var call = new DelayedCall { Owner = owner, MethodName = methodName, Method = method, Repeat = repeat };
        (owner.PendingCalls ??= new List<DelayedCall>(2)).Add(call);
        Push(call, _engine.Clock.ScaledTime + Math.Max(0f, delay));
    }

    internal void ScheduleAction(Action action, float delay) =>
        Push(new DelayedCall { Action = action }, _engine.Clock.ScaledTime + Math.Max(0f, delay));

    internal static void Cancel(Behaviour owner, string methodName)
    {
        var list = owner.PendingCalls;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].MethodName == methodName) { list[i].Cancelled = true; list.RemoveAt(i); }
    }

    internal static void CancelAll(Behaviour owner)
    {
        var list = owner.PendingCalls;
        if (list is null) return;
        foreach (var c in list) c.Cancelled = true;
        list.Clear();
    }

    /// <summary>Runs every call due at or before the current scaled time.</summary>
    internal void RunDue()
    {
        double now = _engine.Clock.ScaledTime;
        while (_heap.TryPeek(out var call, out var key) && key.Item1 <= now + 1e-9)
        {
            _heap.Dequeue();
            if (call.Cancelled) continue;
            if (call.Action is not null)
            {
                try { call.Action(); }
                catch (Exception ex) { _engine.Log.Error($"Delayed action threw {ex.GetType().Name}: {ex.Message}"); }
                continue;
            }
            var owner = call.Owner!;
            if (owner.IsDestroyed) { call.Cancelled = true; continue; }
            if (call.Repeat > 0f) Push(call, key.Item1 + call.Repeat);
            else owner.PendingCalls?.Remove(call);
            try { call.Method!(owner); }
            catch (Exception ex)
            {
                var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
                _engine.Log.Error($"{owner.GetType().Name}.{call.MethodName} (delayed call on '{owner.GameObject.Name}') threw {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
            }
        }
    }

    private void Push(DelayedCall call, double due)
    {
        call.Due = due;
        _heap.Enqueue(call, (due, _sequence++));
    }

    /// <summary>Finds a parameterless instance method by name on the type or its bases (any visibility).</summary>
    internal static Action<Behaviour>? Resolve(Type type, string name) => MethodCache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null) continue;
            var invoker = MethodInvoker.Create(m);
            return b => invoker.Invoke(b);
        }
        return null;
    });
}
