namespace TitanEscape.Engine;

/// <summary>
/// The game's per-run services on an engine (<see cref="GameEngine.Services"/>), one per type: the platform
/// layer, analytics and the like. One engine is one run, so a fresh engine starts with none. Engine thread only.
/// </summary>
public sealed class EngineServices
{
    private readonly Dictionary<Type, object> _byType = new();

    /// <summary>The service of type <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return GetOrAdd(create, static c => c());
    }

    /// <summary>
    /// The service of type <typeparamref name="T"/>, made by <paramref name="create"/> from <paramref name="arg"/> on
    /// first use. With a static <paramref name="create"/> a lookup allocates nothing (services are asked for every frame).
    /// </summary>
    public T GetOrAdd<T, TArg>(TArg arg, Func<TArg, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_byType.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(arg);
        _byType[typeof(T)] = made;
        return made;
    }

    /// <summary>Sets (or replaces) the service of type <typeparamref name="T"/>; returns the one it replaced, or null.</summary>
    public T? Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _byType.TryGetValue(typeof(T), out var old);
        _byType[typeof(T)] = service;
        return (T?)old;
    }

    public bool TryGet<T>(out T service) where T : class
    {
        bool found = _byType.TryGetValue(typeof(T), out var value);
        service = found ? (T)value! : null!;
        return found;
    }
}
