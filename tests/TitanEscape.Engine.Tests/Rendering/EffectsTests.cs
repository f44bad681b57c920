/*
 * Checks the camera shake, the flickering light and the parsing of hex colours. The shake and the
 * flicker run on an engine from RenderFixture, whose frames move time on, so each assertion holds
 * for the moment reached so far. The overlap of two shakes is tested on a bare CameraShakeState,
 * which is handed its times directly.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class EffectsTests
{
    [Fact]
    public void A_shake_moves_the_view_for_its_duration_then_stops_and_a_disabled_shake_never_moves_it()
    {
        using var engine = RenderFixture.Engine();
        engine.RunFrames(1);
        CameraShake.Shake(0.25f, 0.2f);
        // Three frames are about 0.05 s, well inside the shake; the 0.3 s run further down carries
        // the clock past its end.
        engine.RunFrames(3);
        Assert.True(CameraShake.IsShaking);
        Assert.NotEqual(System.Numerics.Vector3.Zero, CameraShake.CurrentOffset);
        Assert.True(CameraShake.CurrentOffset.Length() <= 0.2f);

        engine.RunSeconds(0.3);
        Assert.False(CameraShake.IsShaking);
        Assert.Equal(System.Numerics.Vector3.Zero, CameraShake.CurrentOffset);

        CameraShake.Enabled = false;
        CameraShake.Shake(1f, 1f);
        engine.RunFrames(2);
        Assert.False(CameraShake.IsShaking);
        Assert.Equal(System.Numerics.Vector3.Zero, CameraShake.CurrentOffset);
    }

    [Fact]
    public void A_weak_shake_does_not_cut_a_strong_one_short()
    {
        var shake = new CameraShakeState();
        shake.Start(0.0, 1f, 1f);
        // By its own numbers the second shake is over well before 0.5, so IsShaking can be true
        // there only if the first one was kept.
        shake.Start(0.1, 0.1f, 0.01f);
        Assert.True(shake.IsShaking(0.5));
    }

    [Fact]
    public void A_flickering_light_wanders_below_its_full_intensity()
    {
        using var engine = RenderFixture.Engine();
        var go = new GameObject("Torch");
        var light = go.AddComponent<Light>();
        light.Intensity = 2f;
        var flicker = go.AddComponent<FlickerLight>();
        // With a full intensity of 2 and an amount of 0.5, the light may drop to 2 * (1 - 0.5) =
        // 1, which gives the range checked on every frame.
        flicker.Amount = 0.5f;
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            engine.RunFrames(1);
            Assert.InRange(light.Intensity, 1f, 2f);
            // Rounded to two decimals, so that tiny differences do not count as new values.
            seen.Add(MathF.Round(light.Intensity, 2));
        }
        Assert.True(seen.Count > 10, "the intensity should keep changing");
    }

    /// <summary>
    /// The leading # is optional. Six digits give an alpha of 1, and eight carry alpha in the last
    /// pair: 80 is 128, so 128 / 255, about 0.502.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("00000080", 0f, 0f, 0f, 128f / 255f)]
    public void Hex_colours_parse(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    /// <summary>
    /// Covers null, empty, a digit too few, letters that are not hex, and a text of the right
    /// length with a sign where a digit belongs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("#+12345")]
    public void Malformed_hex_colours_are_refused(string? hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        // Null is tried on TryParseHex only; the other texts must also make FromHex throw.
        if (hex is not null) Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }
}
