using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Tweening;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// Base of the publisher kit's panels: shows and hides a panel body with a fade, a zoom or a move, and dims the
/// screen behind it with a backdrop. The tweens follow the real clock, so a panel opened over a paused game
/// still animates. A new transition stops the one still running on the same parts, so a panel closed and
/// opened again quickly is not switched off by the closing animation's end. A closing panel and its fading
/// backdrop let the pointer through at once, so the screen below can be used while they fade.
/// </summary>
public class UIManagerQRV : Behaviour
{
    public const float FadeSeconds = 0.25f, ZoomOutSeconds = 0.15f, MoveInSeconds = 0.8f, MoveOutSeconds = 0.3f, MoveFadeSeconds = 0.3f;
    public const float BackdropSeconds = 0.2f, BackdropAlpha = 0.5f;
    public const float MoveDistance = 1000f;

    public CanvasGroup? canvasGroup;
    public RectTransform? rectTranform;
    public Image? _MaskBg;

    // The body's running tweens, so the next transition can stop them (a zoom is a sequence the runner holds as one).
    private readonly List<Tween> _bodyTweens = new();

    /// <summary>Takes the canvas group and rectangle of <paramref name="obj"/> as the panel body, and <paramref name="bg"/> as the backdrop.</summary>
    public void Init(GameObject? obj, Image? bg)
    {
        canvasGroup = obj ? obj!.GetComponent<CanvasGroup>() : null;
        rectTranform = obj ? obj!.GetComponent<RectTransform>() : null;
        _MaskBg = bg;
    }

    /// <summary>The "in" transition of <paramref name="type"/>, then the backdrop in.</summary>
    public void Show(Jtran type)
    {
        StopBody();
        if (Group() is { } group) group.BlocksRaycasts = true;
        switch (type)
        {
            case Jtran.Fade: FadeIn(); break;
            case Jtran.Zoom: ZoomIn(); break;
            case Jtran.Move: MoveIn(); break;
        }
        BackdropIn();
    }

    /// <summary>The "out" transition of <paramref name="type"/>, then the backdrop out.</summary>
    public void Hide(Jtran type)
    {
        StopBody();
        if (Group() is { } group) group.BlocksRaycasts = false; // a closing panel no longer catches the pointer
        switch (type)
        {
            case Jtran.Fade: FadeOut(); break;
            case Jtran.Zoom: ZoomOut(); break;
            case Jtran.Move: MoveOut(); break;
        }
        BackdropOut();
    }

    private void FadeIn()
    {
        if (Body() is not { } body) return;
        body.SetActive(true);
        if (Group() is not { } group) return;
        group.Alpha = 0f;
        FadeTo(group, 1f, FadeSeconds);
    }

    private void FadeOut()
    {
        if (Body() is not { } body) return;
        if (Group() is not { } group) { body.SetActive(false); return; }
        group.Alpha = 1f;
        FadeTo(group, 0f, FadeSeconds).OnComplete(() =>
        {
            group.Alpha = 1f;
            if (body) body.SetActive(false);
        });
    }

    private void ZoomIn()
    {
        if (Group() is null || Rect() is not { } rect) return;
        rect.GameObject.SetActive(true);
        rect.LocalScale = Vector3.Zero;
        Run(Tweens.Sequence()
            .Append(Scale(rect, 1.1f, 0.2f))
            .Append(Scale(rect, 0.95f, 0.1f))
            .Append(Scale(rect, 1f, 0.05f))
            .SetUpdate(true));
    }

    private void ZoomOut()
    {
        if (Group() is null || Rect() is not { } rect) return;
        rect.LocalScale = Vector3.One;
        Run(Scale(rect, 0f, ZoomOutSeconds)).OnComplete(() =>
        {
            if (!rect) return;
            rect.LocalScale = Vector3.One;
            rect.GameObject.SetActive(false);
        });
    }

    private void MoveIn()
    {
        if (Group() is not { } group || Rect() is not { } rect) return;
        rect.GameObject.SetActive(true);
        group.Alpha = 0f;
        rect.AnchoredPosition = new Vector2(0f, -MoveDistance);
        Slide(rect, Vector2.Zero, MoveInSeconds, Ease.OutElastic);
        FadeTo(group, 1f, MoveFadeSeconds);
    }

    private void MoveOut()
    {
        if (Group() is not { } group || Rect() is not { } rect) return;
        group.Alpha = 1f;
        rect.AnchoredPosition = Vector2.Zero;
        Slide(rect, new Vector2(0f, -MoveDistance), MoveOutSeconds, Ease.InOutQuint);
        FadeTo(group, 0f, MoveFadeSeconds).OnComplete(() =>
        {
            group.Alpha = 1f;
            if (rect) rect.GameObject.SetActive(false);
        });
    }

    private void BackdropIn()
    {
        if (_MaskBg is not { } mask || !mask) return;
        mask.GameObject.SetActive(true);
        FadeBackdrop(mask, catchesPointer: true, from: 0f, to: BackdropAlpha);
    }

    private void BackdropOut()
    {
        if (_MaskBg is not { } mask || !mask) return;
        FadeBackdrop(mask, catchesPointer: false, from: BackdropAlpha, to: 0f)
            .OnComplete(() => { if (mask) mask.GameObject.SetActive(false); });
    }

    private static Tween FadeBackdrop(Image mask, bool catchesPointer, float from, float to)
    {
        Tweens.Kill(mask);
        mask.RaycastTarget = catchesPointer;
        mask.Color = Color.Black.WithAlpha(from);
        return Tweens.To(() => mask.Color.A, a => mask.Color = mask.Color.WithAlpha(a), to, BackdropSeconds, mask).SetUpdate(true);
    }

    private GameObject? Body() => Group()?.GameObject ?? Rect()?.GameObject;

    private CanvasGroup? Group() => canvasGroup is { } g && g ? g : null;

    private RectTransform? Rect() => rectTranform is { } r && r ? r : null;

    private Tween Run(Tween tween)
    {
        _bodyTweens.Add(tween);
        return tween;
    }

    private void StopBody()
    {
        foreach (var tween in _bodyTweens) tween.Kill();
        _bodyTweens.Clear();
    }

    private Tween FadeTo(CanvasGroup group, float alpha, float seconds) =>
        Run(Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds, group).SetUpdate(true));

    private static Tween Scale(RectTransform rect, float scale, float seconds) =>
        Tweens.To(() => rect.LocalScale, s => rect.LocalScale = s, new Vector3(scale), seconds, rect).SetUpdate(true);

    private void Slide(RectTransform rect, Vector2 to, float seconds, Ease ease) =>
        Run(Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, seconds, rect).SetUpdate(true).SetEase(ease));
}
