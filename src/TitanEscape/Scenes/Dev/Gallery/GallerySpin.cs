using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev.Gallery;

/// <summary>Turns its object about the world's up axis, so faceting and shading show from every side.</summary>
public sealed class GallerySpin : Behaviour
{
    public float DegreesPerSecond = 20f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime, Space.World);
}
