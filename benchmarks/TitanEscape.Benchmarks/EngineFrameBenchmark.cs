/*
 * Times one `Step` call on an engine that was filled once with 1000 objects, so the result is the
 * frame loop's cost plus a tiny Update body on each.
 */
using BenchmarkDotNet.Attributes;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Benchmarks;

/// <summary>One frame of the engine loop with 1000 live behaviours that each have an Update hook.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new Engine.Runtime.EngineOptions { Seed = 1 });
        for (int i = 0; i < 1000; i++) new GameObject($"spinner{i}").AddComponent<Spinner>();
        // Ten frames run before measuring, so the first frames after creating the objects stay out
        // of the timings.
        _engine.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "frame, 1000 behaviours with Update")]
    public void Frame() => _engine.Step(1.0 / 60.0);

    public sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += 90f * Engine.Timing.Time.DeltaTime;
    }
}
