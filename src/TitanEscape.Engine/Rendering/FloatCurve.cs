namespace TitanEscape.Engine.Rendering;

/// <summary>A value over normalized time 0 … 1, straight lines between keys; before the first and after the last key it holds.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    /// <summary>Keys as (time, value) pairs in any order; at least one.</summary>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static FloatCurve Constant(float value) => new((0f, value));

    /// <summary>From <paramref name="start"/> at time 0 to <paramref name="end"/> at time 1.</summary>
    public static FloatCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (t <= t1)
            {
                var (t0, v0) = _keys[i - 1];
                float span = t1 - t0;
                return span <= 0f ? v1 : v0 + (v1 - v0) * (t - t0) / span;
            }
        }
        return _keys[^1].Value;
    }
}
