using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Physics;

namespace TitanEscape.Tests.Physics;

/// <summary>A tiny physics world on the test's thread: an engine with Jitter installed, and builders for bodies.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        TestLayers.Define();
        Engine = new GameEngine(new EngineOptions { BuildTable = new SceneBuildTable(), Seed = 3 });
        Physics = JitterPhysics.Install(Engine);
    }

    public GameEngine Engine { get; }

    public JitterPhysics Physics { get; }

    /// <summary>Runs physics steps of 0.02 s through the engine's frame loop (50 steps = 1 s).</summary>
    public void Steps(int count)
    {
        // frames of exactly one fixed step keep step counts readable
        for (int i = 0; i < count; i++) Engine.Step(Engine.Clock.FixedDeltaTime);
    }

    /// <summary>A static floor: top face at y = 0, 100 m across.</summary>
    public BoxCollider Floor(int layer = Layers.Default) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f), layer);

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var box = Placed(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = Layers.Default, bool trigger = false)
    {
        var sphere = Placed(name, position, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>Adds a dynamic body to a collider's object.</summary>
    public static Rigidbody Body(Collider collider, float mass = 1f)
    {
        var rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>An upright character: a 1.8-m capsule (feet at the origin) on a body locked against tipping over.</summary>
    public Rigidbody Character(string name, Vector3 feet, int layer = Layers.Default)
    {
        var go = Placed(name, feet, layer);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 70f;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        return rb;
    }

    private static GameObject Placed(string name, Vector3 position, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go;
    }

    public void Dispose()
    {
        Physics.Dispose();
        Engine.Dispose();
    }
}

/// <summary>Writes every collision and trigger hook it receives into a journal, with the collisions themselves.</summary>
internal sealed class ContactJournal : Behaviour
{
    public List<string> Lines { get; } = new();
    public List<Collision> Collisions { get; } = new();

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnCollisionEnter(Collision c) { Lines.Add($"CollisionEnter:{c.GameObject.Name}"); Collisions.Add(c); }
    protected override void OnCollisionStay(Collision c) => Lines.Add($"CollisionStay:{c.GameObject.Name}");
    protected override void OnCollisionExit(Collision c) => Lines.Add($"CollisionExit:{c.GameObject.Name}");
    protected override void OnTriggerEnter(Collider other) => Lines.Add($"TriggerEnter:{other.GameObject.Name}");
    protected override void OnTriggerStay(Collider other) => Lines.Add($"TriggerStay:{other.GameObject.Name}");
    protected override void OnTriggerExit(Collider other) => Lines.Add($"TriggerExit:{other.GameObject.Name}");
}
