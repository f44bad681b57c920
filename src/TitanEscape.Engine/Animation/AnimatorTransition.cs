namespace TitanEscape.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>. It is taken when every condition holds
/// and, with <see cref="HasExitTime"/>, once the source has played to <see cref="ExitTime"/> (normalised; below 1 on
/// a looping state it is checked on every cycle). Triggers named in the conditions are cleared when it is taken.
/// The two states cross-fade over <see cref="Duration"/> seconds; the destination starts at <see cref="Offset"/>.
/// A transition with neither conditions nor exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination, bool fromAnyState)
    {
        Destination = destination;
        FromAnyState = fromAnyState;
    }

    public AnimatorState Destination { get; }

    /// <summary>True for transitions that leave from any state.</summary>
    public bool FromAnyState { get; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state at which the transition may leave (1 = end of the first play).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length, seconds (0 switches at once).</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>Any-state transitions only: whether the transition may restart the state it leads to (off by default).</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition (the order of arguments follows the usual editor form: mode, threshold, parameter).</summary>
    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        if (string.IsNullOrWhiteSpace(parameter)) throw new ArgumentException("A condition needs a parameter name", nameof(parameter));
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    /// <summary>Shorthand: leave once the source reaches <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Shorthand: cross-fade over <paramref name="seconds"/>.</summary>
    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Shorthand for a trigger condition.</summary>
    public AnimatorTransition OnTrigger(string trigger) => AddCondition(AnimatorConditionMode.If, 0f, trigger);

    public override string ToString() => $"→ {Destination.Name}";
}
