/*
 * Drives small scenes through PhysicsFixture and checks which collision hooks are raised, on which
 * object and with what contact data. The tests build colliders and bodies, add a ContactJournal to
 * the objects they listen to, run physics steps of 0.02 s and then read the journal. The journal
 * has to be in place before the stepping starts, because it records hooks as they arrive and
 * cannot recover earlier ones. Two tests expect an empty journal, so they place their objects
 * where contact would otherwise be certain.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class CollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the other way round inside Jitter's pair
    public void Ball_landing_on_the_floor_enters_once_with_contact_points_on_the_floor_and_normals_up(bool ballFirst)
    {
        using var world = new PhysicsFixture();
        // A local function lets the ball be made on either side of the floor: before it when
        // ballFirst is true, otherwise afterwards through the ?? below. Both rows must give the
        // same hook counts and normals.
        Rigidbody MakeBall() => PhysicsFixture.Body(world.Sphere("Ball", new Vector3(0f, 2f, 0f), 0.5f), 2f);
        var early = ballFirst ? MakeBall() : null;
        var floor = world.Floor();
        var ball = early ?? MakeBall();
        var ballJournal = ball.GameObject.AddComponent<ContactJournal>();
        var floorJournal = floor.GameObject.AddComponent<ContactJournal>();

        // The ball's underside starts 1.5 m up, so it lands after about 0.55 s (28 steps) and has
        // the remaining steps to rest and produce Stay.
        world.Steps(60);

        Assert.Equal(1, ballJournal.Count("CollisionEnter:Floor"));
        Assert.Equal(1, floorJournal.Count("CollisionEnter:Ball"));
        Assert.True(ballJournal.Count("CollisionStay:Floor") > 0, "resting on the floor should keep the contact alive");
        var hit = ballJournal.Collisions[0];
        Assert.Same(floor, hit.Collider);
        // The floor is a collider without a body, so there is no rigid body to report.
        Assert.Null(hit.Rigidbody);
        Assert.NotEmpty(hit.ContactPoints);
        foreach (var c in hit.Contacts)
        {
            Assert.True(MathF.Abs(c.Point.Y) < 0.05f && MathF.Abs(c.Point.X) < 0.05f, $"the ball touches the floor right under it, contact at {c.Point}");
            Assert.True(Vector3.Distance(Vector3.UnitY, c.Normal) < 1e-2f, $"the ball is pushed up by the floor, normal {c.Normal}");
            Assert.Same(ball.GetComponent<SphereCollider>(), c.ThisCollider);
            Assert.True(c.Separation <= 0.01f, $"touching surfaces do not stand apart, separation {c.Separation}");
        }
        // Relative velocity is the other side's minus the listener's own: after a 1.5 m fall that
        // is 0 − (−5.4), about +5.4 m/s.
        Assert.True(hit.RelativeVelocity.Y > 4f, $"the floor came up at the falling ball at about 5 m/s, relative velocity {hit.RelativeVelocity}");
        var seenByFloor = floorJournal.Collisions[0];
        Assert.Same(ball, seenByFloor.Rigidbody);
        Assert.True(Vector3.Distance(-Vector3.UnitY, seenByFloor.Contacts[0].Normal) < 1e-2f, "the floor is pushed down by the ball");
    }

    [Fact]
    public void Two_bodies_meeting_each_hear_the_other_rigid_body()
    {
        using var world = new PhysicsFixture();
        var a = PhysicsFixture.Body(world.Sphere("A", new Vector3(-1f, 0f, 0f), 0.4f));
        var b = PhysicsFixture.Body(world.Sphere("B", new Vector3(1f, 0f, 0f), 0.4f));
        // Without gravity both spheres stay on the X axis, which is what lets the contact point be
        // checked against that line.
        a.UseGravity = b.UseGravity = false;
        a.Velocity = new Vector3(2f, 0f, 0f);
        var ja = a.GameObject.AddComponent<ContactJournal>();
        var jb = b.GameObject.AddComponent<ContactJournal>();

        // The surfaces start 1.2 m apart (2 m less two radii of 0.4) and close at 2 m/s, so they
        // meet near step 30 of 40.
        world.Steps(40);

        Assert.Equal(1, ja.Count("CollisionEnter:B"));
        Assert.Same(b, ja.Collisions[0].Rigidbody);
        Assert.Same(a, jb.Collisions[0].Rigidbody);
        var point = ja.Collisions[0].Contacts[0].Point;
        Assert.True(MathF.Abs(point.Y) < 0.05f && MathF.Abs(point.Z) < 0.05f, $"spheres meet on the line between them, got {point}");
        // Equal masses that go on together share the 2 m/s, leaving about 1 m/s each.
        Assert.True(b.Velocity.X > 0.5f, $"B should be knocked along +X, velocity {b.Velocity}");
        Assert.Equal(0, ja.Count("CollisionExit:B")); // no bounce: they go on together

        // Sending A back the way it came is what parts the pair and ends the contact.
        a.Velocity = new Vector3(-3f, 0f, 0f);
        world.Steps(10);
        Assert.Equal(1, ja.Count("CollisionExit:B"));
        Assert.Equal(1, jb.Count("CollisionExit:A"));
    }

    [Fact]
    public void Exit_fires_when_a_touching_body_is_destroyed()
    {
        using var world = new PhysicsFixture();
        var floor = world.Floor();
        // The crate's bottom face starts at y = 0, level with the floor's top, so contact begins
        // within the first steps.
        var crate = PhysicsFixture.Body(world.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        // The listener is the floor, since a journal on the crate would go away with it.
        var journal = floor.GameObject.AddComponent<ContactJournal>();
        world.Steps(5);
        Assert.Equal(1, journal.Count("CollisionEnter:Crate"));

        EngineObject.Destroy(crate.GameObject);
        world.Steps(2);

        Assert.Equal(1, journal.Count("CollisionExit:Crate"));
    }

    [Fact]
    public void Kinematic_against_static_makes_no_collision_hooks()
    {
        using var world = new PhysicsFixture();
        var wall = world.Box("Wall", Vector3.Zero, Vector3.One);
        // The two boxes overlap by half a metre from the start, so a missing hook cannot be blamed
        // on a missed contact.
        var mover = PhysicsFixture.Body(world.Box("Mover", new Vector3(0.5f, 0f, 0f), Vector3.One));
        mover.IsKinematic = true;
        var journal = wall.GameObject.AddComponent<ContactJournal>();

        world.Steps(5);

        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through_without_hooks()
    {
        using var world = new PhysicsFixture();
        world.Floor(layer: Layers.Default);
        var ghost = PhysicsFixture.Body(world.Sphere("Ghost", new Vector3(0f, 1f, 0f), 0.3f, layer: TestLayers.Enemy));
        var journal = ghost.GameObject.AddComponent<ContactJournal>();
        // The pair is set as Enemy, Default and read back the other way round, which shows that
        // the order of the layers does not matter.
        PhysicsWorld.IgnoreLayerCollision(TestLayers.Enemy, Layers.Default);
        Assert.True(PhysicsWorld.GetIgnoreLayerCollision(Layers.Default, TestLayers.Enemy));

        // One second of free fall covers about 4.9 m, taking the ghost from y = 1 well below the
        // −2 asked for.
        world.Steps(50);

        Assert.True(ghost.Position.Y < -2f, $"the ghost should fall through the floor, it is at {ghost.Position.Y}");
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void Hooks_reach_the_body_object_when_the_touching_collider_is_a_child()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The wheel's lowest point lies 0.5 + 0.25 = 0.75 m below the root, hence the resting
        // height checked at the end.
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<SphereCollider>().Radius = 0.25f;
        // The root has no collider of its own, so a hook can arrive here only by being passed from
        // the wheel to its body's object.
        var journal = root.AddComponent<ContactJournal>();

        world.Steps(60);

        Assert.Equal(1, journal.Count("CollisionEnter:Floor"));
        Assert.True(MathF.Abs(body.Position.Y - 0.75f) < 0.03f, $"the cart rests on its wheel: origin 0.75 m up, got {body.Position.Y}");
    }
}
