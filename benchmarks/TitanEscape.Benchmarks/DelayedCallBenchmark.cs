using BenchmarkDotNet.Attributes;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Benchmarks;

/// <summary>Scheduling and firing delayed calls with 10,000 already pending.</summary>
[MemoryDiagnoser]
public class DelayedCallBenchmark
{
    private GameEngine _engine = null!;
    private Receiver _receiver = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new Engine.Runtime.EngineOptions { Seed = 1 });
        _receiver = new GameObject("receiver").AddComponent<Receiver>();
        _engine.RunFrames(1);
        for (int i = 0; i < 10_000; i++) _receiver.Invoke(nameof(Receiver.Tick), 1000f + i);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>Schedules one call due now and runs a frame that fires it, with 10,000 others waiting.</summary>
    [Benchmark(Description = "schedule + fire one call among 10,000 pending")]
    public void ScheduleAndFire()
    {
        _receiver.Invoke(nameof(Receiver.Tick), 0f);
        _engine.Step(1.0 / 60.0);
    }

    public sealed class Receiver : Behaviour
    {
        public int Count;
        public void Tick() => Count++;
    }
}
