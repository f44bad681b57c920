using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Tweening;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Menus;

/// <summary>Panels fade in and settle from slightly small each time they open, on the real-time clock so a paused game animates too.</summary>
public sealed class PanelTransition : Behaviour
{
    public float Seconds = 0.22f;
    public float StartScale = 0.92f;

    protected override void OnEnable()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Tweens.Kill(this);
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(StartScale);
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, Seconds, this).SetUpdate(true);
        Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, Vector3.One, Seconds, this).SetEase(Ease.OutBack).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this, complete: true);
    }
}
