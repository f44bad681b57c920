using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>
/// The transform of a canvas element: a rectangle placed inside its parent's rectangle by anchors, a pivot,
/// an anchored position and a size delta. Units are canvas pixels (screen pixels divided by the canvas scale
/// factor); Y points up, anchor (0, 0) is the parent's bottom-left and (1, 1) its top-right.
/// <para>The layout follows Unity's rules: the element's size is <c>(anchorMax − anchorMin) × parentSize + sizeDelta</c>;
/// its pivot sits at the anchor reference point (the anchors' rectangle interpolated by the pivot) plus the
/// anchored position. <see cref="Transform.LocalPosition"/> (X, Y) is that pivot point relative to the parent's
/// pivot, so moving the transform moves the element and the anchored position follows. Rotation and
/// <see cref="Transform.LocalScale"/> (X, Y) apply about the pivot.</para>
/// <para>Derived values are cached and recomputed only after a setter changed something, the parent's rectangle
/// changed, or the screen did. A setter applies its own element at once; descendants follow at the next layout
/// pass (start and end of every frame, before drawing) or as soon as one of their rect values is read.
/// Create rect transforms through <see cref="UiObject.Create"/>.</para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private UiRect _rect = new(-50f, -50f, 100f, 100f);
    private int _rectVersion;
    private bool _layoutDirty = true;
    private bool _movedFromOutside;
    private bool _writing;
    private Vector2 _writtenPosition;
    private Transform? _layoutParent;
    private int _parentStamp = -1;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private int _toScreenVersion = -1;
    private int _toScreenStamp = -1;
    private float _rootScale = 1f;

    internal Canvas? CanvasComponent;

    internal RectTransform() { }

    // ---- layout inputs -------------------------------------------------------------------------

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle (default 0.5, 0.5).</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => SetAnchors(value, _anchorMax); }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle (default 0.5, 0.5).</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => SetAnchors(_anchorMin, value); }

    /// <summary>The point the element is placed, rotated and scaled about, as a fraction of its own size (default centre).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { EnsureLayout(); _pivot = value; Invalidate(); } }
    }

    /// <summary>Offset of the pivot from the anchor reference point, canvas pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get { EnsureLayout(); return _anchoredPosition; }
        set
        {
            EnsureLayout();
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            Invalidate();
        }
    }

    /// <summary>Size beyond the anchors' rectangle, canvas pixels (with point anchors: the size itself; default 100 × 100).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; Invalidate(); } }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { EnsureLayout(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Invalidate();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { EnsureLayout(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Invalidate();
        }
    }

    /// <summary>Sets both anchors (keeping the anchored position and size delta).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == _anchorMin && max == _anchorMax) return;
        EnsureLayout();
        _anchorMin = min;
        _anchorMax = max;
        Invalidate();
    }

    /// <summary>Stretches the element over its whole parent, with optional insets (left, bottom, right, top).</summary>
    public void Stretch(UiInsets insets = default)
    {
        EnsureLayout();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(insets.Left + insets.Right), -(insets.Bottom + insets.Top));
        // The inset rectangle's pivot sits at left + pivot × (width − left − right) from the parent's left edge.
        _anchoredPosition = new Vector2(
            insets.Left * (1f - _pivot.X) - insets.Right * _pivot.X,
            insets.Bottom * (1f - _pivot.Y) - insets.Top * _pivot.Y);
        Invalidate();
    }

    /// <summary>Sets the size along one axis (0 = horizontal, 1 = vertical), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        var s = _sizeDelta;
        if (axis == 0) s.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else s.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = s;
    }

    // ---- derived layout ------------------------------------------------------------------------

    /// <summary>The element's rectangle in its own space (relative to the pivot, canvas pixels, Y up).</summary>
    public UiRect Rect { get { EnsureLayout(); return _rect; } }

    /// <summary>The element's size, canvas pixels.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The outermost canvas above this element (or on it), or null.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is RectTransform rt; t = t.Parent)
                if (rt.CanvasComponent is { } c && !c.IsDestroyed) found = c;
            return found;
        }
    }

    /// <summary>
    /// Maps a point of the element's space (relative to the pivot, canvas pixels, Y up) to screen pixels
    /// (origin top-left, Y down). Valid until the next layout change.
    /// </summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            EnsureLayout();
            var system = GameEngine.Require().Ui;
            if (_toScreenVersion == Version && _toScreenStamp == system.ScreenVersion) return _toScreen;
            if (Parent is RectTransform parent)
            {
                var m = Matrix4x4.CreateFromQuaternion(LocalRotation);
                var s = LocalScale;
                var lp = LocalPosition;
                var local = new Matrix3x2(m.M11 * s.X, m.M12 * s.X, m.M21 * s.Y, m.M22 * s.Y, lp.X, lp.Y);
                _toScreen = local * parent.LocalToScreen;
            }
            else
            {
                var screen = system.ScreenSize;
                _toScreen = new Matrix3x2(_rootScale, 0f, 0f, -_rootScale, screen.X * 0.5f, screen.Y * 0.5f);
            }
            _toScreenVersion = Version;
            _toScreenStamp = system.ScreenVersion;
            return _toScreen;
        }
    }

    /// <summary>The four corners in screen pixels (top-left origin): bottom-left, top-left, top-right, bottom-right of the element.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for 4 corners", nameof(corners));
        var m = LocalToScreen;
        var r = _rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Bounds of the element on screen, pixels, origin top-left, Y down.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            return UiRect.Bounds(c);
        }
    }

    /// <summary>Bounds of the element in its root canvas, canvas pixels, origin bottom-left, Y up.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var screen = ScreenRect;
            var root = RootTransformOfLayout();
            float s = root._rootScale;
            float h = GameEngine.Require().Ui.ScreenSize.Y;
            return new UiRect(screen.X / s, (h - screen.YMax) / s, screen.Width / s, screen.Height / s);
        }
    }

    /// <summary>True when the screen point (pixels, top-left origin) falls inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Maps a screen point (pixels, top-left origin) into the element's space; false when the element is degenerate (zero scale).</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>The scale factor from canvas pixels to screen pixels of the canvas this element is laid out in.</summary>
    public float ScaleFactor => RootTransformOfLayout()._rootScale;

    // ---- layout engine -------------------------------------------------------------------------

    /// <summary>Brings the cached layout up to date (cheap when nothing changed).</summary>
    public void EnsureLayout()
    {
        var parent = Parent as RectTransform;
        parent?.EnsureLayout();
        var system = GameEngine.Require().Ui;
        int stamp = parent?._rectVersion ?? system.ScreenVersion;
        if (!_layoutDirty && !_movedFromOutside && stamp == _parentStamp && ReferenceEquals(Parent, _layoutParent)) return;

        if (parent is null && CanvasComponent is { IsDestroyed: false } canvas)
            LayOutAsRoot(system, canvas);
        else
            LayOutInParent(parent);

        _layoutParent = Parent;
        _parentStamp = stamp;
        _layoutDirty = false;
        _movedFromOutside = false;
    }

    private void LayOutInParent(RectTransform? parent)
    {
        var parentRect = parent?._rect ?? default;
        var parentSize = parentRect.Size;
        var anchorRef = parentRect.Min + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        if (_movedFromOutside)
        {
            var lp = LocalPosition;
            _anchoredPosition = new Vector2(lp.X, lp.Y) - anchorRef;
        }
        SetRect(new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        WritePose(anchorRef + _anchoredPosition, null);
    }

    private void LayOutAsRoot(UiSystem system, Canvas canvas)
    {
        var screen = system.ScreenSize;
        _rootScale = canvas.ComputeScaleFactor(screen);
        var size = screen / _rootScale;
        _anchorMin = _anchorMax = Vector2.Zero;
        _sizeDelta = size;
        _anchoredPosition = screen * 0.5f;
        SetRect(new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        // The root's pose makes the world space of the canvas screen pixels (Y up), as the drawing sees it.
        WritePose(screen * 0.5f, new Vector3(_rootScale, _rootScale, 1f));
    }

    private void SetRect(UiRect rect)
    {
        if (rect == _rect) return;
        _rect = rect;
        _rectVersion++;
    }

    private void WritePose(Vector2 position, Vector3? scale)
    {
        _writing = true;
        try
        {
            var lp = LocalPosition;
            LocalPosition = new Vector3(position.X, position.Y, lp.Z);
            if (scale is { } s) LocalScale = s;
        }
        finally { _writing = false; }
        _writtenPosition = position;
    }

    private RectTransform RootTransformOfLayout()
    {
        var t = this;
        while (t.Parent is RectTransform p) t = p;
        t.EnsureLayout();
        return t;
    }

    private UiRect ParentRect()
    {
        if (Parent is RectTransform p) return p.Rect;
        return new UiRect(0f, 0f, 0f, 0f);
    }

    private void Invalidate()
    {
        _layoutDirty = true;
        _movedFromOutside = false;
        if (GameEngine.Current is not { } engine) return;
        engine.Ui.LayoutDirty = true;
        // Apply at once so the transform's own position is right for whoever reads it next (tweens start from it);
        // children follow at the next layout pass or when read.
        EnsureLayout();
    }

    /// <inheritdoc />
    protected override void OnPoseChanged()
    {
        if (_writing) return;
        // Someone moved the transform itself (a tween, SetParent keeping the world pose): the anchored position follows.
        // Back where the layout put it (a copy getting its pose restored) counts as not moved.
        var lp = LocalPosition;
        _movedFromOutside = lp.X != _writtenPosition.X || lp.Y != _writtenPosition.Y;
        if (GameEngine.Current is { } engine) engine.Ui.LayoutDirty = true;
    }
}
