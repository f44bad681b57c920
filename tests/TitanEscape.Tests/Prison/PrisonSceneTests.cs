/*
 * Checks the prison scene against its mission tables and plays short stretches of it. The first
 * two tests run for each mission and compare the freshly booted scene, and then the navigation
 * mesh, with the mission's plan. The others each take one mission and steer the live scene through
 * the fixture: a restart past the last mission, the fade against the success panel, the target
 * marker and a guard's patrol. Each test builds its own fixture, so no scene carries over.
 */
using System.Numerics;
using TitanEscape.Content.Prison;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Tests.Prison;

/// <summary>Scene_KR4 set up for each mission: start point, group, objectives, health, timer, and ways that reach every objective.</summary>
public sealed class PrisonSceneTests
{
    /// <summary>
    /// Missions 0 to 11. Index 12 is the first without a group, and the restart test uses it for
    /// that reason.
    /// </summary>
    public static TheoryData<int> Missions => new(Enumerable.Range(0, 12));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_mission_wakes_its_group_at_its_start_with_its_objectives_health_and_statement(int mission)
    {
        using var f = new PrisonFixture(mission);
        var plan = PrisonMissions.Of(mission)!;
        var row = MissionTable.Of(mission)!;

        // The fixture has already run two frames, so the hero is compared within 0.3 instead of
        // exactly.
        Assert.True(Vector3.Distance(plan.Start, f.HeroPosition) < 0.3f, $"hero at {f.HeroPosition}, start {plan.Start}");
        // Looks at all twelve groups, so a second group left awake fails as surely as a missing
        // one.
        for (int i = 0; i < 12; i++) Assert.Equal(i == mission, f.Active($"Enemyplayer{i}"));
        Assert.Equal(row.PlayerHP, f.HeroHealth.hp);
        Assert.Equal(plan.Key is null ? 1 : 3, f.Objectives.Current.Length);
        Assert.Equal(row.ShowTimer, f.Engine.Named("timetext").ActiveSelf);
        Assert.Equal(row.Statement, f.Engine.Named("missionstatement").GetComponent<Text>()!.Value);
        Assert.Equal(plan.Guards.Count, f.Guards.Count);
        Assert.Empty(f.Warnings);
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void From_each_start_the_navigation_reaches_every_guard_key_and_pad(int mission)
    {
        using var f = new PrisonFixture(mission);
        var plan = PrisonMissions.Of(mission)!;
        var mesh = NavMesh.Current!;
        // The key and the checkpoint can be null; OfType drops the nulls, so a plan without a key
        // adds no place to reach.
        var places = plan.Guards.Select(g => g.At).Concat(new[] { plan.Key, plan.Checkpoint }.OfType<Vector3>())
            .Concat(plan.Guards.SelectMany(g => g.Patrol ?? []));

        foreach (var place in places)
        {
            var path = new NavMeshPath();
            Assert.True(mesh.CalculatePath(plan.Start, place, path), $"no path to {place}");
            // A found path is not enough: its status must be complete, or a route that stops short
            // of the place would pass.
            Assert.True(path.Status == NavMeshPathStatus.PathComplete, $"mission {mission}: {place} is out of reach from {plan.Start}");
        }
    }

    [Fact]
    public void A_restart_after_the_last_mission_logs_and_leaves_the_scene_standing()
    {
        using var f = new PrisonFixture(12);

        Assert.Contains(f.Warnings, w => w.Contains("mission 12 is not in this scene's tables"));
        Assert.Equal(Enumerable.Range(0, 12).Select(_ => false), Enumerable.Range(0, 12).Select(i => f.Active($"Enemyplayer{i}")));
        f.Play();
        f.Seconds(1);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_pad_reached_during_the_key_fade_left_the_screen_black_over_the_success_panel_now_the_fade_clears_under_it()
    {
        using var f = new PrisonFixture(0);
        f.Play();
        // Single also asserts that mission 0 has one guard. His death must come first, and the
        // frame after it lets the scene react before the key is taken.
        f.Guards.Single().Die();
        f.Frames(1);
        Assert.True(f.Objectives.Progressed(), "the key");
        f.Seconds(0.6); // the fade to black is half way
        Assert.True(f.Objectives.Progressed(), "the pad");
        // Long enough for the fade begun by the key to run out while the success panel is up.
        f.Seconds(2.5);

        var fade = f.Engine.Named("toFade");
        var panel = f.Engine.Named("successPanel");
        Assert.True(panel.ActiveSelf);
        Assert.True(!fade.ActiveSelf || fade.GetComponent<Image>()!.Color.A <= 0f, $"the fade stayed at {fade.GetComponent<Image>()!.Color.A}");
        // Later siblings are drawn over earlier ones, so the fade needs the lower index to stay
        // under the panel.
        Assert.True(fade.Transform.GetSiblingIndex() < panel.Transform.GetSiblingIndex(), "the fade lies under the level's panels");
    }

    [Fact]
    public void The_marker_of_a_target_behind_the_camera_sat_on_the_key_legend_now_it_sits_above_it()
    {
        using var f = new PrisonFixture(0);
        f.Play();
        var camera = f.Engine.World.Objects.Select(o => o.GetComponent<TitanEscape.Combat.ThirdPersonOrbitCam>()).OfType<TitanEscape.Combat.ThirdPersonOrbitCam>().First();
        camera.angleH += 180f; // the corridor guard is now behind the camera
        f.Frames(3);

        var legend = f.Engine.Named("legend").Rect().ScreenRect;
        foreach (var name in new[] { "markerPin", "markerText" })
        {
            var part = f.Engine.Named(name).Rect().ScreenRect;
            // Screen y grows downwards here, so the part's lower edge may touch the legend's upper
            // edge but not pass it.
            Assert.True(part.YMax <= legend.YMin, $"{name} {part} overlaps the legend {legend}");
        }
    }

    [Fact]
    public void Guards_beyond_their_follow_distance_walk_their_patrol_route()
    {
        using var f = new PrisonFixture(7);
        f.Play();
        var patroller = f.Guards.First(g => g.GetComponent<TitanEscape.Combat.NavMeshMovementPoints>() is not null);
        var route = patroller.GetComponent<TitanEscape.Combat.NavMeshMovementPoints>()!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            // Samples the route index once a second for up to 40 s and stops early if the guard is
            // no longer free to walk. Two different indexes prove that he moved on.
            f.Seconds(1);
            seen.Add(route.pointCount);
            if (!route.canMove) break;
        }

        Assert.True(seen.Count >= 2, $"the patrol stayed at {string.Join(",", seen)}");
    }
}
