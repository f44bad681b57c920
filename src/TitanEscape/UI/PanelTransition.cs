using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Tweening;
using TitanEscape.Engine.UI;

namespace TitanEscape.UI;

/// <summary>
/// Plays a theme motion (<see cref="PanelMotion"/>) each time its panel opens, and the closing shade when it
/// closes. Runs on the real clock, since panels come and go while time is stopped. The game shows and hides
/// panels at once, so what the game reads never waits for the animation. With reduced motion
/// (<see cref="UiSystem.ReducedMotion"/>) a panel only fades, in a shorter time, and nothing zooms.
/// </summary>
public sealed class PanelTransition : Behaviour
{
    /// <summary>The motion to play (one of <see cref="GameTheme"/>'s).</summary>
    public PanelMotion Motion { get; set; } = GameTheme.DialogOpen;

    /// <summary>Fades the whole panel in; the panel's own group (made when missing) when not set.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>Settles to full size as it opens (the panel's card); nothing zooms when not set.</summary>
    public Transform? Card { get; set; }

    /// <summary>The shared full-screen shade that plays the closing fade (not a raycast target).</summary>
    public Image? CloseShade { get; set; }

    /// <summary>Colour the shade starts the closing fade from (the panel's backdrop).</summary>
    public Color Backdrop { get; set; }

    protected override void OnEnable()
    {
        var group = Group is { } set && set ? set : GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Group = group;
        Tweens.Kill(group);
        group.Alpha = 0f;
        bool still = UiSystem.Current.ReducedMotion;
        float seconds = still ? Math.Min(Motion.OpenSeconds, 0.12f) : Motion.OpenSeconds;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, seconds, group).SetUpdate(true).SetEase(Motion.Fade);
        if (Card is { } card && card && Motion.StartScale != 1f && !still)
        {
            Tweens.Kill(card);
            card.LocalScale = new Vector3(Motion.StartScale, Motion.StartScale, 1f);
            card.DoScale(Vector3.One, Motion.OpenSeconds).SetUpdate(true).SetEase(Motion.Settle);
        }
    }

    protected override void OnDisable()
    {
        if (Group is { } group && group) Tweens.Kill(group, complete: true);
        if (Card is { } card && card) Tweens.Kill(card, complete: true);
        var shade = CloseShade;
        if (Motion.CloseSeconds <= 0f || shade is null || !shade || shade.Transform.Parent is not { } parent || !parent.GameObject.ActiveInHierarchy) return;
        Tweens.Kill(shade);
        shade.Color = Backdrop;
        shade.GameObject.SetActive(true);
        Tweens.To(() => shade.Color.A, a => shade.Color = shade.Color.WithAlpha(a), 0f, Motion.CloseSeconds, shade)
            .SetUpdate(true)
            .SetEase(Ease.InQuad)
            .OnComplete(() => { if (shade) shade.GameObject.SetActive(false); });
    }
}
