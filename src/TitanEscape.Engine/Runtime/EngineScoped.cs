using System.Runtime.CompilerServices;

namespace TitanEscape.Engine;

/// <summary>
/// A class-wide value that lives as long as the running engine: one engine is one run of the game, so a
/// fresh engine starts from the initial value the way a fresh process does. Tests that run engines side by
/// side on different threads each see their own value. With no engine on the thread a shared slot is used.
/// </summary>
public sealed class EngineScoped<T>
{
    private readonly ConditionalWeakTable<GameEngine, Box> _perEngine = new();
    private readonly Func<T> _initial;
    private readonly Box _noEngine;
    // Made once: a lambda written at the call would be a new delegate on every access.
    private readonly ConditionalWeakTable<GameEngine, Box>.CreateValueCallback _create;

    public EngineScoped(T initial) : this(() => initial) { }

    public EngineScoped(Func<T> initial)
    {
        _initial = initial;
        _noEngine = new Box(initial());
        _create = _ => new Box(_initial());
    }

    /// <summary>The value for the engine running on this thread.</summary>
    public T Value
    {
        get => Slot().Value;
        set => Slot().Value = value;
    }

    private Box Slot()
    {
        var engine = GameEngine.Current;
        if (engine is null) return _noEngine;
        return _perEngine.GetValue(engine, _create);
    }

    private sealed class Box(T value)
    {
        public T Value = value;
    }
}
