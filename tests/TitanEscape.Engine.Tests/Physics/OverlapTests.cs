/*
 * Checks which colliders a sphere query returns, depending on layer mask, trigger setting and the
 * state of the colliders. The first two tests share one cluster of shapes around the origin, and
 * the last changes its own four spheres between two queries. No physics step is run, so the
 * queries must see new shapes and changes without one.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class OverlapTests
{
    /// <summary>An enemy's head and body hit boxes and a bystander prop, all within reach of a fist at the origin.</summary>
    private static void HitBoxesAroundAFist(PhysicsFixture world)
    {
        // With a query radius of 0.2, the head, chest and crate each come within 0.15 of the
        // origin. Hidden reaches the origin itself, so only its layer can keep it out, while
        // TooFar shares the head's layer but starts 0.5 away.
        world.Sphere("EnemyHead", new Vector3(0.25f, 0f, 0f), 0.1f, layer: TestLayers.Head, trigger: true);
        world.Box("EnemyChest", new Vector3(0f, 0f, 0.25f), new Vector3(0.4f, 0.4f, 0.2f), layer: TestLayers.Body);
        world.Box("Crate", new Vector3(0f, -0.3f, 0f), new Vector3(0.4f, 0.3f, 0.4f));
        world.Sphere("Hidden", new Vector3(0f, 0.1f, 0f), 0.1f, layer: Layers.IgnoreRaycast);
        world.Sphere("TooFar", new Vector3(0f, 0.6f, 0f), 0.1f, layer: TestLayers.Head);
    }

    [Theory]
    [InlineData("Head", "EnemyHead")]
    [InlineData("Body", "EnemyChest")]
    [InlineData("Default", "Crate")]
    [InlineData("Player", "")]
    public void Overlap_sphere_of_0_2_finds_only_colliders_of_the_named_layer(string layer, string expected)
    {
        using var world = new PhysicsFixture();
        HitBoxesAroundAFist(world);

        var found = PhysicsWorld.OverlapSphere(Vector3.Zero, 0.2f, Layers.GetMask(layer));

        // Sorting the names keeps the result independent of the order in which the query returns
        // its hits.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name).Order()));
    }

    [Fact]
    public void Default_mask_sees_everything_in_reach_but_the_Ignore_Raycast_layer()
    {
        using var world = new PhysicsFixture();
        HitBoxesAroundAFist(world);

        Assert.Equal("Crate,EnemyChest,EnemyHead", string.Join(",", PhysicsWorld.OverlapSphere(Vector3.Zero, 0.2f).Select(c => c.Name).Order()));
        // Ignoring triggers drops the head, the one trigger in the cluster.
        Assert.Equal("Crate,EnemyChest", string.Join(",",
            PhysicsWorld.OverlapSphere(Vector3.Zero, 0.2f, queryTriggerInteraction: QueryTriggerInteraction.Ignore).Select(c => c.Name).Order()));
    }

    [Fact]
    public void Overlap_follows_disabled_destroyed_and_moved_colliders()
    {
        using var world = new PhysicsFixture();
        var a = world.Sphere("A", Vector3.Zero, 0.1f);
        var b = world.Sphere("B", Vector3.Zero, 0.1f);
        var c = world.Sphere("C", Vector3.Zero, 0.1f);
        var d = world.Sphere("D", new Vector3(5f, 0f, 0f), 0.1f);
        // This count proves that A, B and C are found before they are switched off, so their
        // absence later means something.
        Assert.Equal(3, PhysicsWorld.OverlapSphere(Vector3.Zero, 0.2f).Length);

        a.Enabled = false;
        b.GameObject.SetActive(false);
        EngineObject.DestroyImmediate(c.GameObject);
        d.Transform.Position = Vector3.Zero;
        // D was moved through its transform, and this call hands the new place to physics without
        // running a step.
        PhysicsWorld.SyncTransforms();

        Assert.Equal(new[] { d }, PhysicsWorld.OverlapSphere(Vector3.Zero, 0.2f));
    }
}
