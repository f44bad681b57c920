using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Scrolls a <see cref="Content"/> rectangle inside a <see cref="Viewport"/> (give the viewport a <see cref="RectMask2D"/>
/// to clip) with the mouse wheel and by dragging. The content moves through its anchored position and is kept
/// within range: it never scrolls past its top or bottom (no elastic overshoot, no inertia).
/// </summary>
public sealed class ScrollRect : UiBehaviour, IScrollHandler, IDragHandler
{
    /// <summary>The moving rectangle (usually anchored to the viewport's top, pivot at its top).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window (default: this element).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Vertical scrolling (default on).</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Horizontal scrolling (default off).</summary>
    public bool Horizontal { get; set; }

    /// <summary>Canvas pixels per wheel notch (default 40).</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Called with the normalized position (x, y) after a scroll moved the content.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    private RectTransform View => Viewport is { IsDestroyed: false } v ? v : RectTransform;

    /// <summary>1 = top of the content showing, 0 = bottom; 1 when everything fits. Setting clamps to 0 … 1.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (offset, range) = VerticalOffset();
            return range <= 0f ? 1f : 1f - offset / range;
        }
        set
        {
            var (offset, range) = VerticalOffset();
            float target = (1f - Math.Clamp(value, 0f, 1f)) * range;
            MoveContent(new Vector2(0f, target - offset));
        }
    }

    /// <summary>0 = left edge of the content showing, 1 = right edge; 0 when everything fits. Setting clamps to 0 … 1.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (offset, range) = HorizontalOffset();
            return range <= 0f ? 0f : offset / range;
        }
        set
        {
            var (offset, range) = HorizontalOffset();
            float target = Math.Clamp(value, 0f, 1f) * range;
            MoveContent(new Vector2(target - offset, 0f));
        }
    }

    /// <summary>Scrolls by canvas pixels (positive y shows content further down, positive x further right), kept within range.</summary>
    public void ScrollBy(Vector2 canvasPixels)
    {
        float s = View.ScaleFactor;
        var (vo, vr) = VerticalOffset();
        var (ho, hr) = HorizontalOffset();
        float dy = Vertical ? Math.Clamp(vo + canvasPixels.Y * s, 0f, Math.Max(0f, vr)) - vo : 0f;
        float dx = Horizontal ? Math.Clamp(ho + canvasPixels.X * s, 0f, Math.Max(0f, hr)) - ho : 0f;
        if (dx == 0f && dy == 0f) return;
        MoveContent(new Vector2(dx, dy));
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    // Offsets and ranges are in screen pixels: how far the content's top (left) edge has moved past the viewport's.
    private (float Offset, float Range) VerticalOffset()
    {
        if (Content is not { IsDestroyed: false } content) return (0f, 0f);
        var view = View.ScreenRect;
        var c = content.ScreenRect;
        return (view.Y - c.Y, c.Height - view.Height);
    }

    private (float Offset, float Range) HorizontalOffset()
    {
        if (Content is not { IsDestroyed: false } content) return (0f, 0f);
        var view = View.ScreenRect;
        var c = content.ScreenRect;
        return (view.X - c.X, c.Width - view.Width);
    }

    /// <summary>Moves the content by a screen-pixel offset change (positive = content up / left).</summary>
    private void MoveContent(Vector2 offsetChange)
    {
        if (Content is not { IsDestroyed: false } content || offsetChange == Vector2.Zero) return;
        float s = content.Parent is RectTransform p ? p.ScaleFactor : 1f;
        var pos = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(pos.X - offsetChange.X / s, pos.Y + offsetChange.Y / s);
    }

    void IScrollHandler.OnScroll(PointerEventData eventData) => ScrollBy(new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity));

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        float s = View.ScaleFactor;
        ScrollBy(new Vector2(-eventData.Delta.X / s, -eventData.Delta.Y / s));
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = OnValueChanged.Clone();
    }
}
