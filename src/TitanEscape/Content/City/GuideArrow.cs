using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Missions;

namespace TitanEscape.Content.City;

/// <summary>The guide arrow of the levels: floats over the hero's head and points at the goal its <see cref="TargetPod"/> holds.</summary>
public static class GuideArrow
{
    /// <summary>
    /// Builds the arrow <paramref name="height"/> metres over <paramref name="hero"/>, its head <paramref name="reach"/>
    /// metres out from him toward the goal, hidden while the goal is within <paramref name="hideWithin"/> metres (0: never);
    /// returns the object that carries the <see cref="TargetPod"/>.
    /// </summary>
    public static GameObject Build(Transform hero, bool visible = true, float height = 2.55f, float reach = 0f, float hideWithin = 0f)
    {
        var mount = new GameObject("ArrowMount");
        mount.Transform.SetParent(hero, worldPositionStays: false);
        mount.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var bob = mount.AddComponent<Spinner>();
        bob.degreesPerSecond = 0f;
        bob.bob = 0.08f;

        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(mount.Transform, worldPositionStays: false);
        var paint = CityKit.Paint(Color.FromHex("#FFC21A"), Color.FromHex("#B06A00"));
        // A flat arrow, so its top shows from the camera behind the hero.
        var shaft = CityKit.Part("shaft", arrow.Transform, MeshFactory.BevelledBox(new Vector3(0.2f, 0.08f, 0.6f), 0.03f), paint, new Vector3(0f, 0f, reach - 0.1f));
        var head = CityKit.Part("head", arrow.Transform, MeshFactory.Cone(0.34f, 0.5f, 4), paint, new Vector3(0f, 0f, reach + 0.42f), new Vector3(90f, 0f, 0f));
        head.Transform.LocalScale = new Vector3(1f, 1f, 0.3f);
        shaft.CastShadows = false;
        head.CastShadows = false;
        arrow.AddComponent<TargetPod>().hideWithin = hideWithin;
        if (!visible) mount.SetActive(false);
        return arrow;
    }
}
