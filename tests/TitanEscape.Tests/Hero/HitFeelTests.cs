using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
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
        pad.Transform.Position = new Vector3(0f, 1.35f, 0.75f);
        pad.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.8f, 0.3f);
        f.Frames(10);
        Assert.Null(GameObject.Find("hitSparks"));

        bool shook = false;
        f.Hero.Controller.onpunchbtn();
        for (int i = 0; i < 40 && GameObject.Find("hitSparks") is null; i++)
        {
            f.Frames(1);
            shook |= CameraShake.IsShaking;
        }

        Assert.NotNull(GameObject.Find("hitSparks"));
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
    [Fact]
    public void A_burst_that_died_out_flies_again_at_the_next_blow_and_a_live_one_is_left_alone()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 5 });
        engine.RunFrames(1);
        var first = HitSparks.Burst(Vector3.Zero, Vector3.UnitZ, giant: false);
        engine.RunFrames(2);
        Assert.True(first.IsAlive);
        var second = HitSparks.Burst(Vector3.One, Vector3.UnitX, giant: true);
        Assert.NotSame(first, second); // the first still sprays

        engine.RunSeconds(0.5);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = HitSparks.Burst(new Vector3(2f, 1f, 0f), -Vector3.UnitX, giant: false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, second));
        Assert.Equal(0, allocated);
        Assert.Equal(20, again.ParticleCount); // the ordinary burst, not the giant one it may have been
        Assert.Equal(new Vector3(2f, 1f, 0f), again.Transform.Position);
    }
}
