using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// The hero's state machine. The controller and the missions read the states "Idle", "Idle 0" (the giant's idle),
/// "Idle 1" (the guard stance after a blow), "Movement" and "KB_p_MidKickStraight_R"; walking only sets "Speed"
/// (0.15 walk, 1 run, 2 sprint) and the blend's clips carry the hero by root motion. A duel's blows knock him into
/// "Reaction1" … "Reaction6" (tag "HitTag") on "ReactionTrigger" or "ActionToReaction" with "ReactionNumber".
/// </summary>
public static class HeroAnimatorController
{
    public const string Idle = "Idle";
    public const string GiantIdle = "Idle 0";
    public const string Guard = "Idle 1";
    public const string Movement = "Movement";
    public const string StraightKick = "KB_p_MidKickStraight_R";
    public const string SideKick = "Kick 2";
    public const string Punch1 = "Punch 1";
    public const string Punch2 = "Punch 2";
    public const string Punch3 = "Punch 3";
    public const string Kick3 = "Kick 3";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Fly = "Fly";
    public const string Aim = "Aim";
    public const string Carry = "Carry";
    public const string CarryFly = "CarryFly";
    public const string Transform = "Transform";
    public const string Spray = "Spray";
    public const string PickUp = "Rescue";
    public const string Hit = "Hit";
    public const string Dead = "Dead";

    /// <summary>Blend points of "Movement" on "Speed".</summary>
    public const float WalkAt = 0.15f, RunAt = 1f, SprintAt = 2f;

    /// <summary>The states from which a blow can start (the controller allows attacks only from these).</summary>
    public static readonly string[] IdleStates = [Idle, GiantIdle, Guard];

    /// <summary>
    /// How fast each duel blow plays (punch 1 … 3, kick 1 … 3), so that its hit frame falls inside the window the
    /// duel arms it for (0.5, 1.5, 0.3, 0.4, 0.4 and 0.5 s).
    /// </summary>
    public static readonly float[] DuelBlowSpeeds = [1f, 1f, 1.25f, 1.2f, 1.35f, 1.1f];

