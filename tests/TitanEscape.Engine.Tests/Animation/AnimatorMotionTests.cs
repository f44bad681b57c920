/*
 * Checks what an animator produces over time: blended pose and velocity, root motion on a bare
 * transform and on dynamic and kinematic bodies, clip events, and the effect of time scale and
 * playback speed. A test makes its engine first, builds a controller in code, puts it on a
 * character, steps whole frames and reads the result. Frames last 1/60 s, so the expected numbers
 * follow from frame counts. The locomotion tests share one controller, driven by its Speed
 * parameter.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Physics;

namespace TitanEscape.Tests.Animation;

public class AnimatorMotionTests
{
    /// <summary>
    /// Each clip's threshold equals its own root speed, so between 0 and 4.5 the blended velocity
    /// comes out equal to the Speed parameter, and tests can read that parameter as metres per
    /// second.
    /// </summary>
    private static AnimatorController Locomotion()
    {
        var c = new AnimatorController("Locomotion").AddFloat("Speed");
        var tree = new BlendTree("Move", "Speed")
            .Add(AnimTestKit.Gait("idle", 0f, 0f), 0f)
            .Add(AnimTestKit.Gait("walk", 1.5f, 10f), 1.5f)
            .Add(AnimTestKit.Gait("run", 4.5f, 40f), 4.5f);
        c.AddState("Movement", tree);
        return c;
    }

    /// <summary>
    /// At 3 the blend lies halfway between walk and run, (3 - 1.5) / (4.5 - 1.5) = 0.5, which gives
    /// a velocity of 1.5 + 0.5 × 3 = 3 and a lean of 10 + 0.5 × 30 = 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 1.5f, 10f)]
    [InlineData(3f, 3f, 25f)]
    [InlineData(9f, 4.5f, 40f)]   // beyond the last clip: the run alone
    public void Speed_blends_the_tree_pose_and_root_velocity(float speed, float velocity, float lean)
    {
        using var engine = AnimTestKit.Engine();
        var a = AnimTestKit.Character("runner", Locomotion(), rig: true);
        a.SetFloat("Speed", speed);

        engine.RunFrames(1);

        Assert.Equal(velocity, a.Velocity.Z, 3);
        Assert.Equal(lean, AnimTestKit.Pitch(a.Rig!.GetBone(HumanBone.Spine)!.LocalRotation), 1);
    }

    [Fact]
    public void Root_motion_moves_the_transform_along_the_character_heading()
    {
        using var engine = AnimTestKit.Engine();
        var a = AnimTestKit.Character("walker", Locomotion());
        a.Transform.Rotation = MathUtil.FromEuler(0f, 90f, 0f); // facing +X
        a.ApplyRootMotion = true;
        a.SetFloat("Speed", 1.5f);

        engine.RunFrames(120);

        // 120 frames are 2 s, and 2 s at 1.5 m/s make 3 m; the clip's +Z velocity lands on X
        // because the heading is turned by 90°.
        Assert.Equal(3f, a.Transform.Position.X, 2);
        Assert.Equal(0f, a.Transform.Position.Z, 3);

        a.ApplyRootMotion = false;
        engine.RunFrames(60);
        Assert.Equal(3f, a.Transform.Position.X, 2);
    }

    [Fact]
    public void Root_motion_drives_a_dynamic_body_and_leaves_gravity_to_physics()
    {
        using var engine = AnimTestKit.Engine();
        using var physics = JitterPhysics.Install(engine);
        var ground = new GameObject("ground");
        // A box 1 m thick centred at -0.5 has its top at y = 0, and the capsule's bottom sits at
        // the character's origin (0.9 - 1.8 / 2 = 0), so the height asserted below is the gap
        // between feet and ground.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var a = AnimTestKit.Character("hero", Locomotion());
        a.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var body = a.GameObject.AddComponent<Rigidbody>();
        body.Mass = 80f;
        // Keeps the capsule upright, so ground contact cannot tip it and change the heading it
        // walks along.
        body.FreezeRotation = true;
        var capsule = a.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        a.ApplyRootMotion = true;
        a.SetFloat("Speed", 4.5f);

        engine.RunFrames(120);

        var p = a.Transform.Position;
        // 2 s at 4.5 m/s would be 9 m; the range leaves room for the drop from 1.5 m and for
        // ground contact.
        Assert.InRange(p.Z, 8.5f, 9.2f);
        Assert.InRange(p.Y, -0.05f, 0.1f); // fell onto the ground and walks on it
        Assert.Equal(4.5f, body.Velocity.Z, 1);
    }

    [Fact]
    public void Root_motion_moves_a_kinematic_body_with_move_position()
    {
        using var engine = AnimTestKit.Engine();
        using var physics = JitterPhysics.Install(engine);
        var a = AnimTestKit.Character("giant", Locomotion());
        var body = a.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        a.GameObject.AddComponent<BoxCollider>();
        a.ApplyRootMotion = true;
        a.SetFloat("Speed", 1.5f);

        engine.RunFrames(61);

        // 60 frames of motion give 1.5 m and 61 give 1.525 m, so the range holds whether or not
        // the last move has reached the transform.
        Assert.InRange(a.Transform.Position.Z, 1.45f, 1.55f);
    }

    [Fact]
    public void Turn_rate_and_playback_speed_scale_root_motion()
    {
        using var engine = AnimTestKit.Engine();
        var turn = new AnimationClip("turn", 1f, loop: true) { RootTurnRate = 90f, RootVelocity = new Vector3(0f, 0f, 1f) };
        var c = new AnimatorController();
        c.AddState("Turn", turn).Speed = 2f;
        var a = AnimTestKit.Character("spinner", c);
        a.ApplyRootMotion = true;

        engine.RunFrames(30); // 0.5 s at double speed: 90° and a quarter circle of radius 2/π·… m

        Assert.Equal(90f, MathUtil.ToEuler(a.Transform.Rotation).Y, 0);
        // The state's speed multiplies the clip's turn rate: 90°/s × 2 = 180°/s.
        Assert.Equal(180f, a.AngularVelocity, 1);
    }

    [Fact]
    public void Events_call_methods_by_name_when_playback_passes_their_time()
    {
        using var engine = AnimTestKit.Engine();
        var step = new AnimationClip("walk", 1f, loop: true).Event(0.5f, "Footstep");
        var punch = new AnimationClip("punch", 0.6f).Event(0.25f, "Strike", "right").Event(0.3f, "Nobody");
        var c = new AnimatorController().AddTrigger("Punch");
        var walk = c.AddState("Walk", step);
        var hit = c.AddState("Punch", punch);
        // With no blend time the punch starts on the very frame that takes the trigger, 151, from
        // which the strike's frame is counted below.
        walk.AddTransition(hit).OnTrigger("Punch").Over(0f);
        var a = AnimTestKit.Character("hero", c);
        var sink = a.GameObject.AddComponent<EventSink>();

        engine.RunFrames(150); // 2.5 s of walking: steps at 0.5, 1.5 and 2.5 s
        Assert.Equal([30, 90, 150], sink.Calls.Select(x => x.Frame));

        a.SetTrigger("Punch");
        engine.RunFrames(1);  // enters the punch
        engine.RunFrames(60);
        // The punch neither loops nor has a transition out, so the 60 frames run well past its 0.6
        // s; a single call shows that its event is not raised again.
        var strike = Assert.Single(sink.Calls, x => x.Name == "Strike");
        Assert.Equal("right", strike.Arg);
        Assert.Equal(151 + 15, strike.Frame); // 0.25 s into the punch
        Assert.Single(engine.LogLines, l => l.Message.Contains("AnimationEvent 'Nobody'") && l.Message.Contains("no receiver"));
    }

    [Fact]
    public void Animators_hold_at_time_scale_zero_and_follow_their_speed()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddState("Swing", AnimTestKit.Swing("swing", 1f, 90f));
        var a = AnimTestKit.Character("a", c, rig: true);
        engine.RunFrames(15);
        float held = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        TitanEscape.Engine.Timing.Time.TimeScale = 0f;
        engine.RunFrames(30);
        // Compared without a tolerance, since a stopped clock must add nothing at all.
        Assert.Equal(held, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        TitanEscape.Engine.Timing.Time.TimeScale = 1f;
        a.Speed = 2f;
        engine.RunFrames(15);
        Assert.Equal(held + 0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        // 15 frames at double speed add 0.5 to the held 0.25, and the linear swing then stands at
        // 0.75 × 90° = 67.5°.
        Assert.Equal(67.5f, AnimTestKit.Pitch(a.Rig!.GetBone(HumanBone.UpperArmR)!.LocalRotation), 1);
    }
}
