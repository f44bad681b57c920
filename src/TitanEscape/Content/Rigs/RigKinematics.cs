using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// Forward and two-bone inverse kinematics over a <see cref="RigPose"/> for a given figure, used while authoring
/// clips: standing poses are put on the ground, and strikes aim a fist at a point. Character space: root at the
/// origin facing +Z.
/// </summary>
internal static class RigKinematics
{
    /// <summary>World (character-space) position and rotation of every bone in <paramref name="pose"/>.</summary>
    public static (Vector3[] Position, Quaternion[] Rotation) Solve(SkeletonDescription d, RigPose pose)
    {
        var pos = new Vector3[HumanBones.Count];
        var rot = new Quaternion[HumanBones.Count];
        for (int i = 0; i < HumanBones.Count; i++)
        {
            var bone = (HumanBone)i;
            var local = MathUtil.FromEuler(pose[bone]);
            var offset = d.RestOffset(bone) * d.Scale;
            if (HumanBones.Parent(bone) is { } parent)
            {
                pos[i] = pos[(int)parent] + Vector3.Transform(offset, rot[(int)parent]);
                rot[i] = Quaternion.Normalize(rot[(int)parent] * local);
            }
            else
            {
                pos[i] = offset + pose.HipOffset * d.Scale;
                rot[i] = local;
            }
        }
        return (pos, rot);
    }

    /// <summary>The pose with its hips raised or lowered so the lower foot stands on the ground.</summary>
    public static RigPose Grounded(SkeletonDescription d, RigPose pose)
    {
        var (pos, _) = Solve(d, pose);
        float lowest = MathF.Min(pos[(int)HumanBone.FootL].Y, pos[(int)HumanBone.FootR].Y);
        float drop = (lowest - d.AnkleHeight * d.Scale) / d.Scale;
        return pose.Hips(pose.HipOffset.X, pose.HipOffset.Y - drop, pose.HipOffset.Z);
    }

    /// <summary>
    /// Sets the upper arm and forearm so the centre of the fist reaches <paramref name="target"/> (character space),
    /// the elbow bending toward <paramref name="pole"/>. Out of reach, the arm points straight at the target.
    /// </summary>
    public static RigPose Reach(SkeletonDescription d, RigPose pose, bool right, Vector3 target, Vector3 pole)
    {
        var upper = right ? HumanBone.UpperArmR : HumanBone.UpperArmL;
        var lower = right ? HumanBone.LowerArmR : HumanBone.LowerArmL;
        var (pos, rot) = Solve(d, pose);
        var chest = rot[(int)HumanBone.Chest];
        var shoulder = pos[(int)upper];
        float a = d.UpperArmLength * d.Scale;
        float b = (d.ForearmLength + d.HandSize.Y * 0.5f) * d.Scale;

        var toTarget = target - shoulder;
        float dist = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);
        var dir = Vector3.Normalize(toTarget);
        // Elbow: in the plane of the target direction and the pole, at the angle the two lengths allow.
        float cosA = (a * a + dist * dist - b * b) / (2f * a * dist);
        float angleA = MathF.Acos(Math.Clamp(cosA, -1f, 1f));
        var side = pole - shoulder;
        var bendDir = Vector3.Normalize(side - Vector3.Dot(side, dir) * dir);
        var elbow = shoulder + a * (MathF.Cos(angleA) * dir + MathF.Sin(angleA) * bendDir);
        var u = Vector3.Normalize(elbow - shoulder);
        var f = Vector3.Normalize(shoulder + dir * dist - elbow);

        // In the chest's space: the upper arm's −Y runs along u and the forearm bends about its X (toward its +Z).
        var inv = Quaternion.Inverse(chest);
        var ul = Vector3.Transform(u, inv);
        var fl = Vector3.Transform(f, inv);
        var yAxis = -ul;
        var zAxis = fl - Vector3.Dot(fl, ul) * ul;
        zAxis = zAxis.LengthSquared() < 1e-10f ? Vector3.Cross(Vector3.UnitX, yAxis) : Vector3.Normalize(zAxis);
        var xAxis = Vector3.Cross(yAxis, zAxis);
        var m = new Matrix4x4(xAxis.X, xAxis.Y, xAxis.Z, 0f, yAxis.X, yAxis.Y, yAxis.Z, 0f, zAxis.X, zAxis.Y, zAxis.Z, 0f, 0f, 0f, 0f, 1f);
        var upperRot = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        float bend = MathF.Acos(Math.Clamp(Vector3.Dot(u, f), -1f, 1f)) * MathUtil.Rad2Deg;

        var e = Signed(MathUtil.ToEuler(upperRot));
        return pose.With(upper, e.X, e.Y, e.Z).With(lower, -bend);
    }

    /// <summary>World position of the centre of a fist in <paramref name="pose"/>.</summary>
    public static Vector3 Fist(SkeletonDescription d, RigPose pose, bool right)
    {
        var hand = right ? HumanBone.HandR : HumanBone.HandL;
        var (pos, rot) = Solve(d, pose);
        return pos[(int)hand] + Vector3.Transform(new Vector3(0f, -d.HandSize.Y * 0.5f * d.Scale, 0f), rot[(int)hand]);
    }

    private static Vector3 Signed(Vector3 e) => new(MathUtil.DeltaAngle(0f, e.X), MathUtil.DeltaAngle(0f, e.Y), MathUtil.DeltaAngle(0f, e.Z));
}
