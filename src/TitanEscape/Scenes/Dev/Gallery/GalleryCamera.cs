using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev.Gallery;

/// <summary>Sways slowly around the gallery's focus so shading and shadows can be judged from several sides.</summary>
public sealed class GalleryCamera : Behaviour
{
    public Vector3 Focus;
    public float Distance = 16f;
    public float Height = 6.5f;
    public float SwayDegrees = 14f;
    public float Speed = 0.12f;

    protected override void LateUpdate() => Place(Time.TimeSinceStart);

    /// <summary>Puts the camera where it is at <paramref name="time"/> seconds.</summary>
    public void Place(float time)
    {
        float yaw = MathF.Sin(time * Speed) * SwayDegrees * MathF.PI / 180f;
        Transform.Position = Focus + new Vector3(MathF.Sin(yaw) * Distance, Height, -MathF.Cos(yaw) * Distance);
        Transform.LookAt(Focus);
    }
}
