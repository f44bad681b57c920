/*
 * Tests the seeded generator: repeatable sequences, integer and float ranges, and random vectors.
 * Seeds are fixed, so the statistical checks see the same draws on each run and do not fail by
 * chance. Integer ranges exclude the upper bound, while float ranges are allowed to touch both.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new GameRandom(1234);
        var b = new GameRandom(1234);
        var c = new GameRandom(1235);
        var seqA = Enumerable.Range(0, 20).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 20).Select(_ => b.NextUInt()));
        Assert.NotEqual(seqA, Enumerable.Range(0, 20).Select(_ => c.NextUInt()));

        // Reseeding must restart the sequence from its first value, although 20 numbers have
        // already been drawn.
        a.Reseed(1234);
        Assert.Equal(seqA, Enumerable.Range(0, 20).Select(_ => a.NextUInt()));
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(5, 2, 5)]
    [InlineData(3, 4, 3)]
    public void Int_range_that_is_empty_or_single_returns_the_minimum(int min, int max, int expected)
    {
        // Covers equal and reversed bounds as well as a width of one; reversed integer bounds
        // yield min rather than being swapped.
        var random = new GameRandom(1);
        for (int i = 0; i < 50; i++)
            Assert.Equal(expected, random.Range(min, max));
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(-3, 2)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void Int_range_excludes_the_upper_bound_and_reaches_every_value(int min, int max)
    {
        var random = new GameRandom(7);
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < 6000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }
        // The spans are 6, 5, 3 and 3. For 0 to 6 a fair share is 1000 draws, so each count must
        // lie between 800 and 1200.
        int span = max - min;
        Assert.Equal(span, counts.Count);
        // Evenly spread: each value within 20 % of its share.
        foreach (int n in counts.Values)
            Assert.InRange(n, 6000 / span * 0.8, 6000 / span * 1.2);
    }

    [Fact]
    public void Int_range_handles_the_full_int_span()
    {
        var random = new GameRandom(3);
        bool negative = false, positive = false;
        for (int i = 0; i < 200; i++)
        {
            // The width here is 4294967295, which does not fit in an int; computed as an int it
            // would wrap to -1 and look like an empty range.
            int v = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(3f, -1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(4f, 4f)]
    public void Float_range_stays_within_both_bounds(float min, float max)
    {
        var random = new GameRandom(11);
        // Float bounds may come reversed, as in 3 to -1, so they are sorted before checking.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        float seenLo = float.MaxValue, seenHi = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float v = random.Range(min, max);
            Assert.InRange(v, lo, hi);
            seenLo = MathF.Min(seenLo, v);
            seenHi = MathF.Max(seenHi, v);
        }
        // The extremes must come within 1 % of the width: for -2.5 to 7 that is 0.095. With equal
        // bounds the interval shrinks to the single value 4.
        Assert.InRange(seenLo, lo, lo + (hi - lo) * 0.01f);
        Assert.InRange(seenHi, hi - (hi - lo) * 0.01f, hi);
    }

    [Fact]
    public void Vectors_lie_inside_or_on_the_unit_shapes_and_spread_over_them()
    {
        var random = new GameRandom(5);
        var sum = System.Numerics.Vector3.Zero;
        for (int i = 0; i < 4000; i++)
        {
            Assert.InRange(random.InsideUnitSphere.Length(), 0f, 1f);
            Assert.InRange(random.InsideUnitCircle.Length(), 0f, 1f);
            var dir = random.OnUnitSphere;
            // Normalising in floats rounds, so a length slightly off 1 is accepted here.
            Assert.InRange(dir.Length(), 0.9999f, 1.0001f);
            sum += dir;
        }
        // No direction is favoured: the mean stays near the centre.
        Assert.InRange((sum / 4000).Length(), 0f, 0.05f);
    }
}
