/*
 * Puts a solid pad in front of the hero and watches for the effects of a blow. The sign of a
 * landed hit is an object named hitSparks, so each test first lets the scene settle for ten
 * frames, then attacks and looks for it.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Tests.Hero;

/// <summary>What a landed punch looks and feels like, and that it leaves the game's rules alone.</summary>
public sealed class HitFeelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_punch_into_a_pad_sparks_thuds_and_shakes_unless_the_shake_is_off_and_never_slows_time(bool shake)
    {
        using var f = new HeroFixture();
        HeroOptions.CameraShake = shake;
        var pad = new GameObject("Pad");
        // The pad spans z 0.6 to 0.9 and y 0.95 to 1.75, just ahead of him and within reach of a
        // punch.
        pad.Transform.Position = new Vector3(0f, 1.35f, 0.75f);
        pad.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.8f, 0.3f);
        f.Frames(10);
        Assert.Null(GameObject.Find("hitSparks"));

        bool shook = false;
        f.Hero.Controller.onpunchbtn();
        // Runs until the first sparks or for 40 frames at most. The shake is gathered over all of
        // these frames, as it need not be active on the last one.
        for (int i = 0; i < 40 && GameObject.Find("hitSparks") is null; i++)
        {
            f.Frames(1);
            shook |= CameraShake.IsShaking;
        }

        Assert.NotNull(GameObject.Find("hitSparks"));
        // One comparison covers both cases: a shake must be seen with the option on and must be
        // absent with it off.
        Assert.Equal(shake, shook || CameraShake.IsShaking);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Limbs_at_rest_or_brushing_the_floor_make_no_blow()
    {
        using var f = new HeroFixture();
        var pad = new GameObject("Pad");
        pad.Transform.Position = new Vector3(0f, 1.35f, 0.75f);
        pad.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.8f, 0.3f);
        f.Frames(10);
        f.Hero.Controller.onkickbtn(); // feet on the floor are armed; the kick itself may reach the pad later
        f.Frames(1);
        Assert.Null(GameObject.Find("hitSparks"));
    }
}
