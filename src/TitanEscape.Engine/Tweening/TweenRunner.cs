/*
 * Holds tweens in two lists: Add stages them in one, and Tick moves them to the other, advances
 * them and prunes the finished. Callbacks run inside Tick may therefore start tweens without
 * changing the list being walked. Kill only marks tweens as done; the next pruning drops them.
 */
namespace TitanEscape.Engine.Tweening;

/// <summary>Advances the running tweens once a frame, after the frame's delayed calls and routines.</summary>
public sealed class TweenRunner
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();

    internal TweenRunner(GameEngine engine) => _engine = engine;

    public int ActiveCount => _active.Count + _added.Count;

    internal Tween Add(Tween tween)
    {
        tween.Attached = true;
        _added.Add(tween);
        return tween;
    }

    internal void Remove(Tween tween)
    {
        tween.Attached = false;
        _added.Remove(tween);
        _active.Remove(tween);
    }

    /// <summary>Stops every tween of a target; with <paramref name="complete"/> each jumps to its end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        // Works on a copy, since completion callbacks may add or remove tweens; IsDone is
        // rechecked in case an earlier callback ended this one.
        foreach (var t in _active.Concat(_added).ToArray())
            if (ReferenceEquals(t.Target, target) && !t.IsDone) { t.Kill(complete); n++; }
        return n;
    }

    internal void Tick()
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        float scaled = _engine.Clock.FrameDeltaTime, unscaled = _engine.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            bool running;
            // An exception from a callback ends only its own tween, without running its completion
            // from here, and the rest still advance.
            try { running = t.Attached && t.Advance(t.Unscaled ? unscaled : scaled); }
            catch (Exception ex)
            {
                _engine.Log.Error($"Tween threw {ex.GetType().Name}: {ex.Message}");
                t.Kill();
                running = false;
            }
            if (!running) t.Attached = false;
        }
        // IsDone is tested too, to catch a tween killed by a later one after its own turn.
        _active.RemoveAll(static t => !t.Attached || t.IsDone);
    }
}
