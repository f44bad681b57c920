/*
 * Derives position and rotation afresh from the time since start, so the path does not drift with
 * frame rate and Phase alone separates movers with equal settings.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev.Gallery;

/// <summary>Circles around a centre while bobbing and turning: the gallery's moving objects.</summary>
public sealed class GalleryMover : Behaviour
{
    public Vector3 Centre;
    public float Radius = 2f;
    public float Speed = 0.6f;
    public float Phase;
    public float Bob = 0.4f;

    protected override void Update()
    {
        // At speed 0.6 a lap takes 2π / 0.6, about 10.5 seconds.
        float t = Time.TimeSinceStart * Speed + Phase;
        Transform.Position = Centre + new Vector3(MathF.Cos(t) * Radius, MathF.Sin(t * 2.3f) * Bob, MathF.Sin(t) * Radius);
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(t * 1.7f, t * 0.9f, 0f);
    }
}
