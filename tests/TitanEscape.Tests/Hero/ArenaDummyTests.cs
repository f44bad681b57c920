/*
 * Punches the arena's dummy for 600 frames (10 s) and keeps two running figures, the punches
 * pressed and the furthest tilt, to compare with the dummy's own blow count and bend limit.
 */
using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Scenes.Dev;

namespace TitanEscape.Tests.Hero;

/// <summary>The arena's punching dummy under a flurry of blows.</summary>
public sealed class ArenaDummyTests
{
    [Fact]
    public void A_flurry_of_punches_rocks_the_dummy_once_a_blow_and_never_past_its_bend()
    {
        using var f = new HeroFixture();
        var dummy = ArenaHeroProps.Dummy("Dummy", null, new Vector3(0f, 0f, 0.95f));
        f.Frames(10);

        int punches = 0;
        float most = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            // Pressing only from an idle state with no punch pending keeps the count honest: a
            // press that could not start a blow would raise the limit on blows and hide double
            // hits.
            if (HeroAnimatorController.IdleStates.Contains(f.State) && f.Hero.Animator.GetInteger("Punch") == 0)
            {
                f.Hero.Controller.onpunchbtn();
                punches++;
            }
            f.Frames(1);
            // Sampled after each frame, because the post swings back and its final tilt would miss
            // the peak.
            most = MathF.Max(most, dummy.Tilt);
        }

        Assert.True(dummy.blows > 0, "the punches should reach the dummy");
        Assert.True(dummy.blows <= punches, $"{dummy.blows} blows counted for {punches} punches");
        Assert.True(most <= dummy.maxTilt + 0.01f, $"the post bent {most}°, past its {dummy.maxTilt}°");
    }
}
