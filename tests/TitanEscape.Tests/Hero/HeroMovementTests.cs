/*
 * Checks how keys, stick and camera become ground speed, facing and jumps, and how a cut-scene
 * takes control away. Within one engine step the physics acts on input read earlier, and the frame
 * then reads the input anew, so a key press shows in the movement one step later. Tests that
 * depend on this order use the fixture's Steps, where a frame holds exactly one physics step of
 * 0.02 s; the others count frames or seconds. Speeds are the values of the movement behaviour,
 * which the animator's "Speed" follows.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;

namespace TitanEscape.Tests.Hero;

/// <summary>Walking, sprinting, jumping and the cut-scene freeze, one physics step at a time where it matters.</summary>
public sealed class HeroMovementTests
{
    [Fact]
    public void The_sprint_button_with_the_stick_at_rest_moves_the_hero_until_the_next_frame_reads_the_stick()
    {
        using var f = new HeroFixture(touch: true);
        f.Steps(10);

        // The button sets v to 1 directly, although the stick is at rest. The next physics step
        // uses that value, and the frame after it overwrites v with the stick's 0, so the sprint
        // lasts a single step.
        f.Hero.Controller.onsprintbtdown();
        Assert.Equal(1f, f.Hero.Controller.v);
        f.Steps(1);
        Assert.Equal(2f, f.Hero.Move.speed); // that step sprinted
        Assert.Equal(0f, f.Hero.Controller.v); // and the frame read the stick again

        f.Steps(1);
        Assert.Equal(0f, f.Hero.Move.speed);
    }

    [Theory]
    [InlineData(KeyCode.None, 0.15f)]
    [InlineData(KeyCode.LeftControl, 1f)]
    [InlineData(KeyCode.LeftShift, 2f)]
    public void W_walks_and_the_run_and_sprint_keys_set_their_speeds(KeyCode modifier, float speed)
    {
        using var f = new HeroFixture();
        f.Frames(5);
        if (modifier != KeyCode.None) f.Hold(modifier);
        f.Hold(KeyCode.W);
        // The animator's "Speed" eases toward the target, so it gets 1.5 s to arrive and a
        // tolerance of 0.02, while the movement's own speed must match exactly.
        f.Seconds(1.5);
        Assert.Equal(speed, f.Hero.Move.speed);
        Assert.Equal(speed, f.Hero.Animator.GetFloat("Speed"), 0.02f);
        Assert.Equal("Movement", f.State);
    }

    [Fact]
    public void Turning_the_camera_turns_the_walking_hero_to_its_flat_forward()
    {
        using var f = new HeroFixture();
        f.Frames(5);
        f.Hold(KeyCode.W);
        f.Hold(KeyCode.D); // the keys turn the camera, and he follows it
        f.Seconds(0.75);
        f.Release(KeyCode.D);
        // A second of walking straight on lets him catch up with the camera, which stops turning
        // when D is released, before the angle between them is measured.
        f.Seconds(1);
        var camForward = f.Hero.Camera.Transform.Forward with { Y = 0f };
        float off = MathUtil.Angle(Vector3.Normalize(camForward), f.Hero.Hero.Transform.Forward);
        Assert.True(off < 5f, $"the hero should face the camera's flat forward, is {off}° off");
        Assert.True(f.Hero.Camera.angleH > 45f, $"D should have turned the camera right, angle {f.Hero.Camera.angleH}");
        Assert.True(f.Position.X > 0.5f, $"he should have walked off to the right, is at {f.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_scene_in_touch_mode_freezes_walking_and_flying_and_turns_him_back_under_gravity(bool flying)
    {
        using var f = new HeroFixture(touch: true);
        f.Steps(5);
        if (flying)
        {
            // The button is pressed and released around one frame to take off, and 2.2 s then
            // carry him past the 2 s climb into level flight.
            f.Hero.Fly.flybtndown();
            f.Frames(1);
            f.Hero.Fly.flybtnup();
            f.Seconds(2.2); // past the climb
            Assert.True(f.Hero.Fly.fly);
        }
        // 0.6 and 0.8 make a vector of length 1, so the stick is at its rim, up and to the right.
        // The test never lets go of it, so the zero input checked later comes from the freeze and
        // not from a resting stick.
        f.Stick(0.6f, 0.8f);
        f.Steps(20);
        Assert.True(f.Hero.Controller.IsMoving());
        var lastDirection = f.Hero.Controller.lastDirection;
        float height = f.Position.Y;

        f.Hero.Controller.offjoystickinput = true;
        // Counted before the 60 steps (1.2 s), so even one log line from the frozen state would
        // show.
        int linesBefore = f.Engine.LogLines.Count;
        f.Steps(60);

        Assert.Equal(0f, f.Hero.Controller.h);
        Assert.Equal(0f, f.Hero.Controller.v);
        Assert.Equal(0f, f.Hero.Animator.GetFloat("Speed"));
        Assert.True(f.Engine.LogLines.Count == linesBefore, "a cut-scene's steps write no log line each (the log flooded)");
        Assert.True(f.Hero.Body.UseGravity);
        var facing = f.Hero.Hero.Transform.Forward with { Y = 0f };
        var wanted = lastDirection with { Y = 0f };
        // A last direction with almost no flat part has no angle to compare, so the facing check
        // is left out then.
        if (wanted.LengthSquared() > 1e-4f)
            Assert.True(MathUtil.Angle(facing, wanted) < 20f, "he should turn back toward his last direction");
        // The flying case shows the flight is really off by the height he loses. On the ground
        // there is no height to lose, so his flat speed must have died away instead.
        if (flying) Assert.True(f.Position.Y < height - 0.5f, $"without the flight he should fall, from {height} to {f.Position.Y}");
        else Assert.True(MathF.Abs(f.Hero.Body.Velocity.X) + MathF.Abs(f.Hero.Body.Velocity.Z) < 0.2f, "his legs should have stopped");
    }

    [Theory]
    [InlineData(false, 0f, 0.5f)]
    [InlineData(true, 8.5f, 10.5f)]
    public void A_jump_standing_plays_without_a_lift_and_moving_lifts_by_jumpHeight_times_mass_times_10(bool moving, float minUp, float maxUp)
    {
        using var f = new HeroFixture();
        f.Steps(10);
        if (moving)
        {
            f.Hold(KeyCode.W);
            // 30 steps are 0.6 s of walking, so he is already moving when the jump comes.
            f.Steps(30);
        }
        f.Hold(KeyCode.Space);
        f.Steps(1); // the frame sees the key
        f.Release(KeyCode.Space);
        f.Steps(1); // the next physics step jumps

        Assert.True(f.Hero.Animator.GetBool("Jump"));
        // The upward speed is read right after the jumping step, before gravity has had time to
        // eat into it. Standing, it stays near 0 though "Jump" is set.
        Assert.InRange(f.Hero.Body.Velocity.Y, minUp, maxUp);
    }

    [Fact]
    public void A_standing_jump_no_longer_locks_him_in_Fall_he_walks_attacks_and_jumps_again_within_a_second()
    {
        using var f = new HeroFixture();
        f.Frames(10);
        f.Tap(KeyCode.Space);
        f.Seconds(1);

        Assert.False(f.Hero.Animator.GetBool("Jump"), "a standing jump clears Jump once its animation has started");
        Assert.Contains(f.State, TitanEscape.Content.Heroes.HeroAnimatorController.IdleStates);
        // Idle state alone does not prove he is free, so he must also be able to punch, jump again
        // and walk. The 1.2 s after the punch let it finish, since the second jump is to start
        // from rest.
        f.Hero.Controller.onpunchbtn();
        Assert.True(f.Hero.Animator.GetInteger("Punch") is 1 or 2, $"a punch should start from {f.State}");
        f.Seconds(1.2);

        f.Tap(KeyCode.Space);
        f.Frames(8); // the blend into the jump
        Assert.Equal("Jump", f.State);
        f.Seconds(1);
        f.Hold(KeyCode.W);
        f.Seconds(0.5);
        Assert.Equal("Movement", f.State);
    }
}
