using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Tweening;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Level;

/// <summary>
/// Opens a panel with a short fade and a small zoom of its card; when the panel closes, a shade of its
/// backdrop fades out in its place. Runs on the real clock, since panels come and go while time is stopped.
/// The game shows and hides panels at once, so what the game reads never waits for the animation.
/// </summary>
public sealed class PanelTransition : Behaviour
{
    public const float OpenSeconds = 0.18f, CloseSeconds = 0.15f;

    /// <summary>Fades the whole panel in.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>Zooms in as it opens (the panel's card).</summary>
    public Transform? Card { get; set; }

    /// <summary>The shared full-screen shade that plays the closing fade (not a raycast target).</summary>
    public Image? CloseShade { get; set; }

    /// <summary>Colour the shade starts the closing fade from (the panel's backdrop).</summary>
    public Color Backdrop { get; set; }

    protected override void OnEnable()
    {
        if (Group is { } group && group)
        {
            Tweens.Kill(group);
            group.Alpha = 0f;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, OpenSeconds, group).SetUpdate(true).SetEase(Ease.OutQuad);
        }
        if (Card is { } card && card)
        {
            Tweens.Kill(card);
            card.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            card.DoScale(Vector3.One, OpenSeconds).SetUpdate(true).SetEase(Ease.OutBack);
        }
    }

    protected override void OnDisable()
    {
        if (Group is { } group && group) { Tweens.Kill(group, complete: true); }
        if (Card is { } card && card) { Tweens.Kill(card, complete: true); }
        var shade = CloseShade;
        if (shade is null || !shade || shade.Transform.Parent is not { } parent || !parent.GameObject.ActiveInHierarchy) return;
        Tweens.Kill(shade);
        shade.Color = Backdrop;
        shade.GameObject.SetActive(true);
        Tweens.To(() => shade.Color.A, a => shade.Color = shade.Color.WithAlpha(a), 0f, CloseSeconds, shade)
            .SetUpdate(true)
            .SetEase(Ease.InQuad)
            .OnComplete(() => { if (shade) shade.GameObject.SetActive(false); });
    }
}
