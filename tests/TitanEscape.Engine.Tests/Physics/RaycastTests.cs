/*
 * Checks ray and sphere casts through PhysicsWorld: what they hit, what they skip and which
 * distance, point and normal they report. Scenes are simple boxes and spheres placed so that the
 * expected distances follow from their near faces. Most casts run right after the scene is built,
 * so colliders must be visible to queries without a step. The last test leaves out PhysicsFixture
 * on purpose, to see what a query does when no physics is installed.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class RaycastTests
{
    /// <summary>A guard looking ahead: a ray of 2.8 m from 0.7 m above its origin, along its forward.</summary>
    private static bool GuardSees(PhysicsFixture world, Rigidbody guard, out RaycastHit hit) =>
        PhysicsWorld.Raycast(guard.Transform.Position + Vector3.UnitY * 0.7f, guard.Transform.Forward, out hit, 2.8f);

    /// <summary>
    /// The two rows sit 0.1 m to either side of the 2.8 m reach. The ray starts inside the guard's
    /// own capsule, so a hit on the crate also shows that the guard does not block its own view.
    /// </summary>
    [Theory]
    [InlineData(2.7f, true)]
    [InlineData(2.9f, false)]
    public void Ray_of_2_8_from_0_7_above_origin_meets_a_body_within_reach_only(float ahead, bool expected)
    {
        using var world = new PhysicsFixture();
        world.Floor();
        var guard = world.Character("Guard", Vector3.Zero);
        guard.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f); // facing +X
        // a crate whose near face is `ahead` metres in front of the guard, straddling eye height
        var crate = world.Box("Crate", new Vector3(ahead + 0.25f, 0.75f, 0f), new Vector3(0.5f, 1.5f, 0.5f));
        PhysicsFixture.Body(crate, 20f);

        bool seen = GuardSees(world, guard, out var hit);

        Assert.True(seen == expected, $"a 2.8-m ray should {(expected ? "" : "not ")}reach a crate whose face is {ahead} m ahead");
        // After a miss there is no hit to examine, so the row ends here.
        if (!expected) return;
        Assert.Same(crate, hit.Collider);
        Assert.Same(crate.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Same(crate.Transform, hit.Transform);
        Assert.Equal(ahead, hit.Distance, 3);
        // The ray keeps its 0.7 m height, which lies within the crate's side from 0 to 1.5 m.
        Assert.True(Vector3.Distance(new Vector3(ahead, 0.7f, 0f), hit.Point) < 1e-3f, $"hit point {hit.Point} should lie on the crate's face");
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal} should face back at the guard");
    }

    [Fact]
    public void Ray_starting_inside_a_collider_passes_out_of_it_and_meets_the_next()
    {
        using var world = new PhysicsFixture();
        // The ray starts at the centre of this sphere and has to leave through its surface on the
        // way to the wall.
        var own = world.Sphere("Self", Vector3.Zero, 0.5f);
        var wall = world.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 0.2f));

        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f), "the wall ahead should be hit");
        Assert.Same(wall, hit.Collider);
        Assert.NotSame(own, hit.Collider);
        Assert.Null(hit.Rigidbody);
        Assert.Same(wall.Transform, hit.Transform);
    }

    [Fact]
    public void Ray_skips_triggers_and_masked_layers_unless_asked()
    {
        using var world = new PhysicsFixture();
        // The four boxes stand in line at z = 2, 4, 6 and 8, so the name that comes back tells
        // exactly which of the nearer ones were skipped.
        world.Box("Zone", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.5f), trigger: true);
        world.Box("Glass", new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 0.5f), layer: Layers.IgnoreRaycast);
        world.Box("Enemy", new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 0.5f), layer: TestLayers.Enemy);
        world.Box("Wall", new Vector3(0f, 0f, 8f), new Vector3(2f, 2f, 0.5f));

        // UseGlobal leaves the choice about triggers to PhysicsWorld.QueriesHitTriggers, which the
        // last assertion switches on.
        string First(int mask = Layers.DefaultRaycastLayers, QueryTriggerInteraction q = QueryTriggerInteraction.UseGlobal) =>
            PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var h, 20f, mask, q) ? h.Collider!.Name : "nothing";

        Assert.Equal("Enemy", First());
        Assert.Equal("Zone", First(q: QueryTriggerInteraction.Collide));
        // All mask bits are set, so Glass is no longer skipped, but Zone still is: the mask does
        // not decide about triggers.
        Assert.Equal("Glass", First(mask: ~0));
        Assert.Equal("Wall", First(mask: Layers.GetMask("Default")));
        Assert.Equal("nothing", First(mask: Layers.GetMask("Player")));
        // This comes last because it changes what UseGlobal means for the calls after it.
        PhysicsWorld.QueriesHitTriggers = true;
        Assert.Equal("Zone", First());
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_within_reach()
    {
        using var world = new PhysicsFixture();
        // The boxes are made out of order, so a list in order of creation would fail. Near faces
        // lie 0.5 m before the centres, which puts OutOfReach at 8.5 m, beyond the 7 m asked for.
        world.Box("Far", new Vector3(0f, 0f, 6f), Vector3.One);
        world.Box("Near", new Vector3(0f, 0f, 2f), Vector3.One);
        world.Box("Middle", new Vector3(0f, 0f, 4f), Vector3.One);
        world.Box("OutOfReach", new Vector3(0f, 0f, 9f), Vector3.One);

        var hits = PhysicsWorld.RaycastAll(Vector3.Zero, Vector3.UnitZ, 7f);

        Assert.Equal(new[] { "Near", "Middle", "Far" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 5f)]        // no direction
    [InlineData(0f, 0f, 1f, 0f)]        // no reach
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(float.NaN, 0f, 1f, 5f)] // broken direction
    public void Degenerate_rays_hit_nothing(float dx, float dy, float dz, float reach)
    {
        using var world = new PhysicsFixture();
        // The wall's near face is 1.9 m ahead, so a sound ray of 5 m would hit it and a miss can
        // come only from the broken input.
        world.Box("Wall", new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.2f));
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), out _, reach));
    }

    [Fact]
    public void Static_collider_moved_through_its_transform_is_found_at_its_new_place_after_a_step()
    {
        using var world = new PhysicsFixture();
        var door = world.Box("Door", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.2f));
        // Proves that the door blocks the way at first, so the later miss is due to the move.
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, 5f));

        door.Transform.Position = new Vector3(5f, 0f, 2f); // slid aside
        // The door has no body; the step is what brings its changed transform to the physics side.
        world.Steps(1);

        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, 5f), "the door slid away; the doorway should be clear");
        Assert.True(PhysicsWorld.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitZ, out var hit, 5f), "the door should block its new place");
        Assert.Equal(1.9f, hit.Distance, 3);
    }

    [Fact]
    public void Sphere_cast_reports_how_far_the_sphere_travelled_and_the_surface_it_touched()
    {
        using var world = new PhysicsFixture();
        world.Floor();
        Assert.True(PhysicsWorld.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, out var hit, 10f));
        // Distance is the path of the sphere's centre, which stops one radius above the floor: 5 −
        // 0.5 = 4.5 m.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-2f, $"floor normal {hit.Normal} should point up at the caster");
        Assert.True(MathF.Abs(hit.Point.Y) < 1e-2f, $"the sphere should touch the floor's top face, got {hit.Point}");
        Assert.False(PhysicsWorld.SphereCast(new Vector3(0f, 5f, 0f), 0.5f, -Vector3.UnitY, out _, 4f), "4 m is not far enough to reach the floor");
    }

    [Fact]
    public void Queries_without_physics_fail_by_name()
    {
        // An engine on its own installs no physics, and the error has to name the call that would.
        using var engine = new TitanEscape.Engine.GameEngine();
        var ex = Assert.Throws<InvalidOperationException>(() => PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ));
        Assert.Contains("JitterPhysics.Install", ex.Message);
    }
}
