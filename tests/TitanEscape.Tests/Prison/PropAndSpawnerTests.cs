/*
 * Tests small scene pieces one at a time on the combat fixture, without the prison scene. Each
 * test builds bare objects, sets the component's fields before the first step, runs simulated time
 * and reads the component's counters or transforms. The prop test alone needs no engine, as the
 * push is computed from its two arguments. The Spawner helper at the end supplies the two spawner
 * tests with a template and a source.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Hazards;

using TitanEscape.Tests.Combat;

namespace TitanEscape.Tests.Prison;

/// <summary>The spawner, the props, the patrol route, the tutorial pick-up and the laser trap.</summary>
public sealed class PropAndSpawnerTests
{
    [Theory]
    [InlineData(0f, 2, 0)]   // the defaults never spawn
    [InlineData(3f, 2, 1)]   // two enemies under a limit of three: one at 20 s
    [InlineData(3f, 3, 0)]   // three: none
    public void A_spawner_drops_a_copy_every_interval_while_fewer_enemies_stand_than_its_limit(float limit, int enemies, int expectedAt25)
    {
        using var w = new CombatFixture();
        // The tag alone makes these count as enemies; they have no health or other component.
        for (int i = 0; i < enemies; i++) new GameObject($"enemy{i}") { Tag = "Enemy" };
        var spawner = Spawner(new Vector3(4f, 0f, -2f), limit);

        // Stops just short of the 20 s interval to show that nothing comes early. The next 5 s end
        // at 24.9 s, past the first interval and well before a second at 40 s, so one copy is the
        // most that can appear.
        w.Seconds(19.9);
        Assert.Equal(0, spawner.spawned);
        w.Seconds(5);
        Assert.Equal(expectedAt25, spawner.spawned);
    }

    [Fact]
    public void With_no_scatter_every_copy_lands_20_m_above_the_spawner_at_a_random_whole_size()
    {
        using var w = new CombatFixture();
        var spawner = Spawner(new Vector3(4f, 0f, -2f), limit: 100f);
        spawner.TimeSpawn = 1f;
        var copies = new List<GameObject>();
        spawner.Spawned += copies.Add;

        // With an interval of 1 s this covers five drops, and the extra half second keeps the
        // count clear of a drop on the boundary.
        w.Seconds(5.5);

        Assert.Equal(5, copies.Count);
        Assert.All(copies, c =>
        {
            Assert.Equal(new Vector3(4f, 20f, -2f), c.Transform.Position);
            float s = c.Transform.LocalScale.X;
            Assert.InRange(s, 5f, 19f);
            // A size equal to its own rounding is a whole number, so with the range above only 5,
            // 6 and so on up to 19 pass.
            Assert.Equal(MathF.Round(s), s);
        });
    }

    [Theory]
    [InlineData("RightHand", true, 10f)]
    [InlineData("RightFoot", false, 100f)]
    [InlineData("LeftFoot", true, 50f)]
    [InlineData("p_hitcol4", false, 500f)]
    public void A_prop_is_pushed_by_who_struck_it_and_what_it_is(string hitter, bool tree, float force) =>
        Assert.Equal(force, ProbAI.ForceFor(hitter, tree));

    [Fact]
    public void A_patrol_frozen_at_its_start_takes_its_route_when_it_is_let_go()
    {
        using var w = new CombatFixture();
        var route = new GameObject("route").Transform;
        for (int i = 0; i < 3; i++) new GameObject($"p{i}").Transform.SetParent(route);
        var walker = new GameObject("walker");
        var patrol = walker.AddComponent<NavMeshMovementPoints>();
        patrol.MovingPoints = route;
        // Set before the first step, so the component starts while frozen and the route is still
        // empty at the first check.
        patrol.canMove = false;
        w.Steps(2);
        Assert.Empty(patrol.targertArray);

        // The route has to be collected here, since the start has already gone by without it. The
        // three children of the route object become its three points.
        patrol.ResumeMovement();
        w.Steps(2);

        Assert.Equal(3, patrol.targertArray.Length);
        Assert.DoesNotContain(w.Engine.LogLines, l => l.Level >= Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void The_one_picked_up_in_the_tutorial_takes_the_carriers_place_in_the_world()
    {
        using var w = new CombatFixture();
        var stage = new GameObject("stage");
        stage.Transform.Position = new Vector3(10f, 0f, 5f);
        var carrier = new GameObject("carrier");
        carrier.Transform.SetParent(stage.Transform, worldPositionStays: false);
        carrier.Transform.LocalPosition = new Vector3(1f, 0f, 2f);
        carrier.Transform.LocalRotation = MathUtil.FromEuler(0f, 90f, 0f);
        // Turning the stage last makes the carrier's world pose differ from its local one: its yaw
        // is 90 degrees locally but 120 in the world. Copying local values as world values would
        // therefore fail the checks below.
        stage.Transform.Rotation = MathUtil.FromEuler(0f, 30f, 0f);
        var carried = new GameObject("carried");
        var tutorial = new GameObject("tutorial").AddComponent<Playtutorial>();
        tutorial.player = carrier;
        tutorial.player1 = carried;

        w.Seconds(6.7);

        Assert.Equal(carrier.Transform, carried.Transform.Parent);
        // Parent and pose are checked separately, because a parent change alone can leave the
        // carried one standing elsewhere.
        Assert.True(Vector3.Distance(carrier.Transform.Position, carried.Transform.Position) < 1e-4f, $"{carried.Transform.Position} vs {carrier.Transform.Position}");
        Assert.True(MathUtil.Angle(carrier.Transform.Rotation, carried.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void The_laser_traps_first_trip_starts_its_demonstration_and_each_later_one_fires_it_once()
    {
        using var w = new CombatFixture();
        var laser = new GameObject("laser").AddComponent<LaserBeam>();
        var trap = laser.GameObject.AddComponent<FireLaser_Mine>();
        trap.LaserBeams = laser;

        trap.startfirelaser();
        w.Seconds(4);
        Assert.True(laser.autoFire);
        // The demonstration repeats, so its exact count is left open. The next part takes the
        // count reached as its base and asks for one shot more.
        Assert.True(laser.fired >= 2, $"the demonstration fired {laser.fired} times");

        int fired = laser.fired;
        trap.startfirelaser();
        w.Seconds(4);
        Assert.False(laser.autoFire);
        Assert.Equal(fired + 1, laser.fired);
    }

    /// <summary>
    /// The template hangs under a switched-off holder, which keeps it inactive in the scene while
    /// its own active flag stays on. It has no enemy tag, so neither it nor its copies add to the
    /// enemies a test sets up.
    /// </summary>
    private static Spawner Spawner(Vector3 at, float limit)
    {
        var holder = new GameObject("templates");
        holder.SetActive(false);
        var template = new GameObject("invader");
        template.Transform.SetParent(holder.Transform);
        var source = new GameObject("spawner");
        source.Transform.Position = at;
        var spawner = source.AddComponent<Spawner>();
        spawner.ObjectSpawn = template;
        spawner.ObjectCount = limit;
        return spawner;
    }
}
