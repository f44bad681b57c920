/*
 * Loses missions in the full prison scene and follows what comes before the failure panel. Mission
 * 4 goes through a timed cut scene with camera, fire and a changed building material, while
 * mission 3 serves as the contrast and opens its panel directly. The checks depend on the seconds
 * run between them, so changing one wait shifts the later ones.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Session;

namespace TitanEscape.Tests.Prison;

/// <summary>Mission 4's loss: the office burns on camera before the failure panel, once, whatever ended the mission.</summary>
public sealed class BurningOfficeTests
{
    [Fact]
    public void The_time_running_out_and_then_the_hero_falling_burn_the_office_once_and_open_the_panel_six_seconds_after_the_first()
    {
        using var f = new PrisonFixture(4);
        f.Play();
        var setup = f.Engine.World.Objects.Select(o => o.GetComponent<MissionController_KR4>()).First(m => m is not null)!;
        var building = setup.building!.GetComponent<MeshRenderer>()!;

        Assert.True(f.Active("HeroHud"));
        f.Manager.FailMission();        // the countdown ran out
        f.Seconds(1);
        Assert.False(f.Active("HeroHud"));
        // A second cause of loss, one second into the cut scene, which must neither restart it nor
        // report the loss again.
        f.HeroHealth.OnHit();           // and then the guards fell him
        Assert.True(f.Active("smoothcamera"));
        Assert.False(f.Active("fire"));

        f.Seconds(1.1);
        Assert.True(f.Active("fire"));
        f.Seconds(0.7);
        Assert.Same(setup.mat, building.Material);
        // Time since the first loss is now 1 + 1.1 + 0.7 + 3 = 5.8 s, and 6.2 s after the next
        // wait, so the panel opens between the two. Counted from the hero's fall it would not open
        // until 7 s.
        f.Seconds(3);
        Assert.False(f.Active("failedPanel"));
        f.Seconds(0.4);
        Assert.True(f.Active("failedPanel"));
        Assert.Single(f.Codes, "104");
    }

    [Fact]
    public void The_hero_could_walk_during_the_burning_office_now_the_cut_scene_takes_his_input_and_controls()
    {
        using var f = new PrisonFixture(4);
        f.Play();
        f.Seconds(1);

        f.Manager.FailMission();
        f.Seconds(0.5);
        var before = f.HeroPosition;
        f.Hold(KeyCode.W);
        f.Seconds(2);
        f.Release(KeyCode.W);

        // Height is zeroed on both positions, so only movement across the ground counts.
        Assert.True(Vector3.Distance(before with { Y = 0f }, f.HeroPosition with { Y = 0f }) < 0.2f,
            $"hero walked from {before} to {f.HeroPosition}");
        Assert.True(f.Hero.GetComponent<BasicBehaviour>()!.offjoystickinput);
        Assert.False(f.Active("mobileControls"));
        Assert.False(f.Active("GameControls"));
    }

    [Fact]
    public void Another_missions_loss_opens_its_panel_without_the_fire()
    {
        using var f = new PrisonFixture(3);
        f.Play();

        f.Manager.FailMission();
        // Two frames are enough here, so no cut scene delays the panel.
        f.Frames(2);

        Assert.True(f.Active("failedPanel"));
        Assert.False(f.Active("smoothcamera"));
    }
}
