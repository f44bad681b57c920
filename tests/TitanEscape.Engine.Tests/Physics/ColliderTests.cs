/*
 * Checks that colliders turn their own settings and their object's transform into the right bounds
 * and shapes, and that rays meet those shapes. Most tests open a physics fixture, place a collider
 * and compare its bounds or a ray's hit distance with a value worked out from its size. The rest
 * cover who owns a shape: a copied object must be hit as itself, and physics installed after the
 * objects must still find them.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class ColliderTests
{
    [Fact]
    public void Bounds_follow_rotation_scale_and_centre()
    {
        using var world = new PhysicsFixture();
        var box = world.Box("Plank", new Vector3(1f, 2f, 3f), new Vector3(4f, 1f, 1f));
        box.Center = new Vector3(1f, 0f, 0f);
        box.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f); // the plank's length now runs along Z
        box.Transform.LocalScale = new Vector3(1f, 2f, 1f);

        var b = box.Bounds;

        // A yaw of 90° turns the local offset (1, 0, 0) to (0, 0, −1), so the centre moves from z
        // = 3 to 2 and not to x = 2.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 2f), b.Center) < 1e-4f, $"centre {b.Center}: the offset turns with the plank toward −Z");
        // Scale works on the box's own axes before it is turned: 4 × 1 × 1 becomes 4 × 2 × 1, and
        // the turn then swaps X and Z.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 4f), b.Size) < 1e-4f, $"size {b.Size}");
    }

    [Fact]
    public void Capsule_bounds_and_geometry_scale_by_their_axes()
    {
        using var world = new PhysicsFixture();
        var go = new GameObject("Log");
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Direction = 0; // along X
        capsule.Radius = 0.5f;
        capsule.Height = 4f;
        go.Transform.LocalScale = new Vector3(2f, 1f, 3f);

        var g = capsule.Geometry;
        Assert.Equal(1.5f, g.Radius, 4);     // radius follows the larger cross axis (Z: 3)
        Assert.Equal(2.5f, g.HalfLength, 4); // 4 · 2 / 2, less the cap
        // Along X it is twice the half length plus the cap, 2 · (2.5 + 1.5) = 8; across it is the
        // diameter, 2 · 1.5 = 3.
        Assert.True(Vector3.Distance(new Vector3(8f, 3f, 3f), capsule.Bounds.Size) < 1e-4f, $"size {capsule.Bounds.Size}");
        // The axes are numbered 0 to 2, and a number outside that range is refused when it is set.
        Assert.Throws<ArgumentOutOfRangeException>(() => capsule.Direction = 3);
    }

    [Fact]
    public void Scaled_and_resized_colliders_block_rays_at_their_new_size()
    {
        using var world = new PhysicsFixture();
        var ball = world.Sphere("Ball", Vector3.Zero, 0.5f);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit, 10f));
        // The ray starts 5 m from the centre and meets the surface one radius earlier: 5 − 0.5 =
        // 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);

        ball.Radius = 1f;
        // No step is run in between, so a changed radius must already count for the next query.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out hit, 10f));
        Assert.Equal(4f, hit.Distance, 3);

        ball.Transform.LocalScale = new Vector3(2f, 1f, 1f); // spheres take the largest axis
        // The new scale is given one step to reach the physics shape. The radius is then 1 · 2 = 2
        // and the hit comes at 5 − 2 = 3.
        world.Steps(1);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out hit, 10f));
        Assert.Equal(3f, hit.Distance, 3);
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_shapes()
    {
        using var world = new PhysicsFixture();
        var template = world.Box("Crate", Vector3.Zero, Vector3.One);
        // Without gravity the template's body has no reason to fall away from the spot that the
        // last ray tests.
        PhysicsFixture.Body(template).UseGravity = false;

        var copy = EngineObject.Instantiate(template.GameObject, new Vector3(5f, 0f, 0f), Quaternion.Identity);

        Assert.True(PhysicsWorld.Raycast(new Vector3(5f, 0f, -5f), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(copy, hit.Collider!.GameObject);
        // The hit must name the copy's own body; the template's here would mean that the two share
        // one.
        Assert.Same(copy.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out hit, 10f));
        // The template is still hit where it stood, so copying did not move or take over its
        // shape.
        Assert.Same(template, hit.Collider);
    }

    [Fact]
    public void Physics_installed_late_picks_up_objects_already_built()
    {
        using var engine = new TitanEscape.Engine.GameEngine();
        // Built before physics is installed, so the install has to look for colliders that already
        // exist.
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>();

        using var physics = TitanEscape.Physics.JitterPhysics.Install(engine);

        // A second install on the same engine gives back the first one, so calling it twice does
        // not make two worlds.
        Assert.Same(physics, TitanEscape.Physics.JitterPhysics.Install(engine));
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 10f));
    }
}
