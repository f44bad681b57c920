using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The state machine of both shooters, with the names their behaviours use: "Firststate" (idle, walk and run by
/// "speed"), "Aim" while the bool "Shoot" holds (the rifleman), "OfficerAim" while "canPunch" holds and
/// "OfficerGun" on "Fire" (the officer), "Hit" on "Hit" and "Dead" on "Dead". "yaw" is kept for the officer.
/// </summary>
public static class ShooterAnimatorController
{
    public static AnimatorController Create(float topSpeed)
    {
        var clips = BaseClips.Standard;
        var c = new AnimatorController("Shooter")
            .AddBool("Shoot").AddTrigger("Dead").AddTrigger("Hit")
            .AddFloat("speed").AddBool("canPunch").AddFloat("yaw").AddTrigger("Fire");

        var first = c.AddState("Firststate", BaseControllers.AgentLocomotion("ShooterLocomotion", topSpeed));

        var aim = c.AddState("Aim", ShooterClips.RifleAim);
        first.AddTransition(aim).Over(0.2f).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
        aim.AddTransition(first).Over(0.3f).AddCondition(AnimatorConditionMode.IfNot, 0f, "Shoot");

        var hold = c.AddState("OfficerAim", ShooterClips.PistolAim);
        var fire = c.AddState("OfficerGun", ShooterClips.PistolFire, tag: "Attack");
        first.AddTransition(hold).Over(0.2f).AddCondition(AnimatorConditionMode.If, 0f, "canPunch");
        hold.AddTransition(first).Over(0.25f).AddCondition(AnimatorConditionMode.IfNot, 0f, "canPunch");
        hold.AddTransition(fire).Over(0.08f).OnTrigger("Fire");
        first.AddTransition(fire).Over(0.12f).OnTrigger("Fire");
        fire.AddTransition(hold).AtExitTime(0.95f).Over(0.12f);

        var dead = c.AddState("Dead", clips.Deaths[1], tag: "Dead");
        c.AddAnyStateTransition(dead).Over(0.08f).OnTrigger("Dead");
        var hit = c.AddState("Hit", clips.BodyHit, tag: "HitTag");
        c.AddAnyStateTransition(hit).Over(0.05f).OnTrigger("Hit").CanTransitionToSelf = true;
        hit.AddTransition(first).AtExitTime(0.95f).Over(0.15f);
        return c;
    }
}
