using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;

namespace TitanEscape.Engine.Tweening;

/// <summary>
/// A value animated over time on the scaled clock (or the real clock with <see cref="SetUpdate"/>).
/// Made by <see cref="Tweens"/>; configure it fluently right after. A tween whose target object is
/// destroyed stops quietly. Routines can yield it.
/// </summary>
public class Tween : IAsyncOperation
{
    private readonly Action<float>? _apply;
    private Action? _onComplete;
    private Action? _onStart;
    private float _elapsed;
    private float _delay;
    private int _loopsLeft;
    private bool _yoyo;
    private bool _forward = true;
    private bool _started;

    internal Tween(float duration, Action<float>? apply, object? target)
    {
        Duration = Math.Max(0f, duration);
        _apply = apply;
        Target = target;
    }

    /// <summary>Seconds from start to end of one loop.</summary>
    public float Duration { get; }

    /// <summary>What the tween animates (used by <see cref="Tweens.Kill(object, bool)"/>); may be null.</summary>
    public object? Target { get; }

    public Ease EaseKind { get; private set; } = Ease.OutQuad;

    /// <summary>True when the tween follows the real clock and keeps running at time scale 0.</summary>
    public bool Unscaled { get; private set; }

    public bool IsDone { get; private set; }
    public float Progress => Duration <= 0f ? (IsDone ? 1f : 0f) : Math.Clamp(_elapsed / Duration, 0f, 1f);

    /// <summary>True once the tween was killed before it completed.</summary>
    public bool Killed { get; private set; }

    internal bool Attached { get; set; }

    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    public Tween SetDelay(float seconds) { _delay = Math.Max(0f, seconds); return this; }
    public Tween SetUpdate(bool unscaled) { Unscaled = unscaled; return this; }

    /// <summary>Repeats the tween; -1 loops forever. With <paramref name="yoyo"/> every other loop runs backwards.</summary>
    public Tween SetLoops(int loops, bool yoyo = false) { _loopsLeft = loops < 0 ? int.MaxValue : Math.Max(0, loops - 1); _yoyo = yoyo; return this; }

    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete)
        {
            _elapsed = Duration;
            Apply(1f);
            Finish();
            return;
        }
        Killed = true;
        IsDone = true;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; false once done.</summary>
    internal virtual bool Advance(float delta)
    {
        if (IsDone) return false;
        if (Target is EngineObject eo && !eo) { Killed = true; IsDone = true; return false; }
        if (_delay > 0f)
        {
            _delay -= delta;
            if (_delay > 0f) return true;
            delta = -_delay;
            _delay = 0f;
        }
        if (!_started) { _started = true; _onStart?.Invoke(); }
        _elapsed += delta;
        while (true)
        {
            if (_elapsed < Duration) { Apply(_elapsed / Duration); return true; }
            Apply(1f);
            if (_loopsLeft <= 0) { Finish(); return false; }
            _loopsLeft--;
            _elapsed -= Duration;
            if (_yoyo) _forward = !_forward;
            if (Duration <= 0f) { Finish(); return false; }
        }
    }

    protected virtual void ApplyProgress(float eased) => _apply?.Invoke(eased);

    private void Apply(float linear)
    {
        float t = _forward ? linear : 1f - linear;
        ApplyProgress(Easing.Evaluate(EaseKind, t));
    }

    private void Finish()
    {
        IsDone = true;
        _onComplete?.Invoke();
    }
}
