using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Rigs;

/// <summary>The base clips by role (see <see cref="BaseClips"/>).</summary>
public sealed record ClipSet(
    AnimationClip Idle, AnimationClip Walk, AnimationClip Run, AnimationClip Sprint,
    AnimationClip Jump, AnimationClip Fall, AnimationClip Land, AnimationClip Fly,
    IReadOnlyList<AnimationClip> Punches, IReadOnlyList<AnimationClip> Kicks,
    IReadOnlyList<AnimationClip> HitReactions, AnimationClip BodyHit, IReadOnlyList<AnimationClip> Deaths)
{
    /// <summary>Every clip, locomotion first.</summary>
    public IEnumerable<AnimationClip> All =>
        new[] { Idle, Walk, Run, Sprint, Jump, Fall, Land, Fly }.Concat(Punches).Concat(Kicks).Concat(HitReactions).Append(BodyHit).Concat(Deaths);

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? Find(string name) => All.FirstOrDefault(c => c.Name == name);
}
