using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Heroes;

/// <summary>The rig's base clips the hero's state machine plays.</summary>
public sealed record HeroClipSet(
    AnimationClip Idle, AnimationClip Walk, AnimationClip Run, AnimationClip Sprint,
    AnimationClip Jump, AnimationClip Fall, AnimationClip Land, AnimationClip Fly,
    AnimationClip Punch1, AnimationClip Punch2, AnimationClip Punch3,
    AnimationClip Kick1, AnimationClip Kick2, AnimationClip Kick3,
    AnimationClip BodyHit, AnimationClip Death)
{
    /// <summary>The rig's standard set: the straight mid kick is its first kick.</summary>
    public static HeroClipSet Standard => FromBase(BaseClips.Standard);

    public static HeroClipSet FromBase(ClipSet set) => new(
        set.Idle, set.Walk, set.Run, set.Sprint, set.Jump, set.Fall, set.Land, set.Fly,
        set.Punches[0], set.Punches[1], set.Punches[2], set.Kicks[0], set.Kicks[1], set.Kicks[2],
        set.BodyHit, set.Deaths[0]);
}
