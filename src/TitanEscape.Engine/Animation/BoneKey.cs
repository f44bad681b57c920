using System.Numerics;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Engine.Animation;

/// <summary>A keyframe: a bone's rotation at a clip time, reached from the previous key along <see cref="Ease"/>.</summary>
public readonly record struct BoneKey(float Time, Quaternion Rotation, Ease Ease) : ITimedKey;
