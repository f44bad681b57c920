using System.Numerics;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// The one place where engine space meets OpenGL space. The engine is left-handed (+Z forward); OpenGL is
/// right-handed (the eye looks down -Z). We mirror Z once: a model matrix is the engine's local-to-world
/// followed by the mirror, and a view matrix is mirror · engine view · mirror, so the picture is the same
/// and only triangle winding flips — meshes are uploaded with their winding reversed (see GpuMeshCache).
/// All matrices here are System.Numerics row-vector matrices (v' = v × M); Raylib and GLSL want column-vector
/// matrices, which are the transposes (<see cref="ToRaylib"/>).
/// </summary>
internal static class GlSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Engine local-to-world → GL model matrix (for vertices in engine local coordinates).</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => localToWorld * Mirror;

    /// <summary>GL view matrix of an eye at an engine pose (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var engineView);
        return Mirror * engineView * Mirror;
    }

    /// <summary>OpenGL perspective (clip z in -1 … 1), row-vector form.</summary>
    public static Matrix4x4 Perspective(float fovYRadians, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYRadians * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>OpenGL orthographic projection, row-vector form.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, -2f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>The column-vector matrix Raylib and GLSL expect.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
