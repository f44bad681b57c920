namespace TitanEscape.Engine.Animation;

/// <summary>
/// A state machine of animation states, one base layer: parameters (float, int, bool, trigger), states with their
/// motions and transitions, transitions from any state, and the state an animator starts in
/// (<see cref="DefaultState"/>, the first one added unless set). One controller may drive many animators; each keeps
/// its own parameter values and playback. Build it fully before the animators first run, or they rebind on change.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The name of the only layer (for full-path names such as "Base Layer.Idle").</summary>
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    public AnimatorController(string name = "Controller") => Name = name ?? "";

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Bumped on every structural change, so animators rebind.</summary>
    internal int Version { get; private set; }

    /// <summary>Where animators start (the first state added unless set).</summary>
    public AnimatorState? DefaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set { _default = value; Changed(); }
    }

    /// <summary>Adds a parameter; fails on a name already used.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A parameter needs a name", nameof(name));
        if (_parameters.Any(p => p.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'", nameof(name));
        var p = new AnimatorControllerParameter(name, type);
        _parameters.Add(p);
        Changed();
        return p;
    }

    public AnimatorController AddFloat(string name, float value = 0f) { AddParameter(name, AnimatorControllerParameterType.Float).DefaultFloat = value; return this; }
    public AnimatorController AddInt(string name, int value = 0) { AddParameter(name, AnimatorControllerParameterType.Int).DefaultInt = value; return this; }
    public AnimatorController AddBool(string name, bool value = false) { AddParameter(name, AnimatorControllerParameterType.Bool).DefaultBool = value; return this; }
    public AnimatorController AddTrigger(string name) { AddParameter(name, AnimatorControllerParameterType.Trigger); return this; }

    /// <summary>Adds a state; fails on a name already used.</summary>
    public AnimatorState AddState(string name, Motion? motion = null, string? tag = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A state needs a name", nameof(name));
        if (_states.Any(s => s.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'", nameof(name));
        var s = new AnimatorState(this, name, motion) { Tag = tag ?? "" };
        _states.Add(s);
        Changed();
        return s;
    }

    /// <summary>Adds a transition that may leave from any state, checked before the current state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != this) throw new ArgumentException($"State '{destination.Name}' belongs to another controller", nameof(destination));
        var t = new AnimatorTransition(destination, fromAnyState: true);
        _anyState.Add(t);
        Changed();
        return t;
    }

    public AnimatorState? FindState(string name) => _states.FirstOrDefault(s => s.Name == name);

    public AnimatorControllerParameter? FindParameter(string name) => _parameters.FirstOrDefault(p => p.Name == name);

    /// <summary>
    /// Content checks: conditions on unknown parameters or of the wrong kind, blend trees on unknown or non-float
    /// parameters, transitions that can never be taken, no states. Empty when the controller is sound.
    /// </summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        if (_states.Count == 0) problems.Add($"Controller '{Name}' has no states");
        void CheckTransition(string from, AnimatorTransition t)
        {
            if (t.Conditions.Count == 0 && !t.HasExitTime) problems.Add($"Controller '{Name}': transition {from} → {t.Destination.Name} has neither conditions nor exit time");
            foreach (var c in t.Conditions)
            {
                var p = FindParameter(c.Parameter);
                if (p is null) { problems.Add($"Controller '{Name}': transition {from} → {t.Destination.Name} tests unknown parameter '{c.Parameter}'"); continue; }
                bool boolish = p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
                bool wantsBool = c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
                if (boolish != wantsBool) problems.Add($"Controller '{Name}': transition {from} → {t.Destination.Name} tests {p.Type} '{p.Name}' with {c.Mode}");
            }
        }
        foreach (var t in _anyState) CheckTransition("Any State", t);
        foreach (var s in _states)
        {
            foreach (var t in s.Transitions) CheckTransition(s.Name, t);
            if (s.Motion is BlendTree tree)
            {
                var p = FindParameter(tree.Parameter);
                if (p is null || p.Type != AnimatorControllerParameterType.Float) problems.Add($"Controller '{Name}': state '{s.Name}' blends by '{tree.Parameter}', which is not a float parameter");
                if (tree.Children.Count == 0) problems.Add($"Controller '{Name}': blend tree of state '{s.Name}' has no clips");
            }
            if (s.SpeedParameter is { } sp && FindParameter(sp)?.Type != AnimatorControllerParameterType.Float)
                problems.Add($"Controller '{Name}': state '{s.Name}' takes its speed from '{sp}', which is not a float parameter");
        }
        return problems;
    }

    internal void Changed() => Version++;

    public override string ToString() => $"Controller '{Name}' ({_states.Count} states)";
}
