namespace TitanEscape.Combat;

/// <summary>Spaces the felt blows of one hero: fist and forearm touching together make one blow.</summary>
public sealed class BlowClock
{
    /// <summary>Shortest gap between two felt blows, seconds.</summary>
    public const float Spacing = 0.15f;

    private double _last = double.NegativeInfinity;

    /// <summary>True (and remembers the time) when a blow at <paramref name="now"/> seconds should be felt.</summary>
    public bool TryBlow(double now)
    {
        if (now >= _last && now - _last < Spacing) return false;
        _last = now;
        return true;
    }
}
