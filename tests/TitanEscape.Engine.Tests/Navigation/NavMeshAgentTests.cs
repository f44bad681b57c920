/*
 * Checks how agents walk a navigation mesh: steering, speed, braking, keeping apart, warping and
 * waiting for a mesh. A test registers a mesh, which makes it the current one, then creates an
 * agent, gives it a destination and runs frames, with 60 frames taken as one second. Positions and
 * speeds are compared with simple motion sums, and the ranges leave room for stepping by frames
 * and for cells. One test turns the order round and asks for a path before any mesh exists.
 */
using System.Numerics;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void Agent_walks_around_a_wall_and_stops_within_its_stopping_distance()
    {
        using var engine = NavTestLevel.Engine();
        NavTestLevel.RoomWithWall().Register();
        // Start and goal lie on opposite sides of the wall's middle, so the straight line is
        // blocked and the agent has to go round an end.
        var agent = NavTestLevel.Agent("Guard", new Vector3(0f, 0f, -6f));
        agent.Speed = 3.5f;
        agent.StoppingDistance = 0.5f;
        var goal = new Vector3(0f, 0f, 6f);

        Assert.True(agent.SetDestination(goal));
        float closest = float.MaxValue;
        int frames = NavTestLevel.RunUntilArrived(engine, agent, 60 * 15, () =>
        {
            var p = agent.Transform.Position;
            // Keeps the smallest distance over the whole walk, because a corner cut for a single
            // frame would not show in the final position.
            closest = MathF.Min(closest, NavTestLevel.DistanceToWall(p));
            Assert.Equal(0f, p.Y, 3);
        });

        Assert.True(frames < 60 * 15, "the agent should arrive within 15 s");
        float left = Vector3.Distance(agent.Transform.Position, goal);
        // The agent should halt about 0.5 m short of the goal. The range is lopsided because it
        // may roll a little past the stopping line but should hardly stop before it.
        Assert.InRange(left, 0.4f, 0.55f);
        Assert.True(closest >= 0.38f, $"the agent came within {closest:0.00} m of the wall");
        // 16 m at 3.5 m/s takes about 4.6 s, so 6 s leaves time for speeding up and turning but
        // not for a detour.
        Assert.True(frames < 60 * 6, $"took {frames} frames: a 3.5 m/s walk round the wall is about 16 m");
        // Arriving does not clear the path; code that waits for an agent must look at the
        // remaining distance and not at HasPath.
        Assert.True(agent.HasPath);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Agent_accelerates_to_its_speed_and_turns_toward_travel()
    {
        using var engine = NavTestLevel.Engine();
        NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 40f, 40f)]).Register();
        var agent = NavTestLevel.Agent("Runner", new Vector3(-15f, 0f, 0f));
        agent.Speed = 4f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 360f;
        agent.SetDestination(new Vector3(15f, 0f, 0f));

        engine.RunFrames(15); // 0.25 s: 2 m/s at 8 m/s²
        Assert.InRange(agent.Velocity.Length(), 1.8f, 2.2f);
        // Brings the total to 60 frames, or 1 s. Top speed is reached after 4 / 8 = 0.5 s, so the
        // agent has been cruising for half a second.
        engine.RunFrames(45);
        Assert.Equal(4f, agent.Velocity.Length(), 2);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, "the agent should face +X, its way");
        // The ramp covers 1 m (0.5 s at 2 m/s on average) and the cruise 2 m, together 3 m or 4 ·
        // 0.75. About 27 m should remain, and the range runs from 26 to 27.2.
        Assert.InRange(agent.RemainingDistance, 30f - 4f * 0.75f - 1f, 30f - 4f * 0.75f + 0.2f);
    }

    [Fact]
    public void Stopped_agent_brakes_and_holds_then_resumes()
    {
        using var engine = NavTestLevel.Engine();
        NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 40f, 40f)]).Register();
        var agent = NavTestLevel.Agent("Walker", new Vector3(-15f, 0f, 0f));
        agent.SetDestination(new Vector3(15f, 0f, 0f));
        engine.RunFrames(60);

        agent.Stop();
        // A full second for braking, so that the position read next is one of rest.
        engine.RunFrames(60);
        var held = agent.Transform.Position;
        engine.RunFrames(30);
        // Exact equality on purpose: a stopped agent must not creep, even by a rounding error.
        Assert.Equal(held, agent.Transform.Position);
        // Stopping keeps the path, which is why Resume below needs no new destination.
        Assert.True(agent.HasPath);

        agent.Resume();
        engine.RunFrames(30);
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        using var engine = NavTestLevel.Engine();
        NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 40f, 40f)]).Register();
        // The small opposite Z offsets keep the two from meeting exactly head-on, where neither
        // side would be the natural one to give way to.
        var a = NavTestLevel.Agent("A", new Vector3(-5f, 0f, 0.1f));
        var b = NavTestLevel.Agent("B", new Vector3(5f, 0f, -0.1f));
        a.SetDestination(Vector3.Zero);
        b.SetDestination(Vector3.Zero);

        engine.RunFrames(60 * 6);

        float gap = Vector3.Distance(a.Transform.Position, b.Transform.Position);
        // Both cannot stand on the same point, so they must settle beside it. A fifth of the
        // combined radii is allowed as overlap from pushing.
        Assert.True(gap >= (a.Radius + b.Radius) * 0.8f, $"agents ended {gap:0.00} m apart");
    }

    [Fact]
    public void Agent_stays_on_the_mesh_and_on_raised_floor()
    {
        using var engine = NavTestLevel.Engine();
        // A low yard and a raised stage 0.3 m up, joined along their whole edge.
        NavMesh.Build(NavTestLevel.Settings,
            [NavFloor.Rectangle(Vector3.Zero, 10f, 10f), NavFloor.Rectangle(new Vector3(10f, 0.3f, 0f), 10f, 10f)]).Register();
        // The yard spans x from −5 to 5 and the stage from 5 to 15, so the walk crosses the joint
        // at x = 5.
        var agent = NavTestLevel.Agent("Climber", new Vector3(-3f, 0f, 0f));
        agent.SetDestination(new Vector3(12f, 0.3f, 0f));

        NavTestLevel.RunUntilArrived(engine, agent, 60 * 10, () =>
        {
            var p = agent.Transform.Position;
            Assert.True(engine.World is not null && NavMesh.Current!.IsWalkable(p), $"agent left the walkable area at {p}");
            // The height must switch right at the joint: 0 before x = 5 and 0.3 from there on,
            // with no slope between.
            Assert.Equal(p.X >= 5f ? 0.3f : 0f, p.Y, 3);
        });
        Assert.Equal(0.3f, agent.Transform.Position.Y, 3);

        // Pushed toward the outside wall: it slides along the edge and does not leave.
        agent.Velocity = new Vector3(0f, 0f, 20f);
        // The stage ends at z = 5, so z = 30 is out of reach and the agent heads for the nearest
        // point it can get to. That is why the status below is partial.
        agent.SetDestination(new Vector3(12f, 0.3f, 30f));
        engine.RunFrames(120);
        Assert.True(NavMesh.Current!.IsWalkable(agent.Transform.Position));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
    }

    [Fact]
    public void Warp_snaps_onto_the_mesh_and_drops_the_path()
    {
        using var engine = NavTestLevel.Engine();
        NavTestLevel.RoomWithWall().Register();
        var agent = NavTestLevel.Agent("Ghost", new Vector3(-6f, 0f, -6f));
        agent.SetDestination(new Vector3(6f, 0f, 6f));

        // The point is 0.1 m from the wall's face at z = −0.5, too close to stand on, so the warp
        // has to move the agent to walkable ground nearby.
        Assert.True(agent.Warp(new Vector3(0f, 0f, -0.6f)));

        Assert.False(agent.HasPath);
        Assert.True(NavMesh.Current!.IsWalkable(agent.Transform.Position));
        // With no ground in reach the warp reports false, so callers can tell that it did not take
        // place.
        Assert.False(agent.Warp(new Vector3(100f, 0f, 0f)), "no walkable ground near a point far outside the level");
    }

    [Fact]
    public void Disabled_agent_does_not_move_and_a_destination_before_the_mesh_waits_for_it()
    {
        using var engine = NavTestLevel.Engine();
        var agent = NavTestLevel.Agent("Early", new Vector3(-5f, 0f, -5f));
        // False means that no path could be made now, yet the request is kept: PathPending stays
        // true until a mesh turns up.
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, -5f)));
        Assert.True(agent.PathPending);
        Assert.Contains(engine.LogLines, l => l.Message.Contains("has no navigation mesh"));

        NavTestLevel.RoomWithWall().Register();
        // Disabled before any frame runs with the mesh, so the waiting request cannot be served
        // until the agent is enabled again.
        agent.Enabled = false;
        engine.RunFrames(30);
        Assert.Equal(new Vector3(-5f, 0f, -5f), agent.Transform.Position);

        agent.Enabled = true;
        // Two frames are enough for the waiting destination to become a path, with no second call
        // to SetDestination.
        engine.RunFrames(2);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        engine.RunFrames(60);
        Assert.True(agent.Transform.Position.X > -4f);
    }
}
