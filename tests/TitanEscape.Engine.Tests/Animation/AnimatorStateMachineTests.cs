/*
 * Checks how an animator moves between states: exit times, parameter conditions, triggers,
 * any-state transitions, direct Play and CrossFade calls, and the warnings for bad names and
 * kinds. Most tests build a small controller, set parameters, step a known number of 1/60 s frames
 * and read the current or next state. Parameters have to be set before the frame that should act
 * on them, because transitions are evaluated as frames run. The last test needs no engine, since
 * it only inspects a controller's definition.
 */
using TitanEscape.Engine.Animation;

namespace TitanEscape.Tests.Animation;

public class AnimatorStateMachineTests
{
    [Fact]
    public void Exit_time_transition_leaves_when_the_state_has_played_to_it()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController("Door");
        var open = c.AddState("Open", AnimTestKit.Swing("open", 0.5f, 90f));
        var idle = c.AddState("Idle", AnimTestKit.Swing("idle", 1f, 0f, loop: true));
        // Without blend time the state changes on the frame that reaches the exit time, so the
        // name checks below can be exact to one frame.
        open.AddTransition(idle).AtExitTime(1f).Over(0f);
        var a = AnimTestKit.Character("door", c);

        engine.RunFrames(29); // 0.483 s
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        // 29 frames are 0.483 s of a 0.5 s clip, or 0.967 normalized: just short of the exit time
        // of 1, which the 30th frame reaches.
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.95f, 0.98f);
        engine.RunFrames(1); // 0.5 s
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // A state answers to its bare name and to the name qualified by its layer.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
    }

    /// <summary>
    /// Rows where value and threshold are equal pin Greater and Less as strict: 0.5 is not greater
    /// than 0.5, nor 3 less than 3. If and IfNot look only at the bool, so their threshold is a
    /// filler 0.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Less, 3f, 3f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    public void Conditions_compare_their_parameter(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddParameter("P", type);
        var from = c.AddState("From");
        var to = c.AddState("To");
        // A blend would leave From as the current state after one frame even when the condition
        // holds; zero length makes the single frame below decide the result.
        from.AddTransition(to).Over(0f).AddCondition(mode, threshold, "P");
        var a = AnimTestKit.Character("x", c);
        switch (type)
        {
            case AnimatorControllerParameterType.Float: a.SetFloat("P", value); break;
            case AnimatorControllerParameterType.Int: a.SetInteger("P", (int)value); break;
            // Bool rows carry their value as a number, where anything but 0 means true.
            default: a.SetBool("P", value != 0f); break;
        }

        engine.RunFrames(1);

        Assert.Equal(taken ? "To" : "From", a.CurrentStateName);
    }

    [Fact]
    public void Any_state_trigger_cuts_in_and_is_consumed_and_does_not_restart_its_own_state()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController().AddTrigger("Hit");
        var walk = c.AddState("Walk", AnimTestKit.Swing("walk", 1f, 30f, loop: true));
        var hit = c.AddState("HitReaction", AnimTestKit.Swing("hit", 0.6f, -40f), tag: "HitTag");
        hit.AddTransition(walk).AtExitTime(1f).Over(0.1f);
        // The 0.05 s blend lasts 3 frames: one frame after the trigger it is still under way, and
        // five frames later the reaction has become the current state.
        c.AddAnyStateTransition(hit).OnTrigger("Hit").Over(0.05f);
        var a = AnimTestKit.Character("guard", c);
        engine.RunFrames(20);

        a.SetTrigger("Hit");
        engine.RunFrames(1);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsTag("HitTag"));
        // A trigger is read back through GetBool: true while it waits, false once a transition has
        // used it.
        Assert.False(a.GetBool("Hit"), "the transition took the trigger");
        engine.RunFrames(5);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("HitReaction"));
        float t = a.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        // A trigger while already in the reaction stays set: the any-state way may not restart its own state.
        a.SetTrigger("Hit");
        engine.RunFrames(3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).NormalizedTime > t);
        Assert.True(a.GetBool("Hit"));

        // The reaction needs 36 frames (0.6 s) and its blend back to walk 6 more, so the first run
        // ends well inside these 60 frames, while the second, started by the waiting trigger, is
        // still playing when they end.
        engine.RunFrames(60);
        Assert.Equal("HitReaction", a.CurrentStateName); // back to walk, then the waiting trigger struck again
    }

    [Fact]
    public void Trigger_waits_until_a_transition_takes_it()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController().AddTrigger("Punch").AddBool("Stunned", true);
        var idle = c.AddState("Idle");
        var punch = c.AddState("Punch");
        // Both conditions must hold together. While Stunned is true the trigger alone opens
        // nothing, and a transition that is not taken must not use it up.
        idle.AddTransition(punch).OnTrigger("Punch").AddCondition(AnimatorConditionMode.IfNot, 0f, "Stunned");
        var a = AnimTestKit.Character("boxer", c);

        a.SetTrigger("Punch");
        engine.RunFrames(10);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.True(a.GetBool("Punch"));

        a.SetBool("Stunned", false);
        engine.RunFrames(1);
        // This transition keeps its default blend time, so one frame later Punch is still the next
        // state and not yet the current one.
        Assert.Equal("Punch", a.GetNextAnimatorStateInfo(0).Name);
        Assert.False(a.GetBool("Punch"));
    }

    [Fact]
    public void Looping_exit_time_below_one_is_checked_every_cycle()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController().AddBool("Go");
        var loop = c.AddState("Loop", AnimTestKit.Swing("loop", 0.5f, 10f, loop: true));
        var done = c.AddState("Done");
        // An exit time below 1 on a looping state comes round once a cycle, at 0.5, 1.5, 2.5 and
        // so on; Go has to be true at such a point for the transition to be taken.
        loop.AddTransition(done).AtExitTime(0.5f).Over(0f).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        var a = AnimTestKit.Character("spinner", c);
        engine.RunFrames(20); // 0.33 s = normalized 0.67: past this cycle's exit point

        a.SetBool("Go", true);
        // 40 frames in all are 0.667 s, or 1.33 cycles of the 0.5 s clip: Go is set, but the next
        // exit point at 1.5 is still ahead. It is reached at frame 45.
        engine.RunFrames(20); // normalized 0.67 … 1.33
        Assert.Equal("Loop", a.CurrentStateName);
        engine.RunFrames(6); // crosses 1.5
        Assert.Equal("Done", a.CurrentStateName);
    }

    [Fact]
    public void Play_and_cross_fade_switch_by_name_and_hash_and_unknown_names_warn_once()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddState("Idle", AnimTestKit.Swing("idle", 1f, 0f, loop: true));
        c.AddState("Death", AnimTestKit.Swing("death", 2f, 80f));
        var a = AnimTestKit.Character("victim", c);

        a.Play("Death", 0, 0.5f);
        // No frame has run yet: Play switches state at once, and its last argument is a normalized
        // start time, so 0.5 is 1 s into this 2 s clip.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(2f, a.GetCurrentAnimatorStateInfo(0).Length);

        a.CrossFade(Animator.StringToHash("Idle"), 0.25f);
        engine.RunFrames(1);
        Assert.True(a.IsInTransition(0));
        // The blend of 0.25 is counted in seconds, about 15 frames, so it is over after 16; a
        // quarter of the 2 s Death clip would take 30.
        engine.RunFrames(15);
        Assert.False(a.IsInTransition(0));
        Assert.Equal("Idle", a.CurrentStateName);

        a.Play("Nowhere");
        a.Play("Nowhere");
        a.SetFloat("Missing", 1f);
        a.SetTrigger("Missing");
        Assert.Single(engine.LogLines, l => l.Message.Contains("state 'Nowhere' could not be found"));
        // The two calls use different setters and still leave one line, so the warning is given
        // once per missing name, not once per call.
        Assert.Single(engine.LogLines, l => l.Message.Contains("parameter 'Missing' does not exist"));
    }

    [Fact]
    public void Parameters_by_id_match_by_name_and_wrong_kinds_are_refused()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController().AddFloat("Speed", 1f).AddInt("HitNumber").AddTrigger("Jump");
        c.AddState("Idle");
        var a = AnimTestKit.Character("hero", c);
        int speed = Animator.StringToHash("Speed");

        Assert.Equal(1f, a.GetFloat(speed));
        a.SetFloat(speed, 4.5f);
        a.SetInteger("HitNumber", 3);
        // Writes to a Float with the Int setter after the valid write, so the 4.5 read below shows
        // that a refused write leaves the value alone.
        a.SetInteger("Speed", 9);

        Assert.Equal(4.5f, a.GetFloat("Speed"));
        Assert.Equal(3, a.GetInteger(Animator.StringToHash("HitNumber")));
        Assert.Contains(engine.LogLines, l => l.Message.Contains("'Speed' is a Float, not a Int"));
    }

    [Fact]
    public void Validate_reports_unknown_parameters_and_dead_transitions()
    {
        var c = new AnimatorController("Broken").AddInt("Count");
        var a = c.AddState("A");
        var b = c.AddState("B", new BlendTree("moves", "Speed"));
        // Plants four separate mistakes: an undeclared parameter, a bool test on an Int, a
        // transition with nothing to set it off, and a blend tree driven by the undeclared Speed.
        // Validate has to return them all in one pass instead of stopping at the first.
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0f, "Jump");
        a.AddTransition(b).AddCondition(AnimatorConditionMode.If, 0f, "Count");
        b.AddTransition(a);

        var problems = c.Validate();

        Assert.Contains(problems, p => p.Contains("unknown parameter 'Jump'"));
        Assert.Contains(problems, p => p.Contains("tests Int 'Count' with If"));
        Assert.Contains(problems, p => p.Contains("B → A has neither conditions nor exit time"));
        Assert.Contains(problems, p => p.Contains("blends by 'Speed'"));
    }
}
