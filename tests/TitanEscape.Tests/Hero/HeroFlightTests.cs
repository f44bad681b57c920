/*
 * Flies the hero with the keyboard and checks height, flight state and sideways drift. Flight is a
 * toggle on the press of F: the first press takes off and climbs for about 2 s, letting go only
 * switches stamina from draining to refilling, and the next press lands him. Frames are 1/60 s, so
 * frame counts here are chosen against that 120-frame climb.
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
        f.Frames(60);
        Assert.True(f.Hero.Fly.fly);
        Assert.Equal("Fly", f.State);
        // One second of climbing gives about 1 m, half of the final height.
        Assert.InRange(f.Position.Y, 0.9f, 1.1f);
        Assert.False(f.Hero.Body.UseGravity);

        // 60 + 65 = 125 frames, just past the 2 s climb, so the height read below is that of level
        // flight.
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
        // Flies one run with a single steering key and returns how far he moved to his right,
        // negative for left. Each call builds and disposes its own fixture, so the D run cannot
        // affect the A run.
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
            // Taken before the keys go down, so the drift is measured against the heading he
            // started with even if steering turns him.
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
}
