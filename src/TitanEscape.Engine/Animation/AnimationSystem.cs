namespace TitanEscape.Engine.Animation;

/// <summary>
/// The engine's live animators (<see cref="GameEngine.Animation"/>), evaluated once a frame by the frame step: after
/// every Update and LateUpdate, before layout, audio and rendering. Parameters set and triggers fired in Update therefore act in the
/// same frame, and root motion moves bodies for the next physics step.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine _engine;
    private readonly List<Animator> _animators = new();
    private Animator[] _batch = new Animator[16];

    internal AnimationSystem(GameEngine engine) => _engine = engine;

    /// <summary>Animators registered (live ones and those waiting to be dropped).</summary>
    public int Count => _animators.Count;

    internal void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a) => _animators.Remove(a);

    /// <summary>Evaluates every live animator for this frame (the frame step calls it).</summary>
    internal void Run()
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
