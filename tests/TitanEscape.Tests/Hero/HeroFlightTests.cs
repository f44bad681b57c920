/*
 * Follows a flight from take-off to landing through the F key, on a floor whose surface is at
 * height 0. A press starts a climb of 2 s, after which the hero holds his height without gravity
 * until another press lands him; holding the key affects the stamina bar, not the flight. Steering
 * goes through the camera, so the tests measure movement and facing against his own or the
 * camera's flat directions. Tests that need level flight first run about 130 frames, a little more
 * than the climb takes.
 */
using System.Numerics;
using TitanEscape.Engine.Input;

namespace TitanEscape.Tests.Hero;

/// <summary>Taking off, flying level, landing, and steering in the air.</summary>
public sealed class HeroFlightTests
{
    [Fact]
    public void Holding_fly_rises_for_2_s_then_flies_level_releasing_refills_without_landing_and_the_next_press_lands()
    {
        using var f = new HeroFixture();
        f.Frames(10);

        f.Hold(KeyCode.F);
        // 60 frames are 1 s, half the climb, and he is about 1 up. The next 65 bring it to 125
        // frames, just past 2 s, so goupcheck has cleared and he levels off near 2.
        f.Frames(60);
        Assert.True(f.Hero.Fly.fly);
        Assert.Equal("Fly", f.State);
        Assert.InRange(f.Position.Y, 0.9f, 1.1f);
        Assert.False(f.Hero.Body.UseGravity);

        f.Frames(65);
        Assert.False(f.Hero.Fly.goupcheck);
        float top = f.Position.Y;
        Assert.InRange(top, 1.9f, 2.2f);
        f.Frames(30);
        Assert.InRange(f.Position.Y, top - 0.05f, top + 0.05f);
        Assert.False(f.Hero.Stamina.get_staminarate()); // held: draining

        f.Release(KeyCode.F);
        f.Frames(30);
        Assert.True(f.Hero.Stamina.get_staminarate()); // refilling
        Assert.True(f.Hero.Fly.fly);
        Assert.InRange(f.Position.Y, top - 0.05f, top + 0.05f);

        // A new press is what lands him, so F had to be released first. Gravity is back within the
        // frame, and the 4 s that follow give him time to fall and settle.
        f.Tap(KeyCode.F);
        Assert.False(f.Hero.Fly.fly);
        Assert.True(f.Hero.Body.UseGravity);
        f.Seconds(4);
        Assert.InRange(f.Position.Y, -0.05f, 0.05f);
        Assert.True(f.Hero.Controller.IsCurrentBehaviour(f.Hero.Move.behaviourCode));
        Assert.DoesNotContain(f.State, new[] { "Fly", "Fall" });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void In_flight_A_and_D_steer_to_opposite_sides_of_the_way_he_faces(float heading)
    {
        // Flies one run in a fresh fixture, so D and A start alike, and returns how far he moved
        // along his own right: positive is right, negative is left.
        float Turn(KeyCode key)
        {
            using var f = new HeroFixture();
            f.Frames(5);
            f.Hero.Camera.angleH = heading;
            f.Frames(60); // the walking hero turns to the camera
            f.Hold(KeyCode.F);
            f.Frames(1);
            f.Release(KeyCode.F);
            f.Frames(130); // up and level
            var start = f.Position;
            // Taken before steering begins, since his right turns with him. The height is zeroed
            // and the rest normalised, so the result is a flat distance in metres.
            var right = f.Hero.Hero.Transform.Right with { Y = 0f };
            f.Hold(KeyCode.W);
            f.Hold(key);
            f.Seconds(0.8);
            return Vector3.Dot(f.Position - start, Vector3.Normalize(right));
        }

        float d = Turn(KeyCode.D), a = Turn(KeyCode.A);
        Assert.True(d > 0.5f, $"D should steer right, moved {d} m to the right");
        Assert.True(a < -0.5f, $"A should steer left, moved {a} m to the right");
    }

    [Fact]
    public void F_while_aiming_is_refused_whole_he_neither_rises_nor_loses_gravity()
    {
        using var f = new HeroFixture();
        f.Frames(10);
        f.Hold(KeyCode.Mouse1);
        f.Frames(5);
        Assert.True(f.Hero.Controller.IsCurrentBehaviour(f.Hero.Aim.behaviourCode));

        f.Tap(KeyCode.F);
        // Longer than the 2 s climb, so a take-off that was only partly refused would show in his
        // height, gravity or stamina.
        f.Seconds(2.5);

        Assert.False(f.Hero.Fly.fly);
        Assert.False(f.Hero.Fly.goupcheck);
        Assert.True(f.Hero.Body.UseGravity);
        Assert.InRange(f.Position.Y, -0.05f, 0.05f);
        Assert.True(f.Hero.Stamina.get_staminarate(), "the stamina bar does not drain for a refused take-off");
    }

    [Theory]
    [InlineData(KeyCode.A)]
    [InlineData(KeyCode.D)]
    public void A_or_D_alone_in_flight_does_not_spin_him(KeyCode key)
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Tap(KeyCode.F);
        f.Frames(130); // up and level
        var start = f.Position;
        float heading = TitanEscape.Engine.Core.MathUtil.ToEuler(f.Hero.Hero.Transform.Rotation).Y;

        f.Hold(key);
        f.Seconds(1);

        // Both headings come from Euler angles, which can jump by a full turn, so the difference
        // is wrapped before it is compared: from 350° to 10° is a turn of 20°, not 340°.
        float turned = MathF.Abs(Wrap(TitanEscape.Engine.Core.MathUtil.ToEuler(f.Hero.Hero.Transform.Rotation).Y - heading));
        var camForward = f.Hero.Camera.Transform.Forward with { Y = 0f };
        float offCamera = TitanEscape.Engine.Core.MathUtil.Angle(Vector3.Normalize(camForward), f.Hero.Hero.Transform.Forward with { Y = 0f });
        Assert.True(turned < 120f, $"he should turn with the camera, not spin: turned {turned}° in a second");
        Assert.True(offCamera < 30f, $"he should keep facing about the camera's way, is {offCamera}° off");
        Assert.True(Vector3.Distance(start, f.Position) < 0.5f, $"without forward input he should hover, moved {f.Position - start}");
    }

    /// <summary>
    /// Brings an angle into −180 up to but not including 180. Adding 540 keeps the sum positive for
    /// negative remainders: 350 gives 890, then 170, then −10, and −350 gives 190, then 10.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void Holding_F_after_the_landing_press_does_not_relaunch_him()
    {
        using var f = new HeroFixture();
        f.Frames(10);
        f.Tap(KeyCode.F);
        // Together with the tap this is 151 frames, about 2.5 s, so the climb is over and the next
        // press is a landing.
        f.Frames(150);
        Assert.True(f.Hero.Fly.fly);

        f.Hold(KeyCode.F); // the landing press, held on
        // Six seconds cover the fall and a good while on the ground with F still down, when a key
        // read as held rather than newly pressed would send him up again.
        f.Seconds(6);

        Assert.False(f.Hero.Fly.fly);
        Assert.True(f.Hero.Body.UseGravity);
        Assert.InRange(f.Position.Y, -0.05f, 0.05f);
        Assert.True(f.Hero.Stamina.get_staminarate(), "landing does not drain the stamina bar");
    }
}
