using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// A perspective view of the world from its object's pose, looking along the object's forward (+Z).
/// Of the enabled cameras on active objects, the one with the highest <see cref="Depth"/> renders (on a tie,
/// the one enabled last), so a cut-scene camera with a higher depth takes over from the main camera while it
/// is enabled. Screen points are pixels with the origin at the top-left, as the mouse reports them.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view, degrees (60 by default; clamped to 1 … 179 when drawn).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance, metres (0.3 by default).</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance, metres (1000 by default).</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Priority among enabled cameras: the highest renders.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    /// <summary>Background for <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.24f, 0.32f);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in RenderWorld.Current.Cameras)
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>The camera that renders now (see the class summary), or null.</summary>
    public static Camera? Current => RenderWorld.Current.ActiveCamera;

    /// <summary>Screen width in pixels.</summary>
    public int PixelWidth => RenderWorld.Current.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public int PixelHeight => RenderWorld.Current.ScreenHeight;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => PixelHeight <= 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (row vectors; the camera looks along +Z in its own space, +Y up, +X right).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Where a world point appears: x, y in pixels from the top-left corner, z the distance in front of the
    /// camera in metres (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        float f = 1f / MathF.Tan(ClampedFov * MathUtil.Deg2Rad * 0.5f);
        float z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        float ndcX = p.X * f / Aspect / z;
        float ndcY = p.Y * f / z;
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, p.Z);
    }

    /// <summary>The ray from the camera through a screen point (pixels, top-left origin): origin on the near plane, unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        float f = MathF.Tan(ClampedFov * MathUtil.Deg2Rad * 0.5f);
        float ndcX = screen.X / Math.Max(PixelWidth, 1) * 2f - 1f;
        float ndcY = 1f - screen.Y / Math.Max(PixelHeight, 1) * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * f * Aspect, ndcY * f, 1f));
        var dir = Vector3.Transform(local, Transform.Rotation);
        return (Transform.Position + dir * (NearClipPlane / local.Z), dir);
    }

    internal float ClampedFov => Math.Clamp(FieldOfView, 1f, 179f);

    internal override void OnActivityChanged(bool activeAndEnabled)
    {
        if (activeAndEnabled) RenderWorld.Current.Add(this);
        else RenderWorld.Current.Remove(this);
    }

    internal override void OnRemoved()
    {
        if (GameEngine.Current is { } engine) engine.RenderWorld.Remove(this);
    }
}
