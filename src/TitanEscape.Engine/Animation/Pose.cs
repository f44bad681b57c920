using System.Numerics;

namespace TitanEscape.Engine.Animation;

/// <summary>A sampled pose: every bone's local rotation, the hips' offset and the root motion rates.</summary>
internal sealed class Pose
{
    public readonly Quaternion[] Rotations = new Quaternion[HumanBones.Count];
    public Vector3 HipOffset;
    /// <summary>Character-space velocity, m/s at unit scale and playback speed 1.</summary>
    public Vector3 RootVelocity;
    /// <summary>Turn rate about +Y, degrees per second (positive turns toward +X).</summary>
    public float TurnRate;

    public void Clear()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipOffset = Vector3.Zero;
        RootVelocity = Vector3.Zero;
        TurnRate = 0f;
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps this, 1 takes the other).</summary>
    public void BlendToward(Pose other, float weight)
    {
        if (weight <= 0f) return;
        if (weight >= 1f) { CopyFrom(other); return; }
        for (int i = 0; i < Rotations.Length; i++) Rotations[i] = Nlerp(Rotations[i], other.Rotations[i], weight);
        HipOffset = Vector3.Lerp(HipOffset, other.HipOffset, weight);
        RootVelocity = Vector3.Lerp(RootVelocity, other.RootVelocity, weight);
        TurnRate += (other.TurnRate - TurnRate) * weight;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        HipOffset = other.HipOffset;
        RootVelocity = other.RootVelocity;
        TurnRate = other.TurnRate;
    }

    /// <summary>Normalised lerp along the shorter arc: cheap and smooth enough for blending nearby poses.</summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
    }
}
