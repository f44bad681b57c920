using System.Numerics;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Engine.Animation;

/// <summary>A keyframe of the hips' offset from rest (metres at unit scale), reached along <see cref="Ease"/>.</summary>
public readonly record struct OffsetKey(float Time, Vector3 Offset, Ease Ease) : ITimedKey;
