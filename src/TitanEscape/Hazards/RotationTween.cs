using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Hazards;

/// <summary>
/// Swings its object from its local rotation by <see cref="by"/> degrees over <see cref="duration"/> seconds each
/// time it is enabled, then back when <see cref="swingBack"/> (a hammer's blow); it disables itself when done.
/// </summary>
public sealed class RotationTween : Behaviour
{
    public Vector3 by = new(0f, 0f, -100f);
    public float duration = 0.35f;
    public bool swingBack = true;
    public Ease ease = Ease.OutQuad;

    /// <summary>Raised at the far end of the swing (where a hammer lands).</summary>
    public event Action<RotationTween>? Landed;

    private Quaternion _rest;
    private bool _haveRest;
    private float _t;

    protected override void OnEnable()
    {
        if (!_haveRest)
        {
            _rest = Transform.LocalRotation;
            _haveRest = true;
        }
        _t = 0f;
    }

    protected override void Update()
    {
        float total = swingBack ? duration * 2f : duration;
        float before = _t;
        _t += Time.DeltaTime;
        if (before < duration && _t >= duration) Landed?.Invoke(this);
        float phase = _t < duration ? _t / duration : swingBack ? 1f - (_t - duration) / duration : 1f;
        Transform.LocalRotation = _rest * MathUtil.FromEuler(by * Easing.Evaluate(ease, Math.Clamp(phase, 0f, 1f)));
        if (_t >= total) Enabled = false;
    }
}
