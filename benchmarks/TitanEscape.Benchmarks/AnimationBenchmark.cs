using System.Numerics;
using BenchmarkDotNet.Attributes;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;

namespace TitanEscape.Benchmarks;

/// <summary>
/// Animator and rig update of 30 fighters: each frame every animator runs its state machine, samples its clips
/// (locomotion blends two gaits; one fighter a frame starts an attack, so several cross-fade at any time) and
/// writes 17 bones; root motion moves them. Goal: ≤ 0.5 ms a frame.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private GameEngine _engine = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new Engine.Runtime.EngineOptions { Seed = 1 });
        var looks = Content.Heroes.HeroCatalog.All.Select(Content.Heroes.HeroSkeletons.Small).Concat(CharacterLooks.Civilians).Append(CharacterLooks.Guard).Append(CharacterLooks.Gangster).ToArray();
        for (int i = 0; i < 30; i++)
        {
            var ch = RigBuilder.Build($"fighter{i}", looks[i % looks.Length], new RigOptions
            {
                ApplyRootMotion = true,
                Position = new Vector3(i % 6 * 3f, 0f, i / 6 * 3f),
            });
            ch.Animator.SetFloat("Speed", i % 3 == 0 ? 0f : 0.5f + i * 0.2f);
            _animators.Add(ch.Animator);
        }
        _engine.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Description = "animator + rig update, 30 fighters (one engine frame)")]
    public void Frame()
    {
        var a = _animators[_frame++ % _animators.Count];
        a.SetInteger("HitNumber", 1 + _frame % 6);
        a.SetTrigger("HitTrigger");
        _engine.Step(1.0 / 60.0);
    }
}
