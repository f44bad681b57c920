namespace TitanEscape.Engine.Animation;

/// <summary>
/// A snapshot of a state's playback on the base layer. <see cref="NormalizedTime"/> counts plays: 0.5 is half way
/// through the first, 2.25 a quarter into the third (one-shot states keep counting past 1 while they hold).
/// The default value describes no state (every IsName/IsTag is false).
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    /// <summary>The state's name ("" for none).</summary>
    public string Name => _state?.Name ?? "";

    public int ShortNameHash => _state?.NameHash ?? 0;
    public int FullPathHash => _state?.FullPathHash ?? 0;
    public int TagHash => _state?.TagHash ?? 0;
    public string Tag => _state?.Tag ?? "";
    public float NormalizedTime { get; }

    /// <summary>Seconds one play of the state lasts at its current speed.</summary>
    public float Length { get; }

    /// <summary>The state's playback speed (state speed × its speed parameter).</summary>
    public float Speed { get; }

    public bool Loop => _state?.IsLooping ?? false;

    /// <summary>True for the state's name or its full path ("Base Layer.Idle").</summary>
    public bool IsName(string name)
    {
        if (_state is null || name is null) return false;
        if (name == _state.Name) return true;
        // "Base Layer." + the name, compared in place: state checks run every frame.
        var layer = AnimatorController.BaseLayerName;
        return name.Length == layer.Length + 1 + _state.Name.Length && name.StartsWith(layer, StringComparison.Ordinal)
            && name[layer.Length] == '.' && name.EndsWith(_state.Name, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => _state is not null && _state.Tag == tag;

    public override string ToString() => _state is null ? "(no state)" : $"{_state.Name} @ {NormalizedTime:0.###}";
}
