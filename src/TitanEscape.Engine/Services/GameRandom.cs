using System.Numerics;

namespace TitanEscape.Engine.Services;

/// <summary>
/// A seedable random source (xoshiro128**, seeded through SplitMix64): the same seed gives the same
/// sequence on every machine and .NET version. The engine holds one per run; <see cref="Shared"/> is a
/// fallback for code that has none. Not thread-safe: use each instance from one thread.
/// </summary>
public sealed class GameRandom
{
    private const float TwoPi = MathF.PI * 2f;

    private uint _s0, _s1, _s2, _s3;

    /// <summary>Creates a source with a seed taken from the system's random generator.</summary>
    public GameRandom()
        : this(System.Random.Shared.Next(int.MinValue, int.MaxValue))
    {
    }

    /// <summary>Creates a source whose sequence is fixed by <paramref name="seed"/>.</summary>
    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    /// <summary>A process-wide fallback instance (main thread only).</summary>
    public static GameRandom Shared { get; } = new();

    /// <summary>The seed the current sequence started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        ulong x = unchecked((ulong)(uint)seed | 0x9E3779B900000000UL);
        ulong a = SplitMix64(ref x), b = SplitMix64(ref x);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
            _s0 = 1; // the all-zero state would repeat zeros forever
    }

    /// <summary>The next raw 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>
    /// A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>), evenly spread.
    /// Returns <paramref name="minInclusive"/> when <paramref name="maxExclusive"/> ≤ <paramref name="minInclusive"/>.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: no modulo bias.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(minInclusive + (long)(m >> 32));
    }

    /// <summary>
    /// A number between <paramref name="min"/> and <paramref name="max"/>, both included. The bounds may
    /// come in either order.
    /// </summary>
    public float Range(float min, float max)
    {
        float value = min + (max - min) * Value;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return Math.Clamp(value, lo, hi);
    }

    /// <summary>A number in [0, 1], both ends included (24 bits of resolution).</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A point evenly spread inside the sphere of radius 1 (length ≤ 1).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Signed(), Signed(), Signed());
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    /// <summary>A point evenly spread inside the circle of radius 1 (length ≤ 1).</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Signed(), Signed());
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    /// <summary>A direction evenly spread over the sphere of radius 1 (length 1).</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Signed();
            float angle = Value * TwoPi;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return Vector3.Normalize(new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z));
        }
    }

    private float Signed() => Value * 2f - 1f;

    private static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
