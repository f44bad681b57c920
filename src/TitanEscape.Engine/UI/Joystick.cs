using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// An on-screen stick: press and drag inside its rectangle and the <see cref="Handle"/> follows (up to
/// <see cref="HandleRange"/> of the radius) while the named axes are overridden with the stick's direction through
/// <see cref="Input.InputState.SetAxisOverride"/>. Releasing, disabling or <see cref="ResetJoystick"/> centres it and
/// gives the axes back to the keyboard and gamepad.
/// </summary>
public sealed class Joystick : UiBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _value;
    private bool _ownsAxes;

    /// <summary>Virtual axis written with the stick's X (default "Horizontal").</summary>
    public string HorizontalAxis { get; set; } = "Horizontal";

    /// <summary>Virtual axis written with the stick's Y, up positive (default "Vertical").</summary>
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>The knob; moved by its anchored position (anchor it at the stick's centre).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the knob travels, as a fraction of the stick's radius (default 1).</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflections shorter than this (0 … 1) read as zero (default 0.1).</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>A badge naming the keys that do the same (e.g. "WASD"), drawn by the backend; null for none.</summary>
    public string? HintLabel { get; set; }

    /// <summary>The stick's direction, each axis −1 … 1, length at most 1 (zero inside the dead zone).</summary>
    public Vector2 Direction => _value;

    public float HorizontalValue => _value.X;
    public float VerticalValue => _value.Y;

    /// <summary>True while the stick is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Centres the knob, zeroes the direction and clears the axis overrides it wrote.</summary>
    public void ResetJoystick()
    {
        IsHeld = false;
        _value = Vector2.Zero;
        if (Handle is { IsDestroyed: false }) Handle.AnchoredPosition = Vector2.Zero;
        if (_ownsAxes && GameEngine.Current is { } e)
        {
            e.Input.ClearAxisOverride(HorizontalAxis);
            e.Input.ClearAxisOverride(VerticalAxis);
        }
        _ownsAxes = false;
    }

    /// <summary>Moves the stick to a screen point (pixels, top-left origin), as a drag does.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        if (!RectTransform.ScreenToLocal(screenPoint, out var local)) return;
        var r = RectTransform.Rect;
        float radius = Math.Max(1e-3f, Math.Min(r.Width, r.Height) * 0.5f);
        var v = (local - r.Center) / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        if (Handle is { IsDestroyed: false }) Handle.AnchoredPosition = v * radius * HandleRange;
        _value = v.Length() < DeadZone ? Vector2.Zero : v;
        var input = GameEngine.Require().Input;
        input.SetAxisOverride(HorizontalAxis, _value.X);
        input.SetAxisOverride(VerticalAxis, _value.Y);
        _ownsAxes = true;
    }

    protected override void OnDisable() => ResetJoystick();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        MoveTo(eventData.Position);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (IsHeld) MoveTo(eventData.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => ResetJoystick();
}
