using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Content.Rigs;

/// <summary>Writes whole-body poses into a clip as keys: every bone and the hips get a key at each pose time.</summary>
internal sealed class ClipBuilder
{
    private readonly AnimationClip _clip;

    public ClipBuilder(string name, float length, bool loop) => _clip = new AnimationClip(name, length, loop);

    /// <summary>The pose at <paramref name="time"/>, reached from the previous key along <paramref name="ease"/>.</summary>
    public ClipBuilder At(float time, RigPose pose, Ease ease = Ease.InOutSine)
    {
        for (int i = 0; i < HumanBones.Count; i++) _clip.Key((HumanBone)i, time, pose[(HumanBone)i], ease);
        _clip.HipKey(time, pose.HipOffset, ease);
        return this;
    }

    public ClipBuilder Mark(string name, float time)
    {
        _clip.Mark(name, time);
        return this;
    }

    public ClipBuilder Root(float forward, float side = 0f, float turn = 0f)
    {
        _clip.RootVelocity = new System.Numerics.Vector3(side, 0f, forward);
        _clip.RootTurnRate = turn;
        return this;
    }

    public AnimationClip Build() => _clip;
}
