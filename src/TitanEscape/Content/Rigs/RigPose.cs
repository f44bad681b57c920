using System.Numerics;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// A whole-body pose for authoring: Euler rotations (degrees) per bone and the hips offset (metres). Bones not
/// named stay at rest. Immutable: <see cref="With(HumanBone, float, float, float)"/> returns a changed copy.
/// </summary>
public sealed class RigPose
{
    private readonly Vector3[] _euler = new Vector3[HumanBones.Count];

    private RigPose() { }

    /// <summary>Standing at rest.</summary>
    public static RigPose Rest { get; } = new();

    public Vector3 HipOffset { get; private init; }

    public Vector3 this[HumanBone bone] => _euler[(int)bone];

    public RigPose With(HumanBone bone, float x, float y = 0f, float z = 0f)
    {
        var p = Copy();
        p._euler[(int)bone] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>Adds to a bone's angles.</summary>
    public RigPose Plus(HumanBone bone, float x, float y = 0f, float z = 0f)
    {
        var p = Copy();
        p._euler[(int)bone] += new Vector3(x, y, z);
        return p;
    }

    /// <summary>The same pose with the hips moved off rest (metres at unit scale: X right, Y up, Z forward).</summary>
    public RigPose Hips(float x, float y, float z) => new(_euler, new Vector3(x, y, z));

    /// <summary>The same pose with left and right swapped (yaw and roll change sign).</summary>
    public RigPose Mirrored()
    {
        var e = new Vector3[HumanBones.Count];
        for (int i = 0; i < e.Length; i++)
        {
            var v = _euler[(int)HumanBones.Mirror((HumanBone)i)];
            e[i] = new Vector3(v.X, -v.Y, -v.Z);
        }
        return new RigPose(e, new Vector3(-HipOffset.X, HipOffset.Y, HipOffset.Z));
    }

    private RigPose(Vector3[] euler, Vector3 hips)
    {
        Array.Copy(euler, _euler, euler.Length);
        HipOffset = hips;
    }

    private RigPose Copy() => new(_euler, HipOffset);
}
