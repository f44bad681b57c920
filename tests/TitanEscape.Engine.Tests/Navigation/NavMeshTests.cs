/*
 * Checks the navigation mesh on its own, without an engine or agents: building it from floors and
 * obstacles, finding paths, casting rays and sampling points. Each path test builds a small level,
 * has CalculatePath fill a path object and judges its status, corners and length. The results fall
 * into three kinds: complete, partial when the target cannot be reached, and invalid when the
 * start is off the mesh. Expected distances follow from the floor sizes, less a margin for the
 * agent's radius.
 */
using System.Numerics;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Tests.Navigation;

public class NavMeshTests
{
    [Fact]
    public void Path_in_an_open_room_is_one_straight_segment()
    {
        var mesh = NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 30f, 30f)]);
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(-12f, 0f, -11f), new Vector3(13f, 0f, 12f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Two corners are just the start and the end, so nothing is left of the borders between
        // the regions crossed.
        Assert.Equal(2, path.Corners.Count);
        Assert.True(mesh.RegionCount > 1, "the room should span several regions, so the corridor was pulled straight");
    }

    [Fact]
    public void Path_around_a_wall_bends_only_at_the_wall_ends_and_every_leg_is_walkable()
    {
        var mesh = NavTestLevel.RoomWithWall();
        var path = new NavMeshPath();
        // The start at x = 1 is 4 m from the wall's +X end and 6 m from the other, so the shorter
        // way round is clear.
        var from = new Vector3(1f, 0f, -6f);
        var to = new Vector3(1.5f, 0f, 6f);

        Assert.True(mesh.CalculatePath(from, to, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Around the nearer (+X) end of the wall: the bends hug its radius-wide margin.
        Assert.InRange(path.Corners.Count, 4, 5);
        // Skips the start and the end, which lie in the open; only the bends must keep close to
        // the wall without touching its margin.
        foreach (var c in path.Corners.Skip(1).SkipLast(1))
            Assert.InRange(NavTestLevel.DistanceToWall(c), 0.38f, 0.8f);
        // Raycast returns true when something blocks the line, so false is wanted for each pair of
        // neighbouring corners.
        for (int i = 1; i < path.Corners.Count; i++)
            Assert.False(mesh.Raycast(path.Corners[i - 1], path.Corners[i], out _), $"leg {i} of the pulled path crosses a blocked cell");
        // Close to the shortest way round (about 15 m), far from a grid staircase.
        Assert.InRange(path.Length, 14.5f, 15.5f);
    }

    [Fact]
    public void Unreachable_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        // The floors span x from −5 to 5 and from 15 to 25, and the 10 m gap cannot be crossed.
        var mesh = NavMesh.Build(NavTestLevel.Settings,
            [NavFloor.Rectangle(Vector3.Zero, 10f, 10f), NavFloor.Rectangle(new Vector3(20f, 0f, 0f), 10f, 10f)]);
        var path = new NavMeshPath();

        // A partial path still counts as success; callers that need to arrive must look at the
        // status as well.
        Assert.True(mesh.CalculatePath(Vector3.Zero, new Vector3(20f, 0f, 0f), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // The last corner lies near the first floor's edge at x = 5, drawn back by the agent's
        // margin.
        Assert.InRange(path.Corners[^1].X, 4.2f, 5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void Thin_fence_between_cell_centres_still_blocks_the_way(float yaw)
    {
        // A 5 cm fence blocker (thinner than a cell, holding no cell centre) from the room's south wall; the way round is north.
        var fence = NavObstacle.Box(new Vector3(0.1f, 1.5f, -3f), new Vector3(0.05f, 3f, 18f), yaw);
        // Unturned, the fence runs from z = −12 to 6 in a room that ends at z = 12, which leaves
        // the way open only at the north.
        var mesh = NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 24f, 24f)], [fence]);
        var path = new NavMeshPath();
        var from = new Vector3(-3f, 0f, -5f);
        var to = new Vector3(3f, 0f, -5f);

        Assert.True(mesh.CalculatePath(from, to, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(mesh.Raycast(from, to, out _), "the straight line through the fence should be blocked");
        // The straight line is 6 m. Round the unturned fence's end at z = 6 each leg is about 11.4
        // m, nearly 23 m in all, so 18 m tells a true detour from a leak.
        Assert.True(path.Length > 18f, $"the path should go round the fence's north end, but is {path.Length:0.0} m");
    }

    [Fact]
    public void Start_off_the_mesh_is_an_invalid_path()
    {
        var mesh = NavMesh.Build(NavTestLevel.Settings, [NavFloor.Rectangle(Vector3.Zero, 10f, 10f)]);
        var path = new NavMeshPath();

        // A start off the mesh makes the call fail and leaves no corners, unlike an unreachable
        // target, which gives a partial path.
        Assert.False(mesh.CalculatePath(new Vector3(50f, 0f, 0f), Vector3.Zero, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void Walls_and_edges_are_eroded_by_the_agent_radius()
    {
        var mesh = NavTestLevel.RoomWithWall();

        // The wall's near face is at z = −0.5, so this point is 0.7 m away and outside the margin.
        Assert.True(mesh.IsWalkable(new Vector3(0f, 0f, -1.2f)));
        Assert.False(mesh.IsWalkable(new Vector3(0f, 0f, -0.7f)), "0.2 m from the wall face is closer than the agent radius");
        Assert.False(mesh.IsWalkable(new Vector3(9.8f, 0f, 5f)), "0.2 m from the floor edge is closer than the agent radius");

        // The same point that was refused above is within 1 m of walkable ground. The sample lands
        // near z = −1, the wall's face plus the margin.
        Assert.True(mesh.SamplePosition(new Vector3(0f, 0f, -0.7f), out var hit, 1f));
        Assert.InRange(hit.Position.Z, -1.1f, -0.9f);
        // The wall's middle is 0.5 m from its face even before the margin is added, so a search of
        // 0.3 m must come back empty.
        Assert.False(mesh.SamplePosition(new Vector3(0f, 0f, 0f), out _, 0.3f), "the wall's middle is more than 0.3 m from walkable ground");
    }

    [Fact]
    public void Steps_up_to_the_climb_height_connect_and_higher_ones_do_not()
    {
        // Three floors side by side along X: the ledge 1 m up on the left, the low one in the
        // middle and the step 0.3 m up on the right.
        var low = NavFloor.Rectangle(Vector3.Zero, 10f, 10f);
        var step = NavFloor.Rectangle(new Vector3(10f, 0.3f, 0f), 10f, 10f);
        var ledge = NavFloor.Rectangle(new Vector3(-10f, 1f, 0f), 10f, 10f);
        var mesh = NavMesh.Build(NavTestLevel.Settings, [low, step, ledge]);
        var path = new NavMeshPath();

        mesh.CalculatePath(Vector3.Zero, new Vector3(12f, 0.3f, 0f), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The end keeps the step's own height and is not flattened to the floor where the path
        // began.
        Assert.Equal(0.3f, path.Corners[^1].Y, 3);

        // The same path object is used again, so its status and corners must be those of the
        // newest call.
        mesh.CalculatePath(Vector3.Zero, new Vector3(-12f, 1f, 0f), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
    }

    [Theory]
    [InlineData(0f)]   // no cells
    [InlineData(-1f)]  // negative
    public void Bad_settings_fail_by_name(float cell)
    {
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() =>
            NavMesh.Build(new NavMeshBuildSettings { CellSize = cell }, [NavFloor.Rectangle(Vector3.Zero, 5f, 5f)]));
        // The exception names the setting at fault and not the parameter that carried the
        // settings, so a bad value can be found from the error alone.
        Assert.Equal("CellSize", ex.ParamName);
    }

    [Fact]
    public void A_mesh_needs_a_floor()
    {
        // An empty list of floors is refused when building, so no mesh without ground comes out of
        // it.
        Assert.Throws<ArgumentException>(() => NavMesh.Build(NavTestLevel.Settings, Array.Empty<NavFloor>()));
    }
}
