/*
 * Flattens a controller's states, parameters and transitions into arrays that refer to one another
 * by index, with −1 for a reference that does not resolve. For is the way in: it returns the
 * cached result while the controller's Version matches, and otherwise runs the constructor, which
 * resolves everything in one pass. The name lookups go through Animator.StringToHash, so the hash
 * tables must be filled before any blend, speed or condition parameter is resolved.
 */
using System.Runtime.CompilerServices;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// An <see cref="AnimatorController"/> with names resolved to indexes, made once per controller version and shared
/// by every animator that plays it.
/// </summary>
internal sealed class CompiledController
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its controller alive, even though the cached
    /// value points back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<AnimatorController, CompiledController> Cache = new();

    private CompiledController(AnimatorController controller)
    {
        Controller = controller;
        Version = controller.Version;
        var parameters = controller.Parameters;
        Parameters = parameters.ToArray();
        // Written through the indexer, so when two parameters share a hash the later one wins
        // instead of throwing.
        for (int i = 0; i < Parameters.Length; i++) ParameterByHash[Parameters[i].NameHash] = i;
        States = controller.States.ToArray();
        for (int i = 0; i < States.Length; i++)
        {
            // Two keys per state let a lookup use either the short name or the full path.
            StateByHash[States[i].NameHash] = i;
            StateByHash[States[i].FullPathHash] = i;
        }
        DefaultState = controller.DefaultState is { } d ? Array.IndexOf(States, d) : -1;
        BlendParameter = new int[States.Length];
        SpeedParameter = new int[States.Length];
        Transitions = new CompiledTransition[States.Length][];
        for (int i = 0; i < States.Length; i++)
        {
            var s = States[i];
            BlendParameter[i] = s.Motion is BlendTree tree ? FloatIndex(tree.Parameter) : -1;
            SpeedParameter[i] = s.SpeedParameter is { } sp ? FloatIndex(sp) : -1;
            // Compile searches States and Parameters, so both must be complete by now; a
            // transition may lead to a state later in the array.
            Transitions[i] = s.Transitions.Select(Compile).ToArray();
        }
        AnyState = controller.AnyStateTransitions.Select(Compile).ToArray();
    }

    public AnimatorController Controller { get; }
    public int Version { get; }
    public AnimatorControllerParameter[] Parameters { get; }
    public Dictionary<int, int> ParameterByHash { get; } = new();
    public AnimatorState[] States { get; }
    public Dictionary<int, int> StateByHash { get; } = new();
    public int DefaultState { get; }
    public int[] BlendParameter { get; }
    public int[] SpeedParameter { get; }
    public CompiledTransition[][] Transitions { get; }
    public CompiledTransition[] AnyState { get; }

    /// <summary>The compiled form of the controller as it is now.</summary>
    public static CompiledController For(AnimatorController controller)
    {
        lock (Cache)
        {
            // A stale entry is replaced, not updated, so a caller holding the old instance keeps
            // its old indexes until it calls For again.
            if (Cache.TryGetValue(controller, out var c) && c.Version == controller.Version) return c;
            c = new CompiledController(controller);
            Cache.AddOrUpdate(controller, c);
            return c;
        }
    }

    public int ParameterIndex(string name) => ParameterByHash.TryGetValue(Animator.StringToHash(name), out int i) ? i : -1;

    /// <summary>
    /// A parameter of another type counts as missing: a Bool used as a speed parameter gives −1.
    /// </summary>
    private int FloatIndex(string name)
    {
        int i = ParameterIndex(name);
        return i >= 0 && Parameters[i].Type == AnimatorControllerParameterType.Float ? i : -1;
    }

    private CompiledTransition Compile(AnimatorTransition t)
    {
        var conditions = new CompiledCondition[t.Conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var c = t.Conditions[i];
            int p = ParameterIndex(c.Parameter);
            // For an unknown parameter the type falls back to Float, the enum's zero value, so
            // only the −1 index marks it as unresolved.
            conditions[i] = new CompiledCondition(c.Mode, c.Threshold, p, p >= 0 ? Parameters[p].Type : default);
        }
        return new CompiledTransition(t, Array.IndexOf(States, t.Destination), conditions);
    }
}
