using System.Runtime.CompilerServices;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// Per-engine list of live animators, evaluated once a frame from <see cref="GameEngine.PostLateUpdate"/>: after
/// every Update and LateUpdate, before rendering. Parameters set and triggers fired in Update therefore act in the
/// same frame, and root motion moves bodies for the next physics step.
/// </summary>
internal sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<GameEngine, AnimationSystem> Table = new();
    private readonly GameEngine _engine;
    private readonly List<Animator> _animators = new();
    private Animator[] _batch = new Animator[16];

    private AnimationSystem(GameEngine engine)
    {
        _engine = engine;
        engine.PostLateUpdate += Run;
    }

    public static AnimationSystem For(GameEngine engine) => Table.GetValue(engine, static e => new AnimationSystem(e));

    public int Count => _animators.Count;

    public void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    public void Remove(Animator a) => _animators.Remove(a);

    private void Run()
    {
        int n = _animators.Count;
        if (n == 0) return;
        if (_batch.Length < n) _batch = new Animator[Math.Max(n, _batch.Length * 2)];
        _animators.CopyTo(_batch);
        float dt = _engine.Clock.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = _batch[i];
            _batch[i] = null!;
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            try { a.Evaluate(dt); }
            catch (Exception ex) { _engine.Log.Error($"Animator on '{a.GameObject.Name}' failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}
