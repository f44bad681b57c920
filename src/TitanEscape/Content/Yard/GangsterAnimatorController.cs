using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Yard;

/// <summary>
/// A gangster's state machine for the duel. His stance and his walk are one state, "Movement" (a blend on
/// "horizontal", which his follower sets to 0 standing and 1 walking), because he may start an attack only from
/// "Movement". Attacks "Punch1" … "Kick3" (tag "Attack") on "HitTrigger" with "HitNumber" 1 … 6 go back to
/// "Movement"; reactions "Reaction1" … "Reaction6" (tag "HitTag") cut in on "ReactionTrigger" or
/// "ActionToReaction" with "ReactionNumber"; "Death" plays "Death1" ("type" 1) or "Death2", tag "Dead", and stays.
/// </summary>
public static class GangsterAnimatorController
{
    public const string Movement = "Movement";

    public static AnimatorController Create(float attackSpeed = 1f)
    {
        var clips = BaseClips.Standard;
        var c = new AnimatorController("Gangster")
            .AddFloat("horizontal")
            .AddInt("HitNumber").AddTrigger("HitTrigger")
            .AddInt("ReactionNumber").AddTrigger("ReactionTrigger").AddTrigger("ActionToReaction")
            .AddTrigger("Death").AddInt("type", 2);

        var move = c.AddState(Movement, new BlendTree("Stance", "horizontal")
            .Add(YardClips.Stance, 0f).Add(clips.Walk, 1f));
        c.DefaultState = move;

        var attacks = clips.Punches.Concat(clips.Kicks).ToArray();
        for (int i = 0; i < attacks.Length; i++)
        {
            var s = c.AddState(attacks[i].Name, attacks[i], tag: "Attack");
            s.Speed = attackSpeed;
            move.AddTransition(s).Over(0.08f).OnTrigger("HitTrigger").AddCondition(AnimatorConditionMode.Equals, i + 1, "HitNumber");
            s.AddTransition(move).AtExitTime(0.92f).Over(0.15f);
        }

        var death1 = c.AddState("Death1", clips.Deaths[0], tag: "Dead");
        var death2 = c.AddState("Death2", clips.Deaths[1], tag: "Dead");
        c.AddAnyStateTransition(death1).Over(0.08f).OnTrigger("Death").AddCondition(AnimatorConditionMode.Equals, 1f, "type");
        c.AddAnyStateTransition(death2).Over(0.08f).OnTrigger("Death").AddCondition(AnimatorConditionMode.NotEqual, 1f, "type");

        for (int i = 0; i < clips.HitReactions.Count; i++)
        {
            var s = c.AddState($"Reaction{i + 1}", clips.HitReactions[i], tag: "HitTag");
            foreach (var trigger in new[] { "ReactionTrigger", "ActionToReaction" })
                c.AddAnyStateTransition(s).Over(0.05f).OnTrigger(trigger)
                 .AddCondition(AnimatorConditionMode.Equals, i + 1, "ReactionNumber").CanTransitionToSelf = true;
            s.AddTransition(move).AtExitTime(0.95f).Over(0.15f);
        }
        return c;
    }
}
