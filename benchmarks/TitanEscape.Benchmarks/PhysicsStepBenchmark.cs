using System.Numerics;
using BenchmarkDotNet.Attributes;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Physics;
using TitanEscape.Keys;

namespace TitanEscape.Benchmarks;

/// <summary>
/// One physics step (0.02 s) of a busy level: 200 props (boxes and balls) scattered and piled on a floor
/// with walls, and 30 characters (capsules with rotation locks) walking in circles through them, each given
/// its walking velocity before the step like a character controller does. With sleeping allowed, props
/// nobody touches rest; with it off every body is simulated every step (the worst case). The game steps
/// single-threaded; the multithreaded rows show what Jitter's worker threads would buy.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private GameEngine _engine = null!;
    private JitterPhysics _physics = null!;
    private readonly List<Rigidbody> _characters = new();
    private float _time;

    [Params(true, false)]
    public bool AllowSleeping { get; set; }

    [Params(false, true)]
    public bool MultiThreaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new Engine.Runtime.EngineOptions { Seed = 1 });
        _physics = JitterPhysics.Install(_engine);
        _physics.AllowSleeping = AllowSleeping;
        _physics.MultiThreaded = MultiThreaded;
        var random = new Random(7);

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        for (int i = 0; i < 4; i++)
        {
            var wall = new GameObject($"Wall{i}");
            float angle = i * MathF.PI / 2f;
            wall.Transform.Position = new Vector3(MathF.Cos(angle) * 40f, 1.5f, MathF.Sin(angle) * 40f);
            wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 80f);
        }

        for (int i = 0; i < 200; i++)
        {
            // piles of four in a ring the characters walk through
            float angle = (i / 4) * MathF.Tau / 50f;
            var go = new GameObject($"Prop{i}");
            go.Transform.Position = new Vector3(MathF.Cos(angle) * 12f + (float)random.NextDouble(), 0.5f + (i % 4) * 1.05f, MathF.Sin(angle) * 12f);
            if (i % 3 == 0) go.AddComponent<SphereCollider>().Radius = 0.4f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
            go.AddComponent<Rigidbody>().Mass = 5f + i % 10;
        }

        for (int i = 0; i < 30; i++)
        {
            float angle = i * MathF.Tau / 30f;
            var go = new GameObject($"Character{i}") { Layer = GameLayers.Enemy };
            go.Transform.Position = new Vector3(MathF.Cos(angle) * 12f, 0f, MathF.Sin(angle) * 12f);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 70f;
            rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            _characters.Add(rb);
        }

        for (int i = 0; i < 150; i++) Step(); // props land, piles settle, characters get going
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _physics.Dispose();
        _engine.Dispose();
    }

    [Benchmark(Description = "physics step, 200 props + 30 characters")]
    public void Step()
    {
        _engine.MakeCurrent();
        _time += 0.02f;
        for (int i = 0; i < _characters.Count; i++)
        {
            var rb = _characters[i];
            float heading = _time * 0.5f + i;
            var v = rb.Velocity;
            rb.Velocity = new Vector3(MathF.Cos(heading) * 3f, v.Y, MathF.Sin(heading) * 3f);
        }
        _physics.Step(0.02f);
    }
}
