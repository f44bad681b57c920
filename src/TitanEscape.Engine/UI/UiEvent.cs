using System.Reflection;

namespace TitanEscape.Engine.UI;

/// <summary>
/// A list of handlers called in the order they were added, each with the name of the operation it calls, so scripts
/// and tests can find "the button whose click calls NAME". A handler that throws is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<UiListener> _listeners = new();

    /// <summary>The handlers, in call order.</summary>
    public IReadOnlyList<UiListener> Listeners => _listeners;

    /// <summary>Adds a handler that calls <paramref name="operation"/> (written operation or operation(argument)).</summary>
    public void AddListener(string operation, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _listeners.Add(new UiListener(operation ?? "", action));
    }

    /// <summary>Adds a method as handler, named after the method (a lambda has no usable name: pass one).</summary>
    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AddListener(OperationOf(action.Method), action);
    }

    /// <summary>Removes every entry of this delegate.</summary>
    public void RemoveListener(Action action) => _listeners.RemoveAll(l => l.Action == action);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>True when a handler calls the operation (exact name, as written in the naming rule).</summary>
    public bool Calls(string operation) => _listeners.Exists(l => l.Operation == operation);

    /// <summary>Calls every handler.</summary>
    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l.Action(); }
            catch (Exception ex) { LogFailure(l.Operation, ex); }
        }
    }

    internal UiEvent Clone()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }

    internal static string OperationOf(MethodInfo method) =>
        method.Name.Contains('<') ? "" : method.Name; // compiler-made names belong to lambdas

    internal static void LogFailure(string operation, Exception ex)
    {
        var name = operation.Length > 0 ? operation : "a handler";
        if (GameEngine.Current is { } e) e.Log.Error($"UI handler {name} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}
