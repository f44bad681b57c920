/*
 * Checks how colliders on child objects join the rigid body above them, and what happens when that
 * body or a child's local position changes. Dumbbell builds the two-ball body for the first two
 * tests, while the others start from a crate and a character. Some results are read straight after
 * a change and others after physics steps, so the place of a Steps call is part of what is being
 * tested.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class CompoundTests
{
    /// <summary>A dumbbell: a body at the root, two 0.3-m balls on child objects 1 m either side.</summary>
    private static (Rigidbody Body, SphereCollider Left, SphereCollider Right) Dumbbell(Vector3 position)
    {
        var root = new GameObject("Dumbbell");
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 10f;
        SphereCollider Ball(string name, float x)
        {
            var go = new GameObject(name);
            // With worldPositionStays false the ball keeps its local offset, so the x given below
            // is measured from the root and not from the world origin.
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            var s = go.AddComponent<SphereCollider>();
            s.Radius = 0.3f;
            return s;
        }
        return (body, Ball("Left", -1f), Ball("Right", 1f));
    }

    [Fact]
    public void Child_colliders_belong_to_the_parent_body_and_move_with_it()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var (body, left, right) = Dumbbell(new Vector3(0f, 3f, 0f));

        // The balls fall 2.7 m in about 0.74 s, and the rest of the 2 s lets them settle.
        world.Steps(100);

        Assert.Same(body, left.AttachedRigidbody);
        Assert.Same(body, right.AttachedRigidbody);
        Assert.Equal(2f, Vector3.Distance(left.Transform.Position, right.Transform.Position), 3);
        Assert.True(MathF.Abs(left.Transform.Position.Y - 0.3f) < 0.03f && MathF.Abs(right.Transform.Position.Y - 0.3f) < 0.03f,
            $"both balls should rest on the floor, at {left.Transform.Position.Y} and {right.Transform.Position.Y}");
        // The ray comes down over x = 1, where the right ball lies. The hit names that child as
        // its collider, but its rigid body and transform are those of the root.
        Assert.True(PhysicsWorld.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(right, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(body.Transform, hit.Transform);
    }

    [Fact]
    public void Compound_centre_of_mass_sits_between_its_solid_colliders_and_ignores_triggers()
    {
        using var world = new PhysicsFixture();
        var (body, left, _) = Dumbbell(Vector3.Zero);
        body.UseGravity = false;
        // Volume grows with the cube of the radius, so 0.6 against 0.3 weighs 8 to 1 and the
        // centre lies at (8 · −1 + 1 · 1) / 9 = −7/9.
        left.Radius = 0.6f; // the left ball now holds 8 of 9 parts of the volume
        var sensor = new GameObject("Sensor");
        sensor.Transform.SetParent(body.Transform, worldPositionStays: false);
        sensor.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var big = sensor.AddComponent<SphereCollider>();
        big.Radius = 2f;
        // Counted as solid, this sphere would outweigh both balls and drag the centre to about x =
        // 4.8, so the check below cannot pass by accident.
        big.IsTrigger = true;

        Assert.True(Vector3.Distance(new Vector3(-7f / 9f, 0f, 0f), body.WorldCenterOfMass) < 1e-3f, $"centre of mass {body.WorldCenterOfMass}");

        // a push through the centre of mass moves the body without turning it
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), body.WorldCenterOfMass, ForceMode.Impulse);
        Assert.True(body.AngularVelocity.Length() < 1e-3f, $"a push through the centre of mass should not spin it, got {body.AngularVelocity}");
        // The arm from the centre of mass is 1 + 7/9, about 1.78 m along +X. Crossed with a push
        // along +Z it gives a turn about −Y.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(1f, 0f, 0f), ForceMode.Impulse);
        Assert.True(body.AngularVelocity.Y < -0.1f, $"a push at the light end toward +Z should turn it about −Y, got {body.AngularVelocity}");
    }

    [Fact]
    public void Adding_and_removing_a_body_rehomes_the_colliders_below_it()
    {
        using var world = new PhysicsFixture();
        var crate = world.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        world.Steps(5);
        Assert.Equal(5f, crate.Transform.Position.Y, 4); // static: it hangs in the air

        var body = crate.GameObject.AddComponent<Rigidbody>();
        // Half a second of fall is about 1.2 m, from y = 5 to roughly 3.8.
        world.Steps(25);
        Assert.Same(body, crate.AttachedRigidbody);
        Assert.True(crate.Transform.Position.Y < 4.5f, "with a body it should fall");

        // The immediate form removes the body before the position is read, so the crate must stay
        // at exactly that spot during the steps that follow.
        EngineObject.DestroyImmediate(body);
        var stopped = crate.Transform.Position;
        world.Steps(10);
        Assert.Null(crate.AttachedRigidbody);
        Assert.Equal(stopped, crate.Transform.Position);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f) && hit.Collider == crate,
            "without its body the crate is a static collider that still blocks rays");
    }

    [Fact]
    public void Animated_child_collider_follows_its_bone_inside_a_kinematic_body()
    {
        using var world = new PhysicsFixture();
        var guard = world.Character("Guard", Vector3.Zero);
        // There is no floor here; being kinematic keeps the guard at the origin, so the hand's
        // local positions are also its world positions.
        guard.IsKinematic = true;
        // The hand has a layer of its own, so the queries below cannot pick up the guard's capsule
        // on the default layer.
        var hand = new GameObject("RightHand") { Layer = TestLayers.Body };
        hand.Transform.SetParent(guard.Transform, worldPositionStays: false);
        hand.Transform.LocalPosition = new Vector3(0.4f, 1.2f, 0f);
        hand.AddComponent<SphereCollider>().Radius = 0.08f;
        world.Steps(1);

        hand.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0.8f); // the punch lands 0.8 m ahead
        // This step carries the new local position to the collider. The second query then proves
        // that nothing was left behind at the old place.
        world.Steps(1);

        var found = PhysicsWorld.OverlapSphere(new Vector3(0.2f, 1.4f, 0.8f), 0.05f, Layers.GetMask("Body"));
        Assert.Equal(new[] { "RightHand" }, found.Select(c => c.Name));
        Assert.Empty(PhysicsWorld.OverlapSphere(new Vector3(0.4f, 1.2f, 0f), 0.05f, Layers.GetMask("Body")));
    }
}
