namespace TitanEscape.Engine.Tweening;

/// <summary>Tweens played one after another (<see cref="Append"/>) or together with the previous one (<see cref="Join"/>), with intervals and callbacks.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<List<Tween>> _steps = new();
    private int _current;

    internal TweenSequence() : base(0f, null, null) { }

    public TweenSequence Append(Tween tween)
    {
        Detach(tween);
        _steps.Add([tween]);
        return this;
    }

    public TweenSequence Join(Tween tween)
    {
        Detach(tween);
        if (_steps.Count == 0) _steps.Add([]);
        _steps[^1].Add(tween);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new Tween(seconds, null, null));

    public TweenSequence AppendCallback(Action callback) => Append(new Tween(0f, null, null).OnComplete(callback));

    internal override bool Advance(float delta)
    {
        if (IsDone) return false;
        while (_current < _steps.Count)
        {
            bool running = false;
            foreach (var t in _steps[_current])
                running |= t.Advance(delta);
            if (running) return true;
            _current++;
            delta = 0f; // the next step starts on the next tick; zero-length steps chain through
        }
        return base.Advance(0f);
    }

    private static void Detach(Tween tween)
    {
        if (tween.Attached) GameEngine.Current?.Tweens.Remove(tween);
    }
}
