using System.Numerics;
using Jitter2.LinearMath;

namespace TitanEscape.Physics;

/// <summary>
/// Converts between the engine's System.Numerics values and Jitter's own vector and quaternion types.
/// <para>Handedness: the engine is left-handed (+X right, +Y up, +Z forward) and Jitter is usually drawn
/// right-handed, but neither the dynamics nor the geometry depend on how axes are drawn: vectors,
/// quaternions (both x, y, z, w with the Hamilton product), cross products and torques use the same formulas
/// component by component in both libraries. So values are copied component for component, with no axis flipped
/// and no sign changed, and every result means the same thing on both sides. Never flip Z here.</para>
/// </summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>A rotation as a Jitter matrix (built by Jitter from the quaternion, so its layout convention is Jitter's).</summary>
    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());
}
