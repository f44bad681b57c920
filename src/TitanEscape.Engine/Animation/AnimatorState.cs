namespace TitanEscape.Engine.Animation;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: a name, an optional tag, the motion it plays, its speed
/// (times an optional float parameter) and its ways out.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, Motion? motion)
    {
        Controller = controller;
        Name = name;
        _motion = motion;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(AnimatorController.BaseLayerName + "." + name);
    }

    public AnimatorController Controller { get; }
    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int NameHash { get; }

    /// <summary>Hash of "Base Layer." + name.</summary>
    public int FullPathHash { get; }

    private string _tag = "";
    /// <summary>A free label shared by several states ("HitTag", "Attack", …); empty by default.</summary>
    public string Tag
    {
        get => _tag;
        set { _tag = value ?? ""; TagHash = Animator.StringToHash(_tag); }
    }

    public int TagHash { get; private set; } = Animator.StringToHash("");

    private Motion? _motion;
    /// <summary>What the state plays (null holds the rest pose).</summary>
    public Motion? Motion
    {
        get => _motion;
        set { _motion = value; Controller.Changed(); }
    }

    /// <summary>Playback speed (1). Negative values are treated as 0.</summary>
    public float Speed { get; set; } = 1f;

    private string? _speedParameter;
    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set { _speedParameter = value; Controller.Changed(); }
    }

    /// <summary>Overrides whether the state repeats; null follows its motion.</summary>
    public bool? Loop { get; set; }

    /// <summary>True when the state repeats.</summary>
    public bool IsLooping => Loop ?? Motion?.IsLooping ?? false;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>, checked in the order added.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != Controller) throw new ArgumentException($"State '{destination.Name}' belongs to another controller", nameof(destination));
        var t = new AnimatorTransition(destination, fromAnyState: false);
        _transitions.Add(t);
        Controller.Changed();
        return t;
    }

    public override string ToString() => $"State '{Name}'";
}
