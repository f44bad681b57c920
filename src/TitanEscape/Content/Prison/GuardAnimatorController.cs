using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The state machine of a fist-fighting guard, with the names the police fighter, the health manager and the
/// walkers read: "Firststate" (idle, walk and run blended by the float "speed", 0 … 1 of the agent's top
/// speed), "Punch1" … "Punch3" (tag "Attack") on the int "hitnumber" 1 … 3, "BodyHit" (tag "HitTag") on the
/// trigger "Bodyhit", and "Death1" / "Death2" (tag "Dead") on "Dead", picked by the int "type" (1: the giant's
/// blow). "canPunch", "yaw" and "horizontal" are kept for the behaviours that write them.
/// </summary>
public static class GuardAnimatorController
{
    /// <summary>Where the walk sits on the "speed" scale for an agent of <paramref name="topSpeed"/> m/s.</summary>
    public static AnimatorController Create(float topSpeed)
    {
        var clips = BaseClips.Standard;
        var c = new AnimatorController("Guard")
            .AddFloat("speed").AddBool("canPunch").AddFloat("yaw").AddInt("hitnumber")
            .AddTrigger("Bodyhit").AddTrigger("Dead").AddInt("type", 2).AddFloat("horizontal");

        var first = c.AddState("Firststate", BaseControllers.AgentLocomotion("GuardLocomotion", topSpeed));

        for (int i = 0; i < clips.Punches.Count; i++)
        {
            var punch = c.AddState($"Punch{i + 1}", clips.Punches[i], tag: "Attack");
            first.AddTransition(punch).Over(0.08f).AddCondition(AnimatorConditionMode.Equals, i + 1, "hitnumber");
            punch.AddTransition(first).AtExitTime(0.92f).Over(0.15f);
        }

        // Death first: a killing blow sets both triggers in one frame.
        var death1 = c.AddState("Death1", clips.Deaths[0], tag: "Dead");
        var death2 = c.AddState("Death2", clips.Deaths[1], tag: "Dead");
        c.AddAnyStateTransition(death1).Over(0.08f).OnTrigger("Dead").AddCondition(AnimatorConditionMode.Equals, 1f, "type");
        c.AddAnyStateTransition(death2).Over(0.08f).OnTrigger("Dead").AddCondition(AnimatorConditionMode.NotEqual, 1f, "type");

        var bodyHit = c.AddState("BodyHit", clips.BodyHit, tag: "HitTag");
        c.AddAnyStateTransition(bodyHit).Over(0.05f).OnTrigger("Bodyhit").CanTransitionToSelf = true;
        bodyHit.AddTransition(first).AtExitTime(0.95f).Over(0.15f);
        return c;
    }
}
