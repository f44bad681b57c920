namespace TitanEscape.Engine.Rendering;

/// <summary>A colour over normalized time 0 … 1, blended linearly between keys; before the first and after the last key it holds.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>Keys as (time, colour) pairs in any order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static ColorGradient Constant(Color color) => new((0f, color));

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static ColorGradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, c1) = _keys[i];
            if (t <= t1)
            {
                var (t0, c0) = _keys[i - 1];
                float span = t1 - t0;
                return span <= 0f ? c1 : Color.Lerp(c0, c1, (t - t0) / span);
            }
        }
        return _keys[^1].Color;
    }
}
