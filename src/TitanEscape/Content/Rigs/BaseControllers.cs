using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// Ready-made state machines over <see cref="BaseClips"/>, with the state, tag and parameter names the game's
/// fighters use. Each call makes a new controller, so a scene may change its copy freely.
/// </summary>
public static class BaseControllers
{
    /// <summary>Blend tree of the four gaits by "Speed" in m/s (idle 0, walk 1.5, run 4.5, sprint 7).</summary>
    public static BlendTree Locomotion(string parameter = "Speed")
    {
        var clips = BaseClips.Standard;
        return new BlendTree("Locomotion", parameter)
            .Add(clips.Idle, 0f)
            .Add(clips.Walk, BaseClips.WalkSpeed)
            .Add(clips.Run, BaseClips.RunSpeed)
            .Add(clips.Sprint, BaseClips.SprintSpeed);
    }

    /// <summary>
    /// Blend tree of idle, walk and run by a float "speed" from 0 to 1 of an agent's top speed
    /// (<paramref name="topSpeed"/> m/s, at least 0.5), so each gait sits where the agent walks or runs.
    /// </summary>
    public static BlendTree AgentLocomotion(string name, float topSpeed)
    {
        var clips = BaseClips.Standard;
        float top = MathF.Max(0.5f, topSpeed);
        return new BlendTree(name, "speed")
            .Add(clips.Idle, 0f)
            .Add(clips.Walk, BaseClips.WalkSpeed / top)
            .Add(clips.Run, BaseClips.RunSpeed / top);
    }

    /// <summary>
    /// A fighter: "Idle" and "Movement" (blend by the float "Speed", m/s; Idle below 0.1); attacks "Punch1" … "Kick3"
    /// (tag "Attack") on the trigger "HitTrigger" with the int "HitNumber" 1 … 6, from Idle or Movement, back at their
    /// end; reactions "Reaction1" … "Reaction6" (tag "HitTag") from any state on "ReactionTrigger" or
    /// "ActionToReaction" with "ReactionNumber" 1 … 6; "BodyHit" on its trigger; on "Death" the int "type" picks
    /// "Death1" (1) or "Death2" (otherwise), tag "Dead". Air: "Jump" on the bool "Jump", "Fall" while the bool
    /// "Grounded" is clear, "Land" when it is set again, "Fly" while the bool "Fly" is set.
    /// </summary>
    public static AnimatorController Fighter()
    {
        var clips = BaseClips.Standard;
        var c = new AnimatorController("Fighter")
            .AddFloat("Speed").AddBool("Grounded", true).AddBool("Jump").AddBool("Fly")
            .AddInt("HitNumber").AddTrigger("HitTrigger")
            .AddInt("ReactionNumber").AddTrigger("ReactionTrigger").AddTrigger("ActionToReaction")
            .AddTrigger("BodyHit").AddTrigger("Death").AddInt("type", 2);

        var idle = c.AddState("Idle", clips.Idle);
        var move = c.AddState("Movement", Locomotion());
        idle.AddTransition(move).Over(0.2f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "Speed");
        move.AddTransition(idle).Over(0.25f).AddCondition(AnimatorConditionMode.Less, 0.1f, "Speed");

        var attacks = clips.Punches.Concat(clips.Kicks).ToArray();
        for (int i = 0; i < attacks.Length; i++)
        {
            var s = c.AddState(attacks[i].Name, attacks[i], tag: "Attack");
            foreach (var from in new[] { idle, move })
                from.AddTransition(s).Over(0.08f).OnTrigger("HitTrigger").AddCondition(AnimatorConditionMode.Equals, i + 1, "HitNumber");
            s.AddTransition(idle).AtExitTime(0.92f).Over(0.15f);
        }

        for (int i = 0; i < clips.HitReactions.Count; i++)
        {
            var s = c.AddState($"Reaction{i + 1}", clips.HitReactions[i], tag: "HitTag");
            foreach (var trigger in new[] { "ReactionTrigger", "ActionToReaction" })
            {
                var t = c.AddAnyStateTransition(s).Over(0.05f).OnTrigger(trigger).AddCondition(AnimatorConditionMode.Equals, i + 1, "ReactionNumber");
                t.CanTransitionToSelf = true;
            }
            s.AddTransition(idle).AtExitTime(0.95f).Over(0.15f);
        }

        var bodyHit = c.AddState("BodyHit", clips.BodyHit, tag: "HitTag");
        c.AddAnyStateTransition(bodyHit).Over(0.05f).OnTrigger("BodyHit");
        bodyHit.AddTransition(idle).AtExitTime(0.95f).Over(0.15f);

        var death1 = c.AddState("Death1", clips.Deaths[0], tag: "Dead");
        var death2 = c.AddState("Death2", clips.Deaths[1], tag: "Dead");
        c.AddAnyStateTransition(death1).Over(0.08f).OnTrigger("Death").AddCondition(AnimatorConditionMode.Equals, 1f, "type");
        c.AddAnyStateTransition(death2).Over(0.08f).OnTrigger("Death").AddCondition(AnimatorConditionMode.NotEqual, 1f, "type");

        var jump = c.AddState("Jump", clips.Jump);
        var fall = c.AddState("Fall", clips.Fall);
        var land = c.AddState("Land", clips.Land);
        var fly = c.AddState("Fly", clips.Fly);
        foreach (var from in new[] { idle, move })
        {
            from.AddTransition(jump).Over(0.08f).AddCondition(AnimatorConditionMode.If, 0f, "Jump");
            from.AddTransition(fall).Over(0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, "Grounded");
            from.AddTransition(fly).Over(0.3f).AddCondition(AnimatorConditionMode.If, 0f, "Fly");
        }
        jump.AddTransition(fall).AtExitTime(1f).Over(0.15f);
        jump.AddTransition(land).Over(0.05f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded").AtExitTime(0.5f);
        fall.AddTransition(land).Over(0.05f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded");
        fall.AddTransition(fly).Over(0.3f).AddCondition(AnimatorConditionMode.If, 0f, "Fly");
        land.AddTransition(idle).AtExitTime(0.9f).Over(0.15f);
        fly.AddTransition(fall).Over(0.3f).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fly");
        return c;
    }

    /// <summary>One looping state per clip of the set, for showing them (state names are the clip names).</summary>
    public static AnimatorController Showcase()
    {
        var c = new AnimatorController("Showcase");
        foreach (var clip in BaseClips.Standard.All) c.AddState(clip.Name, clip).Loop = true;
        return c;
    }
}