    /// <summary>
    /// Builds the controller over the rig's base clips and the hero's own. In a <paramref name="duel"/> his blows
    /// play at <see cref="DuelBlowSpeeds"/> and end in "Idle", where the next blow may start, instead of the guard.
    /// </summary>
    public static AnimatorController Create(HeroClipSet clips, bool duel = false)
    {
        var c = new AnimatorController("Hero");
        c.AddFloat("H").AddFloat("V").AddFloat("Speed")
         .AddBool("Jump").AddBool("Grounded", true).AddBool("Fly").AddBool("Aim").AddBool("Divo")
         .AddBool("carrystate").AddBool("flymode")
         .AddInt("Kick").AddInt("Punch").AddInt("type").AddInt("HitNumber")
         .AddTrigger("Firethrow").AddTrigger("rescue").AddTrigger("Paint")
         .AddTrigger("Bodyhit").AddTrigger("Dead").AddTrigger("HitTrigger")
         .AddInt("ReactionNumber").AddTrigger("ReactionTrigger").AddTrigger("ActionToReaction");

        var idle = c.AddState(Idle, clips.Idle);
        var giantIdle = c.AddState(GiantIdle, HeroClips.GiantIdleLoop);
        var guard = c.AddState(Guard, HeroClips.GuardStance);
        var move = c.AddState(Movement, new BlendTree("Locomotion", "Speed")
            .Add(clips.Idle, 0f).Add(clips.Walk, WalkAt).Add(clips.Run, RunAt).Add(clips.Sprint, SprintAt));
        var straight = c.AddState(StraightKick, clips.Kick1, "Attack");
        var side = c.AddState(SideKick, clips.Kick2, "Attack");
        var kick3 = c.AddState(Kick3, clips.Kick3, "Attack");
        var punch1 = c.AddState(Punch1, clips.Punch1, "Attack");
        var punch2 = c.AddState(Punch2, clips.Punch2, "Attack");
        var punch3 = c.AddState(Punch3, clips.Punch3, "Attack");
        var jump = c.AddState(Jump, clips.Jump, "Air");
        var fall = c.AddState(Fall, clips.Fall, "Air");
        var land = c.AddState(Land, clips.Land);
        var fly = c.AddState(Fly, clips.Fly, "Air");
        var aim = c.AddState(Aim, HeroClips.AimLoop);
        var carry = c.AddState(Carry, new BlendTree("Carrying", "Speed")
            .Add(HeroClips.CarryIdle, 0f).Add(HeroClips.CarryWalk, WalkAt).Add(HeroClips.CarryRun, RunAt));
        var carryFly = c.AddState(CarryFly, HeroClips.CarryFly, "Air");
        var transform = c.AddState(Transform, HeroClips.TransformationClip);
        var spray = c.AddState(Spray, HeroClips.SprayClip);
        var pickUp = c.AddState(PickUp, HeroClips.PickUpClip);
        var hit = c.AddState(Hit, clips.BodyHit, "HitTag");
        var dead = c.AddState(Dead, clips.Death);
        c.DefaultState = idle;

        // form change, hits and death cut in from anywhere
        c.AddAnyStateTransition(dead).OnTrigger("Dead").Over(0.1f);
        c.AddAnyStateTransition(transform).OnTrigger("Firethrow").Over(0.15f);
        c.AddAnyStateTransition(hit).OnTrigger("Bodyhit").Over(0.05f);
        c.AddAnyStateTransition(spray).OnTrigger("Paint").Over(0.15f);
        c.AddAnyStateTransition(pickUp).OnTrigger("rescue").Over(0.15f);

        // the idles: small, giant, guard
        idle.AddTransition(giantIdle).AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.3f);
        giantIdle.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Divo").Over(0.3f);
        guard.AddTransition(giantIdle).AtExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.3f);
        guard.AddTransition(idle).AtExitTime(1f).Over(0.3f);

        // blows, from the three idles only
        foreach (var from in new[] { idle, giantIdle, guard })
        {
            from.AddTransition(punch1).AddCondition(AnimatorConditionMode.Equals, 1f, "Punch").Over(0.06f);
            from.AddTransition(punch2).AddCondition(AnimatorConditionMode.Equals, 2f, "Punch").Over(0.06f);
            from.AddTransition(straight).AddCondition(AnimatorConditionMode.Equals, 1f, "Kick").Over(0.06f);
            from.AddTransition(side).AddCondition(AnimatorConditionMode.Equals, 2f, "Kick").Over(0.06f);
            // the duel buttons: HitNumber 1 … 6 with HitTrigger
            var duelBlows = new[] { punch1, punch2, punch3, straight, side, kick3 };
            for (int n = 0; n < duelBlows.Length; n++)
                from.AddTransition(duelBlows[n]).OnTrigger("HitTrigger").AddCondition(AnimatorConditionMode.Equals, n + 1, "HitNumber").Over(0.06f);
        }
        // a blow holds its follow-through until its hit colliders are switched off, then settles into the guard
        var blows = new[] { (punch1, "Punch"), (punch2, "Punch"), (punch3, "Punch"), (straight, "Kick"), (side, "Kick"), (kick3, "Kick") };
        for (int n = 0; n < blows.Length; n++)
        {
            var (state, parameter) = blows[n];
            if (duel)
            {
                state.Speed = DuelBlowSpeeds[n];
                state.AddTransition(idle).AtExitTime(1f).Over(0.12f);
            }
            else state.AddTransition(guard).AtExitTime(1f).AddCondition(AnimatorConditionMode.Equals, 0f, parameter).Over(0.15f);
        }

        // a duel's blows: the reaction named by "ReactionNumber", again from the start when struck inside it
        var reactions = BaseClips.Standard.HitReactions;
        for (int n = 0; n < reactions.Count; n++)
        {
            var reaction = c.AddState($"Reaction{n + 1}", reactions[n], "HitTag");
            foreach (var trigger in new[] { "ReactionTrigger", "ActionToReaction" })
                c.AddAnyStateTransition(reaction).OnTrigger(trigger).AddCondition(AnimatorConditionMode.Equals, n + 1, "ReactionNumber").Over(0.05f)
                 .CanTransitionToSelf = true;
            reaction.AddTransition(giantIdle).AtExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.15f);
            reaction.AddTransition(idle).AtExitTime(1f).Over(0.15f);
        }

        // walking: "Speed" picks the clip; the giant idles in his own way
        foreach (var from in new[] { idle, giantIdle, guard })
            from.AddTransition(move).AddCondition(AnimatorConditionMode.Greater, 0.05f, "Speed").Over(0.15f);
        move.AddTransition(giantIdle).AddCondition(AnimatorConditionMode.Less, 0.05f, "Speed").AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.2f);
        move.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, 0.05f, "Speed").Over(0.2f);

        // jumping, falling and landing
        foreach (var from in new[] { idle, giantIdle, guard, move, land })
            from.AddTransition(jump).AddCondition(AnimatorConditionMode.If, 0f, "Jump").Over(0.08f);
        // a standing jump comes down where it went up: back to the legs or the idle, without the fall
        jump.AddTransition(move).AtExitTime(0.9f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded")
            .AddCondition(AnimatorConditionMode.IfNot, 0f, "Jump").AddCondition(AnimatorConditionMode.Greater, 0.05f, "Speed").Over(0.15f);
        jump.AddTransition(giantIdle).AtExitTime(0.9f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded")
            .AddCondition(AnimatorConditionMode.IfNot, 0f, "Jump").AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.15f);
        jump.AddTransition(idle).AtExitTime(0.9f).AddCondition(AnimatorConditionMode.If, 0f, "Grounded")
            .AddCondition(AnimatorConditionMode.IfNot, 0f, "Jump").Over(0.15f);
        jump.AddTransition(fall).AtExitTime(1f).Over(0.15f);
        fall.AddTransition(land).AddCondition(AnimatorConditionMode.If, 0f, "Grounded").AddCondition(AnimatorConditionMode.IfNot, 0f, "Jump").Over(0.08f);
        land.AddTransition(move).AtExitTime(0.6f).AddCondition(AnimatorConditionMode.Greater, 0.05f, "Speed").Over(0.15f);
        land.AddTransition(giantIdle).AtExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.2f);
        land.AddTransition(idle).AtExitTime(1f).Over(0.2f);
        foreach (var from in new[] { idle, giantIdle, guard, move })
            from.AddTransition(fall).AddCondition(AnimatorConditionMode.IfNot, 0f, "Grounded").Over(0.25f);

        // flying
        foreach (var from in new[] { idle, giantIdle, guard, move, jump, fall, land, aim })
            from.AddTransition(fly).AddCondition(AnimatorConditionMode.If, 0f, "Fly").Over(0.25f);
        fly.AddTransition(land).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fly").AddCondition(AnimatorConditionMode.If, 0f, "Grounded").Over(0.2f);
        fly.AddTransition(fall).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fly").Over(0.3f);

        // aiming
        foreach (var from in new[] { idle, giantIdle, guard, move })
            from.AddTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, "Aim").Over(0.12f);
        aim.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Aim").Over(0.15f);

        // carrying someone (the rescues)
        foreach (var from in new[] { idle, giantIdle, guard, move, land })
            from.AddTransition(carry).AddCondition(AnimatorConditionMode.If, 0f, "carrystate").Over(0.2f);
        carry.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "carrystate").Over(0.2f);
        pickUp.AddTransition(carry).AtExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "carrystate").Over(0.2f);
        // flying with someone in his arms: the arms stay under the person
        foreach (var from in new[] { carry, fly, fall })
            from.AddTransition(carryFly).AddCondition(AnimatorConditionMode.If, 0f, "Fly").AddCondition(AnimatorConditionMode.If, 0f, "carrystate").Over(0.25f);
        carryFly.AddTransition(fly).AddCondition(AnimatorConditionMode.IfNot, 0f, "carrystate").Over(0.25f);
        carryFly.AddTransition(carry).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fly").Over(0.3f);

        // one-shots go home
        foreach (var oneShot in new[] { transform, spray, pickUp, hit })
        {
            oneShot.AddTransition(giantIdle).AtExitTime(1f).AddCondition(AnimatorConditionMode.If, 0f, "Divo").Over(0.25f);
            oneShot.AddTransition(idle).AtExitTime(1f).Over(0.25f);
        }
        return c;
    }
}
