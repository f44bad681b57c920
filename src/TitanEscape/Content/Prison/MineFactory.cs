/*
 * Assembles a mine from a root object that carries the trigger and the detector, with the casing,
 * cap and glowing eye as child meshes. The root is placed on the ground first, and the children
 * are then stacked by local height. The detector is added last, once the trigger exists, and is
 * returned so the caller can reach it.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;
using TitanEscape.Missions;

namespace TitanEscape.Content.Prison;

/// <summary>A land mine half buried in the yard: a dull steel disc with a blinking red eye, set off by the hero's touch.</summary>
public static class MineFactory
{
    /// <summary>
    /// Created on first use, then shared by all mines, so changing this material at run time
    /// recolours every one.
    /// </summary>
    private static readonly Lazy<Material> Casing = new(() => new Material("mineCasing", Color.FromHex("#3B3F36")));
    private static readonly Lazy<Material> Eye = new(() => new Material("mineEye", Color.FromHex("#FF3020")) { Emission = Color.FromHex("#C01808") });

    public static GenomeCollisionDetector Build(string name, Transform parent, Vector3 at)
    {
        var mine = new GameObject(name);
        mine.Transform.SetParent(parent);
        // The height of the given position is ignored: the root stands at world height 0.
        mine.Transform.Position = new Vector3(at.X, 0f, at.Z);
        var disc = MeshRenderer.Create("casing", MeshFactory.Cylinder(0.42f, 0.1f, 14), Casing.Value, mine.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var cap = MeshRenderer.Create("cap", MeshFactory.Cylinder(0.18f, 0.06f, 10), Casing.Value, mine.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var eye = MeshRenderer.Create("eye", MeshFactory.Sphere(0.05f, 8, 6), Eye.Value, mine.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        var light = eye.GameObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#FF3020");
        light.Range = 2.5f;
        // The light starts dark.
        light.Intensity = 0f;
        light.Shadows = LightShadows.None;
        eye.GameObject.AddComponent<FlickeringLightBlink>();
        // With radius 0.55 the trigger reaches 0.13 beyond the 0.42 casing.
        var trigger = mine.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.55f;
        trigger.Height = 1.2f;
        trigger.Center = new Vector3(0f, 0.3f, 0f);
        return mine.AddComponent<GenomeCollisionDetector>();
    }
}
