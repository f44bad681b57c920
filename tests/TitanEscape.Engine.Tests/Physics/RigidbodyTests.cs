/*
 * Checks how rigid bodies answer to forces, gravity, drag, locks, kinematic moves, sleep and
 * deactivation. FreeCrate supplies a body that nothing but the test itself sets in motion, and
 * other scenes use the builders of PhysicsFixture. A step lasts 0.02 s, so 50 steps make one
 * second, and the expected numbers follow from that. Where a value is read before any step, the
 * test also requires that the change takes effect at once.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Gravity and both kinds of drag are off, so a velocity given to the crate lasts until
    /// something touches it. The object is named "Crate", which the test for refused settings looks
    /// for in the error text.
    /// </summary>
    private static Rigidbody FreeCrate(PhysicsFixture world, float mass, Vector3 position)
    {
        var rb = PhysicsFixture.Body(world.Box("Crate", position, Vector3.One), mass);
        rb.UseGravity = false;
        rb.Drag = 0f;
        rb.AngularDrag = 0f;
        return rb;
    }

    [Fact]
    public void Impulse_of_20000_sends_a_1000_kg_body_off_at_20_m_s_along_its_direction()
    {
        using var world = new PhysicsFixture();
        var car = FreeCrate(world, 1000f, Vector3.Zero);
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 2f));

        car.AddForce(direction * 20000f, ForceMode.Impulse);
        // Impulse over mass is 20000 / 1000 = 20 m/s, and it must show before a step has run.
        Assert.True(Vector3.Distance(direction * 20f, car.Velocity) < 1e-3f, $"velocity right after the impulse should be 20 m/s along {direction}, got {car.Velocity}");
        world.Steps(50);

        Assert.True(Vector3.Distance(direction * 20f, car.Velocity) < 0.05f, $"with nothing to stop it the body should keep 20 m/s, got {car.Velocity}");
        Assert.True(Vector3.Distance(direction * 20f, car.Position) < 0.5f, $"after 1 s it should be 20 m down {direction}, got {car.Position}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]          // 100 N on 50 kg for one 0.02-s step
    [InlineData(ForceMode.Acceleration, 2f)]      // 100 m/s² for 0.02 s
    [InlineData(ForceMode.Impulse, 2f)]           // 100 N·s on 50 kg
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float expectedSpeed)
    {
        using var world = new PhysicsFixture();
        var body = FreeCrate(world, 50f, Vector3.Zero);

        body.AddForce(new Vector3(100f, 0f, 0f), mode);
        // Three steps run although the Force row expects one step's worth, 100 / 50 · 0.02 = 0.04
        // m/s. A force that stayed on would leave 0.12, so this also checks that it is spent once.
        world.Steps(3); // continuous modes land within the next steps

        Assert.True(MathF.Abs(body.Velocity.X - expectedSpeed) < expectedSpeed * 0.01f, $"{mode} of 100 on 50 kg should leave {expectedSpeed} m/s, got {body.Velocity.X}");
    }

    [Fact]
    public void Time_scale_zero_runs_no_physics_step()
    {
        using var world = new PhysicsFixture();
        var crate = PhysicsFixture.Body(world.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One));
        var ticks = crate.GameObject.AddComponent<FixedTicks>();
        // The frames below still pass 0.02 s each, but scaled by zero they never add up to a fixed
        // step.
        Time.TimeScale = 0f;

        world.Steps(30);

        // The counter shows that FixedUpdate did not run, and the exact comparisons below that
        // nothing moved at all.
        Assert.Equal(0, ticks.Count);
        Assert.Equal(new Vector3(0f, 10f, 0f), crate.Position);
        Assert.Equal(Vector3.Zero, crate.Velocity);

        Time.TimeScale = 1f;
        world.Steps(10);
        Assert.True(crate.Position.Y < 10f, "with time running again the crate should fall");
    }

    [Fact]
    public void Kinematic_body_stays_put_until_made_dynamic_then_falls()
    {
        using var world = new PhysicsFixture();
        var crate = PhysicsFixture.Body(world.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One));
        crate.IsKinematic = true;
        world.Steps(100); // long enough to fall asleep as a kinematic body

        Assert.Equal(10f, crate.Position.Y, 4);

        // The switch must also wake the body, since one left asleep would hang in the air.
        crate.IsKinematic = false;
        world.Steps(25); // 0.5 s: about 1.2 m of free fall

        Assert.True(crate.Position.Y < 9f, $"a body handed to physics should fall, still at {crate.Position.Y}");
        Assert.True(crate.Velocity.Y < -4f, $"after 0.5 s of fall it should move down at about 4.9 m/s, got {crate.Velocity.Y}");
    }

    [Fact]
    public void Gravity_off_keeps_a_body_floating_and_world_gravity_can_change()
    {
        using var world = new PhysicsFixture();
        var floating = FreeCrate(world, 1f, new Vector3(0f, 5f, 0f));
        // Set 3 m to the side, this crate cannot touch the floating one.
        var falling = PhysicsFixture.Body(world.Box("Falling", new Vector3(3f, 5f, 0f), Vector3.One));
        PhysicsWorld.Gravity = new Vector3(0f, 0f, -5f); // sideways, toward -Z

        world.Steps(50);

        Assert.Equal(new Vector3(0f, 5f, 0f), floating.Position);
        // One second at 5 m/s² covers about 2.5 m along −Z, and an unchanged Y shows that the old
        // downward pull is gone.
        Assert.True(falling.Position.Z < -2f && MathF.Abs(falling.Position.Y - 5f) < 1e-3f, $"under gravity along -Z the body should slide toward -Z, got {falling.Position}");
    }

    [Fact]
    public void Rotation_locks_keep_a_character_upright_while_it_turns_about_up()
    {
        using var world = new PhysicsFixture();
        var guard = world.Character("Guard", Vector3.Zero);
        // There is no floor in this scene, so gravity is turned off to leave the torque as the one
        // influence.
        guard.UseGravity = false;

        // The torque asks for a turn about all three axes, and the locks have to drop the X and Z
        // parts while Y gets through.
        guard.AddTorque(new Vector3(500f, 300f, 500f), ForceMode.VelocityChange);
        world.Steps(20);

        Assert.True(Vector3.Distance(Vector3.UnitY, guard.Transform.Up) < 1e-3f, $"locked X and Z: the guard must stay upright, up is {guard.Transform.Up}");
        Assert.True(guard.AngularVelocity.Y > 1f, $"Y is free: the guard should spin about up, angular velocity {guard.AngularVelocity}");
    }

    [Fact]
    public void Relative_torque_and_torque_impulse_turn_about_the_bodys_own_axes()
    {
        using var world = new PhysicsFixture();
        // A solid cube's inertia is mass · side² / 6, here 6 · 1 / 6 = 1, so the torque impulse
        // and the resulting spin have the same number.
        var wheel = FreeCrate(world, 6f, Vector3.Zero); // 1-m cube, 6 kg: inertia 1 kg·m² about every axis
        wheel.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f); // its forward is world +X

        wheel.AddRelativeTorque(new Vector3(0f, 0f, 2f), ForceMode.Impulse); // about its own forward

        // Had the torque been taken in world axes, the spin would be about +Z instead.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), wheel.AngularVelocity) < 1e-2f, $"2 N·m·s on 1 kg·m² about the body's forward (+X) should spin it at 2 rad/s about +X, got {wheel.AngularVelocity}");
    }

    [Fact]
    public void Drag_slows_a_sliding_body()
    {
        using var world = new PhysicsFixture();
        var body = FreeCrate(world, 1f, Vector3.Zero);
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);

        world.Steps(50);

        // Starting from 10 m/s, e^-1 gives 3.68 and 50 steps that each take off 2 % give 3.64. The
        // range admits either way of applying drag.
        Assert.InRange(body.Velocity.X, 3f, 4.2f); // roughly e^-1 of the start after a second
    }

    [Theory]
    [InlineData("MovePosition")]
    [InlineData("transform")]
    public void Kinematic_body_moved_step_by_step_pushes_a_crate_in_its_way(string how)
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var pusher = PhysicsFixture.Body(world.Box("Pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One));
        pusher.IsKinematic = true;
        var crate = PhysicsFixture.Body(world.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One), 5f);
        // Lets the crate settle on the floor before the push begins.
        world.Steps(10);

        // Moving 0.04 m per step of 0.02 s makes 2 m/s. The facing sides start 1 m apart, so the
        // pusher touches the crate about halfway through.
        for (int i = 0; i < 50; i++) // 2 m at 2 m/s
        {
            var next = pusher.Position + new Vector3(0.04f, 0f, 0f);
            // Both ways of moving a kinematic body must push alike, so the checks after the loop
            // do not depend on the row.
            if (how == "MovePosition") pusher.MovePosition(next);
            else pusher.Transform.Position = next;
            world.Steps(1);
        }

        Assert.Equal(0f, pusher.Position.X, 3);
        // The pusher ends centred at x = 0, which forces a crate of the same size to about x = 1.
        Assert.True(crate.Position.X > 0.9f, $"the pusher moved 2 m through the crate's place: the crate should be shoved ahead, it is at {crate.Position.X}");
        // A body that merely jumped from place to place would shove the crate aside without
        // handing on its speed.
        Assert.True(crate.Velocity.X > 1f, $"the crate should be carried along at about the pusher's 2 m/s, got {crate.Velocity.X}");
    }

    [Fact]
    public void Kinematic_MoveRotation_turns_the_body_and_its_shape_within_a_step()
    {
        using var world = new PhysicsFixture();
        var door = PhysicsFixture.Body(world.Box("Door", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.1f)));
        door.IsKinematic = true;
        var open = MathUtil.FromEuler(0f, 60f, 0f);

        door.MoveRotation(open);
        // MoveRotation sets a target, and one step has to be enough to reach it.
        world.Steps(1);

        Assert.True(MathUtil.Angle(open, door.Rotation) < 0.01f, $"after the step the door should stand at its target, off by {MathUtil.Angle(open, door.Rotation)}°");
        Assert.True(PhysicsWorld.Raycast(new Vector3(-0.4f, 0f, 0f), Vector3.UnitZ, out var hit, 5f) && hit.Collider!.Name == "Door");
        // A closed door would be hit at 1.95. Turned by 60°, its middle plane at x = −0.4 lies 0.4
        // · tan 60°, about 0.69 m, further back, and its thickness brings the near face to about
        // 2.6.
        Assert.True(hit.Distance > 2.5f, $"turned 60°, the door's left half swings away to z ≈ 2.7 at x = −0.4, hit at {hit.Distance}");
    }

    [Fact]
    public void Explosion_throws_near_bodies_away_and_up_and_leaves_far_ones()
    {
        using var world = new PhysicsFixture();
        // At 2 m from the centre of a 10 m blast the crate gets 80 % of the impulse, and at 20 m
        // the other crate gets none.
        var near = FreeCrate(world, 10f, new Vector3(2f, 0f, 0f));
        var far = FreeCrate(world, 10f, new Vector3(20f, 0f, 0f));

        foreach (var rb in new[] { near, far })
            rb.AddExplosionForce(100f, Vector3.Zero, 10f, upwardsModifier: 1f, ForceMode.Impulse);

        // Crate and blast are at the same height, so the upward part comes from upwardsModifier
        // alone.
        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"the near crate should fly away from the blast and upward, got {near.Velocity}");
        // The modifier tilts the push without weakening it: measured from a centre lowered by 1 m,
        // the distance would be 2.24 and the speed 7.8, outside this range.
        Assert.InRange(near.Velocity.Length(), 7.9f, 8.1f); // 100 · (1 − 2/10) N·s on 10 kg
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Resting_body_falls_asleep_and_wakes_when_asked()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var crate = PhysicsFixture.Body(world.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));

        world.Steps(150);
        Assert.True(crate.IsSleeping(), "a crate resting on the floor for 3 s should be asleep");

        crate.WakeUp();
        // The step after waking shows that the crate does not drop straight back to sleep.
        world.Steps(1);
        Assert.False(crate.IsSleeping());
    }

    [Fact]
    public void A_stack_of_four_crates_stands_and_falls_asleep()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        // Crates of 0.8 m are spaced 0.82 m apart, so they start with gaps of 2 cm and the top one
        // sinks 6 cm, from 2.86 to 2.8, as the stack closes up.
        var crates = Enumerable.Range(0, 4)
            .Select(i => PhysicsFixture.Body(world.Box($"Crate{i}", new Vector3(0f, 0.4f + i * 0.82f, 0f), new Vector3(0.8f, 0.8f, 0.8f)), 10f))
            .ToArray();

        world.Steps(250);

        for (int i = 0; i < crates.Length; i++)
        {
            var p = crates[i].Position;
            // The height check catches crates that sink into each other or fall, the sideways
            // check a stack that creeps or leans.
            Assert.True(MathF.Abs(p.Y - (0.4f + i * 0.8f)) < 0.03f && new Vector2(p.X, p.Z).Length() < 0.05f, $"crate {i} should stand in the stack, it is at {p}");
            Assert.True(crates[i].IsSleeping(), $"crate {i} should be asleep after 5 s of rest");
        }
    }

    [Fact]
    public void Deactivated_body_keeps_its_velocity_and_resumes_with_it()
    {
        using var world = new PhysicsFixture();
        var body = FreeCrate(world, 1f, Vector3.Zero);
        body.Velocity = new Vector3(3f, 0f, 0f);
        world.Steps(5);

        body.GameObject.SetActive(false);
        // Read after deactivation, so the exact comparison below covers the whole time out of the
        // world.
        var parked = body.Position;
        world.Steps(10);
        Assert.Equal(parked, body.Position);

        body.GameObject.SetActive(true);
        world.Steps(10);
        // Ten steps at 3 m/s make 0.6 m; a body that had lost its velocity would not move.
        Assert.True(body.Position.X > parked.X + 0.5f, $"back in the world it should go on at 3 m/s, moved {body.Position.X - parked.X}");
    }

    [Fact]
    public void Invalid_settings_are_refused_by_name()
    {
        using var world = new PhysicsFixture();
        var body = FreeCrate(world, 1f, Vector3.Zero);
        // The message must carry the object's name, so that a wrong setting can be traced to its
        // owner in a large scene.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Contains("Crate", ex.Message);
        Assert.Throws<ArgumentException>(() => body.AddForce(new Vector3(float.NaN, 0f, 0f)));
        // A refused value must leave the old mass in place.
        Assert.Equal(1f, body.Mass);
    }

    /// <summary>
    /// Counts the fixed steps that reach a component on the crate, as evidence separate from the
    /// crate's own motion.
    /// </summary>
    private sealed class FixedTicks : Behaviour
    {
        public int Count;
        protected override void FixedUpdate() => Count++;
    }

    [Fact]
    public void Rotation_test_that_rounded_to_one_rebuilt_a_moving_bodys_shapes_every_step()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var ball = PhysicsFixture.Body(world.Sphere("Ball", new Vector3(0f, 3f, 0f), 0.5f), 1f);
        // These steps run before the shape is taken, so the comparison starts from a ball that is
        // already being simulated.
        world.Steps(2);
        // BackendShape holds the physics side's own record of the collider. The record is kept
        // through the loop and its Shape read again at the end, where a rebuilt shape would be a
        // different object.
        var entry = (TitanEscape.Physics.ColliderEntry)ball.GetComponent<SphereCollider>()!.BackendShape!;
        var shape = entry.Shape;

        for (int i = 0; i < 30; i++)
        {
            // Moved by game code every step, as a walking character is: its collider's place on its body stays.
            ball.Transform.Position += new Vector3(0.05f, 0f, 0f);
            world.Steps(1);
        }

        // 30 moves of 0.05 m add up to 1.5 m. Without this check the next one could pass on a ball
        // that never moved.
        Assert.True(ball.Transform.Position.X > 1f, "the ball was moved");
        Assert.Same(shape, entry.Shape);
    }
}
