using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Combat;

/// <summary>
/// Freezes a fighter's pose for a moment when a blow lands, so the blow reads. It holds only the animation, on
/// the real clock: the game's time scale (shared with the duel's slow motion) is never touched.
/// </summary>
public sealed class HitStop : Behaviour
{
    public Animator? anim;

    private float _left;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    /// <summary>Holds the pose for <paramref name="seconds"/> of real time (the longer of this and a hold already running).</summary>
    public void Hold(float seconds)
    {
        if (anim is null || seconds <= 0f) return;
        _left = MathF.Max(_left, seconds);
        anim.Speed = 0f;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f && anim is not null) anim.Speed = 1f;
    }

    protected override void OnDisable()
    {
        _left = 0f;
        if (anim is not null) anim.Speed = 1f;
    }
}
