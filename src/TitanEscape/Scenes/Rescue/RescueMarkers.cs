using System.Numerics;
using TitanEscape.Content.City;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;

namespace TitanEscape.Scenes.Rescue;

/// <summary>The rescues' goal markers: a glowing ring and a beam of light over a trigger volume, and plain points.</summary>
public static class RescueMarkers
{
    private static readonly Color Glow = Color.FromHex("#3FE07A");

    /// <summary>Radius of the drop-off at the ambulance bay: a wide bay to land in.</summary>
    public const float DropOffRadius = 3.5f;

    /// <summary>Height of a ground marker's volume: tall enough to land in from the air.</summary>
    public const float GroundVolumeHeight = 16f;

    /// <summary>Half the height of an aerial marker's volume: it reaches well above and below its ring.</summary>
    public const float AerialReach = 6f;

    /// <summary>
    /// A destination marker at <paramref name="position"/>: the hero's arrival in its volume reports to the rescue
    /// and hides it. An aerial marker (flown to) is a floating ring in a column of light whose volume reaches
    /// <see cref="AerialReach"/> above and below it; a ground one is a ring on the floor. Starts hidden.
    /// </summary>
    public static GameObject Goal(string name, Vector3 position, float radius = 1.6f, bool aerial = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ring = CityKit.Part("ring", go.Transform, MeshFactory.Cylinder(radius, 0.08f, 24),
            CityKit.Paint(Glow, Glow * 0.9f), new Vector3(0f, aerial ? 0f : 0.1f, 0f), aerial ? new Vector3(90f, 0f, 0f) : null);
        ring.CastShadows = false;
        var inner = CityKit.Part("ringInner", go.Transform, MeshFactory.Cylinder(radius * 0.8f, 0.09f, 24),
            CityKit.Paint(Color.FromHex("#1E3A2A"), Color.FromHex("#0A2A14")), new Vector3(0f, aerial ? 0f : 0.1f, aerial ? 0.01f : 0f), aerial ? new Vector3(90f, 0f, 0f) : null);
        inner.CastShadows = false;
        float beamHeight = aerial ? AerialReach * 2f : 7f;
        var beam = CityKit.Part("beam", go.Transform, MeshFactory.Cylinder(radius * 0.6f, beamHeight, 16),
            CityKit.Paint(Glow.WithAlpha(0.12f), Glow * 0.25f, MaterialBlend.Additive), new Vector3(0f, aerial ? 0f : beamHeight / 2f, 0f));
        beam.CastShadows = false;
        var spin = ring.GameObject.AddComponent<Spinner>();
        spin.degreesPerSecond = 0f;
        spin.bob = aerial ? 0.15f : 0f;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = aerial ? new Vector3(radius * 2.4f, AerialReach * 2f, radius * 2.4f) : new Vector3(radius * 2f, GroundVolumeHeight, radius * 2f);
        trigger.Center = aerial ? Vector3.Zero : new Vector3(0f, GroundVolumeHeight / 2f, 0f);
        go.AddComponent<DestinationPicker>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A plain point (camera target, placement spot) with a heading.</summary>
    public static GameObject Point(string name, Vector3 position, float yaw = 0f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>
    /// A target for the follow camera: it looks at <paramref name="position"/> from the side of
    /// <paramref name="cameraSide"/> (the camera sits behind the target's heading).
    /// </summary>
    public static GameObject Shot(string name, Vector3 position, Vector3 cameraSide, Transform? parent = null)
    {
        var d = position - cameraSide;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        return Point(name, position, yaw, parent);
    }
}
