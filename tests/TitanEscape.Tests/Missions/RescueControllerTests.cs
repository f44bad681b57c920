/*
 * Plays parts of single rescues in the full city and checks the controller, the cameras, the arrow
 * and the saved progress. Each test builds a CityFixture for its mission, lets the routine's timed
 * steps run with Seconds, and places the hero by hand where walking there is not the point. The
 * waits are tied to the routine's own timing, so a change to its pauses or shots can move a check
 * to the wrong moment.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Keys;
using TitanEscape.Missions;

namespace TitanEscape.Tests.Missions;

/// <summary>The rescue routines in the real city: the mended faults of the fire, the poses, and what each rescue leaves to Next.</summary>
public sealed class RescueControllerTests
{
    [Fact]
    public void The_rescue_hints_named_Q_whatever_the_bindings_now_they_name_the_key_bound()
    {
        using var f = new CityFixture(1);
        f.Seconds(7); // past the opening shot, which hides the HUD
        var goal = f.Named("goalLine").GetComponent<Engine.UI.Text>()!;
        var fireLine = f.Named("Firerescue19").Transform.Find("line")!.GetComponent<Engine.UI.Text>()!;
        var pod = f.Rescue.Arrow!.GetComponent<TargetPod>()!;
        Assert.Contains("[Q]", fireLine.Value);

        var options = TitanEscape.Options.GameOptions.Of(f.Engine);
        Assert.True(options.Rebind(GameActions.Spray, Engine.Input.InputDevice.KeyboardMouse, Engine.Input.KeyCode.V));
        fireLine.Transform.Parent!.GameObject.SetActive(true); // as the fire blocks the door
        f.Engine.RunFrames(1);
        Assert.Contains("[V]", fireLine.Value);
        // Setting the arrow's target also chooses the goal text: Firerescue7 brings the spray goal
        // with its key, and Firerescue10 the plain carry goal.
        pod.setarowtarget(f.Named("Firerescue7"));
        f.Engine.RunFrames(1);
        Assert.Equal("Spray the burning door  [V]", goal.Value);

        // A plain goal after a keyed one stays as it is when the bindings change again.
        pod.setarowtarget(f.Named("Firerescue10"));
        f.Engine.RunFrames(1);
        Assert.True(options.Rebind(GameActions.Spray, Engine.Input.InputDevice.KeyboardMouse, Engine.Input.KeyCode.N));
        f.Engine.RunFrames(1);
        Assert.Equal("Carry the resident to the ambulance bay", goal.Value);
    }

    [Fact]
    public void Spray_presses_after_the_fire_is_out_change_nothing()
    {
        using var f = new CityFixture(1);
        f.PutHero(f.Named("Firerescue7").Transform.Position);
        // Firecheck is set by the zone's trigger, so physics has to step after the hero is moved.
        f.Seconds(0.3);
        Assert.True(Firechecker.Firecheck, "the hero should stand in the fire zone");

        // A press clears isfire, and waiting SprayPause plus 0.2 s gets past the pause, so that
        // the next press is a fresh one.
        for (int spray = 0; spray < RescueController.SpraysNeeded; spray++)
        {
            f.Rescue.startsprayanim();
            Assert.False(f.Rescue.isfire);
            f.Seconds(RescueController.SprayPause + 0.2);
        }
        f.Rescue.startsprayanim();
        Assert.True(f.Rescue.FireOut);
        Assert.True(f.Active("Firerescue15"), "the fire out: the hero carries the first resident");

        // The first carry arrives; the arrow goes back to the house. More presses must not undo that.
        f.Rescue.shownextobjs();
        var arrow = f.Rescue.Arrow!.GetComponent<TargetPod>()!;
        // The pause is waited out first, so the presses below are not ignored merely for coming
        // too soon.
        f.Seconds(RescueController.SprayPause + 0.2);
        f.Rescue.startsprayanim();
        f.Rescue.startsprayanim();

        Assert.False(f.Active("Firerescue15"));
        Assert.False(f.Hero.GetComponent<Animator>()!.GetBool("carrystate"));
        Assert.Same(f.Named("Firerescue5"), arrow.arrowTarget);
        // The test presses three times more than SpraysNeeded, yet the count stops there.
        Assert.Equal(RescueController.SpraysNeeded, f.Rescue.totalfirecount);
    }

    [Fact]
    public void The_skydiver_is_placed_at_the_world_pose_of_the_door_on_the_tilted_helicopter()
    {
        using var f = new CityFixture(4);
        f.Seconds(3.05);

        var diver = f.Named("FreeFall0").Transform;
        var door = f.Named("FreeFall4").Transform;
        Assert.True(f.Active("FreeFall0"));
        // Both are world positions. Under a tilted parent the door's local position names a
        // different place, which the message prints to make such a mix-up easy to spot.
        Assert.True(Vector3.Distance(door.Position, diver.Position) < 0.05f,
            $"she should stand at the door's world position {door.Position}, stands at {diver.Position} (the door's local position is {door.LocalPosition})");
    }

    [Fact]
    public void The_skydivers_close_shot_put_the_camera_among_her_limbs_now_it_keeps_her_whole_in_view()
    {
        using var f = new CityFixture(4);
        f.Seconds(8); // the close shot as the chute fails, in its slow motion
        var camera = f.Named("SmoothCamera").Transform;
        var chest = f.Named("FreeFall6").Transform;
        // Twenty samples half a second apart cover ten seconds, counting only those with the
        // camera active. If it is never active, nearest stays at float.MaxValue and the upper
        // bound of 100 fails the test.
        float nearest = float.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            f.Seconds(0.5);
            if (f.Active("SmoothCamera")) nearest = MathF.Min(nearest, Vector3.Distance(camera.Position, chest.Position));
        }
        Assert.True(nearest is > 2.5f and < 100f, $"the camera came within {nearest} m of her chest");
    }

    [Fact]
    public void The_lifted_runner_sits_in_the_carry_anchor_with_no_offset_of_her_own()
    {
        using var f = new CityFixture(6);
        f.Seconds(7);
        f.PutHero(f.Named("LayonGround6").Transform.Position);
        // The marker fires, the hero is placed and kneels (1 s), and 2 s later she is lifted.
        f.Seconds(3.4);

        var runner = f.Named("LayonGround4").Transform;
        var anchor = f.Named("LayonGround3").Transform;
        Assert.Same(anchor, runner.Parent);
        Assert.Equal(Vector3.Zero, runner.LocalPosition);
        Assert.True(Vector3.Distance(anchor.Position, runner.Position) < 1e-3f);
        // An upright body has Up.Y near 1. Below 0.3 in size, the body's axis is more than about
        // 72 degrees from the vertical.
        Assert.True(MathF.Abs(runner.Up.Y) < 0.3f, $"she should lie across his arms, her body's axis is {runner.Up}");
    }

    [Fact]
    public void Mission_4_ignores_arrivals_and_mission_0_succeeds_on_any()
    {
        // Each city has its own block, so the first is disposed before the second boots; the two
        // would otherwise share static state such as GameManager_KR4.instance.
        using (var f = new CityFixture(4))
        {
            f.Rescue.updatecontroles();
            f.Rescue.updatecontroles();
            Assert.Equal(0, f.Rescue.destinpickercount);
            Assert.False(f.Active("successPanel"));
        }
        using (var f = new CityFixture(0))
        {
            // The count is preset to 5 to show that mission 0 succeeds whatever it holds. The win
            // then saves rescue 1 as the next.
            f.Rescue.destinpickercount = 5;
            f.Rescue.updatecontroles();
            Assert.True(f.Active("successPanel"));
            Assert.Equal(1, f.Engine.Settings.GetInt(SavedKeys.RescueNext, 0));
        }
    }

    /// <summary>
    /// Rescues 3 and 4 have another one after them in the same scene, so Next reloads the city. 6
    /// is the last, and its next scene is null.
    /// </summary>
    [Theory]
    [InlineData(3, "Rescue_KR4")]
    [InlineData(4, "Rescue_KR4")]
    [InlineData(6, null)]
    public void Next_goes_on_to_the_citys_next_rescue_while_there_is_one(int mission, string? next)
    {
        using var f = new CityFixture(mission, play: false);
        f.Seconds(0.1);

        Assert.Equal(next, f.Manager.NextScene);
    }

    [Fact]
    public void An_arrival_stops_the_countdown_before_it_fails()
    {
        using var f = new CityFixture(2);
        f.Rescue.intial_timesetting();
        // The test waits 1 s with only 0.4 s on the clock, so a countdown still running would
        // reach zero and show the failure panel.
        f.Rescue.time = 0.4f;
        f.Rescue.updatecontroles();
        f.Seconds(1);

        Assert.False(f.Rescue.timecheck);
        Assert.False(f.Active("failedPanel"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rescues_1_2_and_3_kept_the_hud_and_the_heros_walk_in_their_opening_shot_now_they_hide_and_hold_them_as_0_does(int mission)
    {
        using var f = new CityFixture(mission);
        var hud = f.Rescue.UIcanvas!;
        f.Seconds(1);
        // The position is taken one second into the shot, and W is then held for three. Y is
        // zeroed in the comparison, so settling onto the ground does not count as walking.
        var before = f.Hero.Transform.Position;
        f.Engine.Input.SetKey(Engine.Input.KeyCode.W, true);
        f.Seconds(3);
        f.Engine.Input.SetKey(Engine.Input.KeyCode.W, false);

        Assert.True(f.Active("SmoothCamera"), "the opening shot runs");
        Assert.False(hud.ActiveInHierarchy, "the hud is hidden during the shot");
        Assert.True(Vector3.Distance(before with { Y = 0f }, f.Hero.Transform.Position with { Y = 0f }) < 0.2f,
            $"hero walked from {before} to {f.Hero.Transform.Position}");

        // Eight seconds have now passed since Play, which is beyond the end of the shot. The HUD,
        // the hero's input and the countdown must all be back.
        f.Seconds(4);
        Assert.False(f.Active("SmoothCamera"));
        Assert.True(hud.ActiveInHierarchy, "the hud is back for play");
        Assert.False(f.Hero.GetComponent<TitanEscape.Combat.BasicBehaviour>()!.offjoystickinput);
        Assert.True(f.Rescue.timecheck, "the countdown starts as play begins");
    }
}
