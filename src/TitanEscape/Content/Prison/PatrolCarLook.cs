/*
 * Builds a parked car out of box parts and four cylinder wheels under one root, then returns it
 * with the obstacle that marks its footprint for navigation. Part places each box and tints its
 * mesh when a paint colour is given. The root alone carries a collider, one box standing in for
 * the whole shape.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Prison;

/// <summary>A low-poly patrol car of our own: white body with a blue band, dark cabin glass, a red-blue light bar.</summary>
public static class PatrolCarLook
{
    public static readonly Vector3 BodySize = new(1.9f, 0.8f, 4.4f);

    /// <summary>
    /// These are vertex tints for the white material, not materials themselves.
    /// </summary>
    private static readonly Color Body = Color.FromHex("#E8ECF0"), Band = Color.FromHex("#2C5AA8"), Glass = Color.FromHex("#1E2430"), Tyre = Color.FromHex("#151515");

    // The paint rides in vertex colours on one white material (the cars merge with the rest); the lights glow on their own.
    private static readonly Lazy<Material[]> Paints = new(() =>
    [
        new Material("carPaint", Color.White),
        new Material("carRed", Color.FromHex("#E03A2E")) { Emission = Color.FromHex("#701810") },
        new Material("carBlue", Color.FromHex("#2E6AE0")) { Emission = Color.FromHex("#102870") },
    ]);

    /// <summary>The car as it stands, and what it blocks on the navigation mesh.</summary>
    public readonly record struct Made(GameObject Car, NavObstacle Footprint);

    /// <summary>
    /// The position and yaw set the car's pose relative to its parent, and the same values go to
    /// the obstacle without the parent's transform applied.
    /// </summary>
    public static Made Build(string name, Transform parent, Vector3 at, float yaw)
    {
        var p = Paints.Value;
        var car = new GameObject(name);
        car.Transform.SetParent(parent);
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = MathUtil.FromEuler(0f, yaw, 0f);
        var t = car.Transform;
        Part("body", t, new Vector3(0f, 0.65f, 0f), BodySize, p[0], Body);
        // Wider than the body by 0.02 on each side but 0.05 shorter at each end, so the band shows
        // along the flanks and stays hidden at nose and tail.
        Part("band", t, new Vector3(0f, 0.72f, 0f), new Vector3(1.94f, 0.18f, 4.3f), p[0], Band);
        Part("cabin", t, new Vector3(0f, 1.35f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f), p[0], Glass);
        Part("roof", t, new Vector3(0f, 1.68f, -0.2f), new Vector3(1.5f, 0.08f, 2f), p[0], Body);
        Part("lightRed", t, new Vector3(-0.35f, 1.8f, -0.1f), new Vector3(0.6f, 0.16f, 0.3f), p[1], null);
        Part("lightBlue", t, new Vector3(0.35f, 1.8f, -0.1f), new Vector3(0.6f, 0.16f, 0.3f), p[2], null);
        for (int i = 0; i < 4; i++)
        {
            // Parity picks the side and the first pair sits at the rear: wheel 0 is at (-0.9,
            // -1.4), wheel 3 at (0.9, 1.4).
            float x = i % 2 == 0 ? -0.9f : 0.9f, z = i < 2 ? -1.4f : 1.4f;
            var wheel = MeshRenderer.Create($"wheel{i}", PrisonPalette.Tint(MeshFactory.Cylinder(0.36f, 0.3f, 10), Tyre), p[0], t);
            wheel.Transform.LocalPosition = new Vector3(x, 0.36f, z);
            // Turns the cylinder's upright axis sideways to make an axle; its radius equals the
            // 0.36 mounting height, so the wheel just touches the ground.
            wheel.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, 90f);
            wheel.IsStatic = true;
        }
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.9f, 1.7f, 4.4f);
        box.Center = new Vector3(0f, 0.85f, 0f);
        // The obstacle is 0.2 wider and longer than the collider, leaving 0.1 of clearance on each
        // side.
        return new Made(car, NavObstacle.Box(at + new Vector3(0f, 0.85f, 0f), new Vector3(2.1f, 1.7f, 4.6f), yaw));
    }

    private static void Part(string name, Transform parent, Vector3 at, Vector3 size, Material m, Color? paint)
    {
        var mesh = MeshFactory.BevelledBox(size, 0.06f);
        // Without a paint colour the mesh stays untinted and the material alone gives the colour,
        // as for the two lights.
        var r = MeshRenderer.Create(name, paint is { } c ? PrisonPalette.Tint(mesh, c) : mesh, m, parent);
        r.Transform.LocalPosition = at;
        r.IsStatic = true;
    }
}
