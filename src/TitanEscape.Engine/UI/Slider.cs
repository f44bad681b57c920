using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle and a handle that the
/// slider anchors itself, and set by pressing or dragging along it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    /// <summary>Called with the new value after it changed.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Lowest value (default 0).</summary>
    public float MinValue { get => _min; set { if (_min != value) { _min = value; Set(_value, notify: true); } } }

    /// <summary>Highest value (default 1).</summary>
    public float MaxValue { get => _max; set { if (_max != value) { _max = value; Set(_value, notify: true); } } }

    /// <summary>When true the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { if (_wholeNumbers != value) { _wholeNumbers = value; Set(_value, notify: true); } } }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Stretched from the start to the value (its anchors are driven by the slider).</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value (its anchors are driven by the slider); pressing and dragging map over its parent's rectangle.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>). Setting a different value tells <see cref="OnValueChanged"/>.</summary>
    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as 0 … 1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        if (float.IsNaN(value)) value = lo;
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value, MidpointRounding.AwayFromZero);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fillRect is { IsDestroyed: false })
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) SetAxis(ref min, axis, 1f - n); else SetAxis(ref max, axis, n);
            _fillRect.SetAnchors(min, max);
            _fillRect.SizeDelta = Vector2.Zero;
            _fillRect.AnchoredPosition = Vector2.Zero;
        }
        if (_handleRect is { IsDestroyed: false })
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.SetAnchors(min, max);
            var pos = _handleRect.AnchoredPosition;
            SetAxis(ref pos, axis, 0f);
            _handleRect.AnchoredPosition = pos;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    private protected override void PointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform ?? RectTransform;
        if (!area.ScreenToLocal(screen, out var local)) return;
        var r = area.Rect;
        float n = Vertical
            ? (r.Height <= 0f ? 0f : (local.Y - r.YMin) / r.Height)
            : (r.Width <= 0f ? 0f : (local.X - r.XMin) / r.Width);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = OnValueChanged.Clone();
    }
}
