using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Runtime;
using TitanEscape.Physics;
using TitanEscape.Session;

namespace TitanEscape.Tests.Combat;

/// <summary>
/// A bare world with physics for hits: characters with a health manager and hit boxes, and strikers whose
/// fists are armed trigger spheres that carry a damage giver, moved into a box and stepped.
/// </summary>
internal sealed class CombatFixture : IDisposable
{
    public CombatFixture()
    {
        Engine = new GameEngine(new EngineOptions { Seed = 3 });
        Physics = JitterPhysics.Install(Engine);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
    }

    public GameEngine Engine { get; }
    public JitterPhysics Physics { get; }

    /// <summary>A character at <paramref name="at"/>, facing +Z, with a chest box and a head box.</summary>
    public HealthManager Character(string name, string tag, Vector3 at, int hp = 100, bool hitTransform = true)
    {
        HealthManager health;
        using (EngineObject.BeginWiring())
        {
            var root = new GameObject(name) { Tag = tag };
            root.Transform.Position = at;
            root.AddComponent<Rigidbody>().IsKinematic = true;
            var body = root.AddComponent<CapsuleCollider>();
            body.Radius = 0.3f;
            body.Height = 1.8f;
            body.Center = new Vector3(0f, 0.9f, 0f);
            Box(root, "ChestBox", new Vector3(0f, 1.3f, 0f));
            Box(root, "HeadBox", new Vector3(0f, 1.75f, 0f));
            if (hitTransform)
            {
                var knock = new GameObject("Hittransform").Transform;
                knock.SetParent(root.Transform, worldPositionStays: false);
                knock.LocalPosition = new Vector3(0f, 0f, -0.6f);
            }
            health = root.AddComponent<HealthManager>();
            health.HP = hp;
        }
        Engine.RunFrames(1);
        return health;
    }

    /// <summary>A fist of <paramref name="owner"/> (a trigger sphere tagged "Hit"), parked far away and unarmed.</summary>
    public Collider Fist(GameObject owner, int damage, string name = "fist")
    {
        var fist = new GameObject(name) { Tag = "Hit" };
        fist.Transform.SetParent(owner.Transform, worldPositionStays: false);
        fist.Transform.Position = new Vector3(40f, 10f, 40f);
        var sphere = fist.AddComponent<SphereCollider>();
        sphere.Radius = 0.12f;
        sphere.IsTrigger = true;
        sphere.Enabled = false;
        fist.AddComponent<damageGiver>().DamageToGive = damage;
        return sphere;
    }

    /// <summary>Arms <paramref name="fists"/>, puts each at its point for a few steps, then parks and disarms them.</summary>
    public void Strike(params (Collider Fist, Vector3 At)[] fists)
    {
        foreach (var (fist, at) in fists)
        {
            fist.Transform.Position = at;
            fist.Enabled = true;
        }
        Steps(3);
        foreach (var (fist, _) in fists)
        {
            fist.Transform.Position = new Vector3(40f, 10f, 40f);
            fist.Enabled = false;
        }
        Steps(2);
    }

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Engine.Step(Engine.Clock.FixedDeltaTime);
    }

    public void Seconds(double s) => Engine.RunSeconds(s);

    public void Dispose()
    {
        Physics.Dispose();
        Engine.Dispose();
    }

    private static void Box(GameObject root, string name, Vector3 at)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(root.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = at;
        var c = box.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.4f, 0.4f, 0.3f);
        c.IsTrigger = true;
        box.AddComponent<HitBoxEnemy>().parentobj = root;
    }
}
