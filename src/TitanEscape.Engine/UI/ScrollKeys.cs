using System.Numerics;
using TitanEscape.Engine.Input;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Scrolls a <see cref="ScrollRect"/> from the keyboard and gamepad while it is shown: the up and down arrows
/// (and the d-pad) glide while held, Page Up / Page Down move by most of a view, Home and End jump to the top and
/// the bottom. On real time, so it works while the game is paused.
/// </summary>
public sealed class ScrollKeys : UiBehaviour
{
    /// <summary>The view to scroll (default: the one on this element).</summary>
    public ScrollRect? Target { get; set; }

    /// <summary>Canvas pixels a second while an arrow is held (default 600).</summary>
    public float Speed { get; set; } = 600f;

    protected override void Update()
    {
        var scroll = Target is { IsDestroyed: false } t ? t : GetComponent<ScrollRect>();
        if (scroll is null || !scroll.IsActiveAndEnabled) return;
        var input = GameEngine.Require().Input;
        if (input.GetKeyDown(KeyCode.Home)) { scroll.VerticalNormalizedPosition = 1f; return; }
        if (input.GetKeyDown(KeyCode.End)) { scroll.VerticalNormalizedPosition = 0f; return; }
        float page = PageHeight(scroll) * 0.85f;
        float dy = 0f;
        if (input.GetKeyDown(KeyCode.PageDown)) dy += page;
        if (input.GetKeyDown(KeyCode.PageUp)) dy -= page;
        float step = Speed * Timing.Time.UnscaledDeltaTime;
        if (input.GetKey(KeyCode.DownArrow) || input.GetKey(KeyCode.GamepadDpadDown)) dy += step;
        if (input.GetKey(KeyCode.UpArrow) || input.GetKey(KeyCode.GamepadDpadUp)) dy -= step;
        if (dy != 0f) scroll.ScrollBy(new Vector2(0f, dy));
    }

    private static float PageHeight(ScrollRect scroll) => (scroll.Viewport ?? scroll.RectTransform).Rect.Height;
}
