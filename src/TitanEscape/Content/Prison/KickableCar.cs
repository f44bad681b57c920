using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The patrol car of the road that a straight kick blows up: the root (tagged "TrafficCar") carries the body and
/// the chassis; its panels, wheels and light bar sit three levels down (root / "Model" / "Body" / part), each a
/// kinematic piece tagged "Trafficcarparts" that a blast tears off and throws. Parked, it is held in place
/// (kinematic) so walkers do not shove it; the kick lets it go.
/// </summary>
public static class KickableCar
{
    public const float Mass = 1500f;

    private static Material Paint(string name, string hex, string? glow = null) =>
        new(name, Color.FromHex(hex)) { Emission = glow is null ? Color.Black : Color.FromHex(glow) };

    private static readonly Lazy<Dictionary<string, Material>> Paints = new(() => new()
    {
        ["white"] = Paint("kickCarWhite", "#E6EAEE"),
        ["blue"] = Paint("kickCarBlue", "#2A58A6"),
        ["glass"] = Paint("kickCarGlass", "#1C222E"),
        ["tyre"] = Paint("kickCarTyre", "#141414"),
        ["under"] = Paint("kickCarUnder", "#2A2C30"),
        ["red"] = Paint("kickCarRed", "#E03A2E", "#701810"),
        ["lamp"] = Paint("kickCarLamp", "#2E6AE0", "#102870"),
    });

    /// <summary>The car at <paramref name="at"/> heading <paramref name="yaw"/> degrees.</summary>
    public static GameObject Build(string name, Transform parent, Vector3 at, float yaw)
    {
        var p = Paints.Value;
        var car = new GameObject(name) { Tag = Kickcollidercontrols.CarTag };
        car.Transform.SetParent(parent);
        car.Transform.Position = at;
        car.Transform.Rotation = MathUtil.FromEuler(0f, yaw, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.IsKinematic = true;
        var chassis = car.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(1.9f, 0.9f, 4.4f);
        chassis.Center = new Vector3(0f, 0.65f, 0f);
        Look(car.Transform, "chassis", new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.35f, 4.2f), p["under"]);

        var model = new GameObject("Model").Transform;
        model.SetParent(car.Transform, worldPositionStays: false);
        var shell = new GameObject("Body").Transform;
        shell.SetParent(model, worldPositionStays: false);
        Piece(shell, "hood", new Vector3(0f, 0.78f, 1.45f), new Vector3(1.88f, 0.34f, 1.5f), p["white"]);
        Piece(shell, "boot", new Vector3(0f, 0.78f, -1.6f), new Vector3(1.88f, 0.34f, 1.2f), p["white"]);
        Piece(shell, "doorL", new Vector3(-0.92f, 0.8f, -0.1f), new Vector3(0.1f, 0.6f, 1.9f), p["blue"]);
        Piece(shell, "doorR", new Vector3(0.92f, 0.8f, -0.1f), new Vector3(0.1f, 0.6f, 1.9f), p["blue"]);
        Piece(shell, "cabin", new Vector3(0f, 1.35f, -0.2f), new Vector3(1.6f, 0.6f, 2.1f), p["glass"]);
        Piece(shell, "roof", new Vector3(0f, 1.68f, -0.2f), new Vector3(1.5f, 0.08f, 1.9f), p["white"]);
        Piece(shell, "lightRed", new Vector3(-0.35f, 1.8f, -0.1f), new Vector3(0.6f, 0.16f, 0.3f), p["red"]);
        Piece(shell, "lightBlue", new Vector3(0.35f, 1.8f, -0.1f), new Vector3(0.6f, 0.16f, 0.3f), p["lamp"]);
        Piece(shell, "bumper", new Vector3(0f, 0.5f, 2.22f), new Vector3(1.9f, 0.22f, 0.16f), p["under"]);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.9f : 0.9f, z = i < 2 ? -1.4f : 1.4f;
            var wheel = Piece(shell, $"wheel{i}", new Vector3(x, 0.36f, z), new Vector3(0.3f, 0.72f, 0.72f), p["tyre"], MeshFactory.Cylinder(0.36f, 0.3f, 10));
            wheel.LocalRotation = MathUtil.FromEuler(0f, 0f, 90f);
        }
        return car;
    }

    /// <summary>A piece that a blast can tear off: its look, a trigger box and a kinematic body.</summary>
    private static Transform Piece(Transform shell, string name, Vector3 at, Vector3 size, Material m, Mesh? mesh = null)
    {
        var r = MeshRenderer.Create(name, mesh ?? MeshFactory.BevelledBox(size, 0.05f), m, shell);
        r.GameObject.Tag = MyExplosion.CarPartTag;
        r.Transform.LocalPosition = at;
        var box = r.GameObject.AddComponent<BoxCollider>();
        box.Size = mesh is null ? size : new Vector3(0.72f, 0.3f, 0.72f);
        box.IsTrigger = true;
        var piece = r.GameObject.AddComponent<Rigidbody>();
        piece.IsKinematic = true;
        piece.Mass = 30f;
        return r.Transform;
    }

    private static void Look(Transform parent, string name, Vector3 at, Vector3 size, Material m)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(size, 0.04f), m, parent);
        r.Transform.LocalPosition = at;
    }
}
