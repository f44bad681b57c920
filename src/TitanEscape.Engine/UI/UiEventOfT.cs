namespace TitanEscape.Engine.UI;

/// <summary>A list of handlers that receive a value (slider value, toggle state, scroll position), each with an operation name.</summary>
public sealed class UiEvent<T>
{
    private readonly List<(string Operation, Action<T> Action)> _listeners = new();

    /// <summary>Operation names of the handlers, in call order.</summary>
    public IEnumerable<string> Operations => _listeners.Select(l => l.Operation);

    public int Count => _listeners.Count;

    public void AddListener(string operation, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _listeners.Add((operation ?? "", action));
    }

    public void AddListener(Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AddListener(UiEvent.OperationOf(action.Method), action);
    }

    public void RemoveListener(Action<T> action) => _listeners.RemoveAll(l => l.Action == action);

    public void RemoveAllListeners() => _listeners.Clear();

    public bool Calls(string operation) => _listeners.Exists(l => l.Operation == operation);

    public void Invoke(T value)
    {
        foreach (var (operation, action) in _listeners.ToArray())
        {
            try { action(value); }
            catch (Exception ex) { UiEvent.LogFailure(operation, ex); }
        }
    }

    internal UiEvent<T> Clone()
    {
        var copy = new UiEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
