/*
 * Checks which trigger hooks the physics world raises, and how often, as colliders enter, overlap
 * and leave a trigger zone. Each test builds a PhysicsFixture, places bodies, advances the world
 * with Steps, and then reads what a ContactJournal on the zone, the runner or the guard has
 * written down. Moves, destroys and disables show up in the journals only after further steps, so
 * steps always come between an action and its assertions. The allocation test uses TriggerTally in
 * place of a journal, so that the counting itself allocates nothing.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger zone at the origin and a kinematic runner that starts 3 m away; both keep journals.</summary>
    private static (ContactJournal Zone, ContactJournal Runner, Rigidbody Body) ZoneAndRunner(PhysicsFixture world)
    {
        // The zone spans -1 to 1 on each axis and the runner has a radius of 0.3, so the two
        // overlap while the runner's x is between -1.3 and 1.3.
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var runner = world.Sphere("Runner", new Vector3(-3f, 0f, 0f), 0.3f);
        var rb = PhysicsFixture.Body(runner);
        // Kinematic, so neither gravity nor contacts move the runner: it is only where a test puts
        // it.
        rb.IsKinematic = true;
        return (zone.GameObject.AddComponent<ContactJournal>(), runner.GameObject.AddComponent<ContactJournal>(), rb);
    }

    [Fact]
    public void Enter_and_exit_fire_once_each_per_pair_with_stay_between()
    {
        using var world = new PhysicsFixture();
        var (zone, runner, body) = ZoneAndRunner(world);

        for (int i = 0; i < 60; i++) // 6 m at 0.1 m a step: in at the left, out at the right
        {
            // The target is built from the position the last step left, so one step must follow
            // each call for the 0.1 m moves to add up from x = -3 to x = 3.
            body.MovePosition(body.Position + new Vector3(0.1f, 0f, 0f));
            world.Steps(1);
        }

        Assert.Equal(1, zone.Count("TriggerEnter:Runner"));
        Assert.Equal(1, zone.Count("TriggerExit:Runner"));
        Assert.Equal(1, runner.Count("TriggerEnter:Zone"));
        Assert.Equal(1, runner.Count("TriggerExit:Zone"));
        int stays = zone.Count("TriggerStay:Runner");
        Assert.InRange(stays, 20, 27); // 2.6 m of overlap at 0.1 m a step, less the enter step
        // Enter as the first line and exit as the last, with the counts of one above, prove that
        // the stays fall between them.
        Assert.Equal(new[] { "TriggerEnter:Runner" }, zone.Lines.Take(1));
        Assert.Equal("TriggerExit:Runner", zone.Lines[^1]);
    }

    public static TheoryData<string> WaysToLeave => new() { "destroy", "deactivate", "disable collider", "destroy collider", "destroy body" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Exit_fires_when_one_side_leaves_the_world_while_inside(string how)
    {
        using var world = new PhysicsFixture();
        // The runner's journal is dropped because some of the cases destroy the object it sits on;
        // the zone's journal outlives them all.
        var (zone, _, body) = ZoneAndRunner(world);
        body.Position = Vector3.Zero;
        // The pair must exist before the runner leaves, or there would be no exit to wait for; the
        // enter count below confirms it.
        world.Steps(2);
        Assert.Equal(1, zone.Count("TriggerEnter:Runner"));

        // Fetched before the switch, since the last case destroys the body it is reached through.
        var runner = body.GameObject;
        switch (how)
        {
            case "destroy": EngineObject.Destroy(runner); break;
            case "deactivate": runner.SetActive(false); break;
            case "disable collider": runner.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "destroy collider": EngineObject.Destroy(runner.GetComponent<SphereCollider>()); break;
            case "destroy body": EngineObject.Destroy(body); break; // a static collider in a static zone: no pair any more
        }
        // More steps than one exit needs, so that an exit raised again on a later step would be
        // counted too.
        world.Steps(3);

        Assert.True(zone.Count("TriggerExit:Runner") == 1, $"after '{how}' the zone should hear one exit, heard: {string.Join(" ", zone.Lines.Distinct())}");
        // Still one enter: the runner's leaving must not make the pair start afresh.
        Assert.Equal(1, zone.Count("TriggerEnter:Runner"));
    }

    [Fact]
    public void Exit_reaches_the_other_side_when_the_zone_is_destroyed()
    {
        using var world = new PhysicsFixture();
        var (zone, runner, body) = ZoneAndRunner(world);
        body.Position = Vector3.Zero;
        world.Steps(2);

        // The mirror of the theory above: here the trigger itself goes, and the surviving runner
        // must still hear an exit that names the zone.
        EngineObject.Destroy(zone.GameObject);
        world.Steps(2);

        Assert.Equal(1, runner.Count("TriggerEnter:Zone"));
        Assert.Equal(1, runner.Count("TriggerExit:Zone"));
    }

    [Fact]
    public void Static_colliders_in_a_static_zone_and_ignored_layers_raise_nothing()
    {
        using var world = new PhysicsFixture();
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<ContactJournal>();
        // The wall has no body and neither has the zone, so although they overlap completely they
        // form no pair.
        world.Box("Wall", Vector3.Zero, Vector3.One);
        var ghost = world.Sphere("Ghost", Vector3.Zero, 0.3f, layer: TestLayers.Enemy);
        // The ghost does have a body, so only the ignored layers keep it silent. Without gravity
        // it stays inside the zone for all five steps, and a hook would have every chance to fire.
        PhysicsFixture.Body(ghost).UseGravity = false;
        PhysicsWorld.IgnoreLayerCollision(Layers.Default, TestLayers.Enemy);

        world.Steps(5);

        Assert.Empty(zone.Lines);
    }

    [Fact]
    public void A_body_with_a_trigger_child_hears_what_enters_it()
    {
        using var world = new PhysicsFixture();
        var guard = world.Character("Guard", Vector3.Zero);
        guard.UseGravity = false;
        var sight = new GameObject("Sight");
        // The child takes its pose relative to the guard, so the local position set next puts the
        // trigger's centre 1 m up and 2 m along +Z from the guard.
        sight.Transform.SetParent(guard.Transform, worldPositionStays: false);
        sight.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
        var cone = sight.AddComponent<SphereCollider>();
        cone.Radius = 1f;
        cone.IsTrigger = true;
        // The journal sits on the guard and not on the child that holds the trigger: the test is
        // that hooks reach the object of the attached body.
        var journal = guard.GameObject.AddComponent<ContactJournal>();
        // The centres are 0.5 m apart and the radii add up to 1.2 m, so the two overlap from the
        // first step.
        var intruder = world.Sphere("Intruder", new Vector3(0f, 1f, 2.5f), 0.2f);
        PhysicsFixture.Body(intruder).IsKinematic = true;

        world.Steps(2);

        Assert.Same(guard, cone.AttachedRigidbody);
        Assert.Equal(1, journal.Count("TriggerEnter:Intruder"));
        Assert.Equal(0f, guard.Velocity.Length(), 3); // the trigger never pushed the intruder or the guard
    }
    [Fact]
    public void Ended_pairs_are_used_again_so_a_runner_going_in_and_out_makes_no_garbage()
    {
        using var world = new PhysicsFixture();
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<TriggerTally>();
        var body = PhysicsFixture.Body(world.Sphere("Runner", new Vector3(-3f, 0f, 0f), 0.3f));
        body.IsKinematic = true;
        // One enter and one exit per call. The two steps after each move let the pair begin or end
        // before the next move.
        void InAndOut()
        {
            body.Position = Vector3.Zero;
            world.Steps(2);
            body.Position = new Vector3(-3f, 0f, 0f);
            world.Steps(2);
        }

        for (int i = 0; i < 3; i++) InAndOut(); // pools and hook lists reach their size
        // The least of three runs: tests running beside this one can make shared caches grow on this thread now and
        // then, while a pair made anew for each entry would show in every run.
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            // Counts this thread's allocations only, so the stepping has to run on this same
            // thread to be measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) InAndOut();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // 3 warm-up rounds plus 3 runs of 20 make 63, which shows that each round really entered
        // and left; a zero allocation count would mean little if no pair had formed.
        Assert.Equal(63, zone.Enters);
        Assert.Equal(63, zone.Exits);
        Assert.Equal(0, least);
    }

    [Fact]
    public void A_pair_used_again_reports_the_colliders_of_its_new_contact()
    {
        using var world = new PhysicsFixture();
        var zone = world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true).GameObject.AddComponent<ContactJournal>();
        var first = PhysicsFixture.Body(world.Sphere("First", new Vector3(0f, 0f, 0f), 0.3f));
        first.IsKinematic = true;
        world.Steps(2);
        EngineObject.Destroy(first.GameObject);
        // Lets the first pair end before the second sphere exists, so that its pair is free to be
        // taken again.
        world.Steps(2);

        var second = PhysicsFixture.Body(world.Sphere("Second", new Vector3(0f, 0f, 0f), 0.3f));
        second.IsKinematic = true;
        // Added before the next step, so that it is in place to hear the enter.
        var heard = second.GameObject.AddComponent<ContactJournal>();
        world.Steps(2);
        second.Position = new Vector3(-3f, 0f, 0f);
        world.Steps(2);

        // Stays are left out because their number depends on the steps; what matters is that each
        // enter and exit names its own sphere and no line names the earlier one.
        Assert.Equal(["TriggerEnter:First", "TriggerExit:First", "TriggerEnter:Second", "TriggerExit:Second"],
            zone.Lines.Where(l => !l.StartsWith("TriggerStay", StringComparison.Ordinal)));
        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], heard.Lines.Where(l => !l.StartsWith("TriggerStay", StringComparison.Ordinal)));
    }

    /// <summary>Counts trigger hooks without keeping anything (a journal's lines would be garbage of their own).</summary>
    private sealed class TriggerTally : Behaviour
    {
        public int Enters, Exits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
