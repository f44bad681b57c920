namespace TitanEscape.Engine.Animation;

/// <summary>
/// A one-dimensional blend of clips by a float parameter (for example "Speed" over idle 0, walk 1.5, run 4.5,
/// sprint 7): the two clips whose thresholds bracket the value blend linearly, values outside the range play the
/// end clip. The children share one normalised time, so walk and run cycles stay in step; the tree's length is
/// the weighted mean of theirs, and its root motion the weighted sum. Events fire from the heaviest child only.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendTreeChild> _children = new();

    public BlendTree(string name, string parameter) : base(name)
    {
        if (string.IsNullOrWhiteSpace(parameter)) throw new ArgumentException($"Blend tree '{name}' needs a parameter name", nameof(parameter));
        Parameter = parameter;
    }

    /// <summary>The float parameter that blends the children.</summary>
    public string Parameter { get; }

    /// <summary>Children by rising threshold.</summary>
    public IReadOnlyList<BlendTreeChild> Children => _children;

    public override bool IsLooping => _children.Count > 0 && _children[0].Clip.Loop;

    /// <summary>Adds a clip at <paramref name="threshold"/> (kept in threshold order).</summary>
    public BlendTree Add(AnimationClip clip, float threshold)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int i = 0;
        while (i < _children.Count && _children[i].Threshold <= threshold) i++;
        _children.Insert(i, new BlendTreeChild(clip, threshold));
        return this;
    }

    /// <summary>The two children that play at <paramref name="value"/> and the weight of the second (0 … 1).</summary>
    internal void Weights(float value, out int a, out int b, out float weightB)
    {
        int n = _children.Count;
        weightB = 0f;
        if (n == 0) { a = b = -1; return; }
        if (n == 1 || !(value > _children[0].Threshold)) { a = b = 0; return; }
        if (value >= _children[n - 1].Threshold) { a = b = n - 1; return; }
        int i = 1;
        while (_children[i].Threshold < value) i++;
        a = i - 1;
        b = i;
        float span = _children[b].Threshold - _children[a].Threshold;
        weightB = span > 1e-6f ? (value - _children[a].Threshold) / span : 1f;
    }
}
