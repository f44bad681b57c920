using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.UI;

/// <summary>
/// The canvas state of one engine: the screen size the canvases are laid out for, the registered canvases,
/// the layout pass and the canvas walk that drawing, hit testing and state dumps share. Made with the engine
/// (<see cref="GameEngine.Ui"/>); the frame step lays out and dispatches input before physics, and lays out
/// again after animation. Engine thread only.
/// </summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<Button> _buttons = new();
    private readonly HashSet<Input.KeyCode> _keys = new();
    private Vector2 _screenSize = new(1280f, 720f);

    internal UiSystem(GameEngine engine)
    {
        _engine = engine;
        EventSystem = new EventSystem(engine, this);
    }

    /// <summary>The canvas state of an engine (the same as <see cref="GameEngine.Ui"/>).</summary>
    public static UiSystem For(GameEngine engine) => engine.Ui;

    /// <summary>Lays out for this frame's input and dispatches pointer and key events (the frame step calls it).</summary>
    internal void DispatchInput()
    {
        UpdateLayout();
        EventSystem.Process();
    }

    /// <summary>The canvas state of the engine running on this thread.</summary>
    public static UiSystem Current => For(GameEngine.Require());

    /// <summary>The pointer and keyboard dispatcher.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>
    /// How much larger texts are drawn, 1 … 2 (1 by default). A text grows only as far as its rectangle still holds it,
    /// so a larger size never pushes a label over its neighbours.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = Math.Clamp(float.IsFinite(value) ? value : 1f, 1f, 2f);
    }

    private float _textScale = 1f;

    /// <summary>An accessibility setting: panels and menus keep still (no zooms or slides, only short fades).</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// Turns a text's value into what is drawn (a language setting: the value stays as the game wrote it, for logs,
    /// scripts and saved state); null draws values as they are. See <see cref="Text.Shown"/>.
    /// </summary>
    public Func<string, string>? TextFilter { get; set; }

    /// <summary>Screen (window) size in pixels the canvases are laid out for; 1280 × 720 until the backend says otherwise.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>Bumped when the screen size or a canvas scaling setting changes.</summary>
    public int ScreenVersion { get; private set; }

    /// <summary>Set when any rect transform changed since the last layout pass.</summary>
    public bool LayoutDirty { get; internal set; } = true;

    /// <summary>Tells the canvases the screen size (the window backend calls this every frame; cheap when unchanged).</summary>
    public void SetScreenSize(int width, int height)
    {
        var size = new Vector2(Math.Max(1, width), Math.Max(1, height));
        if (size == _screenSize) return;
        _screenSize = size;
        ScalingChanged();
    }

    internal void ScalingChanged()
    {
        ScreenVersion++;
        LayoutDirty = true;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        LayoutDirty = true;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Button button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Unregister(Button button) => _buttons.Remove(button);

    /// <summary>Every live button, active or not, in creation order.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    internal HashSet<Input.KeyCode> ShortcutKeys()
    {
        _keys.Clear();
        foreach (var b in _buttons)
        {
            if (b.IsActiveAndEnabled) b.CollectKeys(_keys);
        }
        return _keys;
    }

    /// <summary>The topmost button bound to <paramref name="key"/> that a player could click now, or null.</summary>
    public Button? TopmostClickable(Input.KeyCode key)
    {
        Button? best = null;
        // No copy: nothing here changes the list, and menus ask this every frame.
        foreach (var b in _buttons)
        {
            if (!b.IsActiveAndEnabled || !b.RespondsTo(key)) continue;
            if (!UiQuery.IsClickable(b)) continue;
            if (best is null || CompareDrawOrder(b.Transform, best.Transform) > 0) best = b;
        }
        return best;
    }

    /// <summary>
    /// Negative when <paramref name="a"/> draws before (below) <paramref name="b"/>, positive when after, 0 for the same
    /// element. A parent draws before its children. Elements outside any active canvas draw first.
    /// </summary>
    public int CompareDrawOrder(Transform a, Transform b)
    {
        if (a == b) return 0;
        var roots = RootCanvases();
        int ra = IndexOfRoot(roots, a), rb = IndexOfRoot(roots, b);
        if (ra != rb) return ra.CompareTo(rb);
        // Sibling paths from the top, compared in order; on the stack (buttons and hits are compared every frame).
        int da = Depth(a), db = Depth(b);
        Span<int> pa = da <= 64 ? stackalloc int[64] : new int[da];
        Span<int> pb = db <= 64 ? stackalloc int[64] : new int[db];
        FillPath(a, pa[..da]);
        FillPath(b, pb[..db]);
        for (int i = 0; i < Math.Min(da, db); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return da.CompareTo(db);
    }

    private static int Depth(Transform t)
    {
        int n = 0;
        for (var x = t; x.Parent is not null; x = x.Parent) n++;
        return n;
    }

    /// <summary>Fills <paramref name="path"/>, as long as the transform is deep, with its sibling indices from the top.</summary>
    private static void FillPath(Transform t, Span<int> path)
    {
        int i = path.Length;
        for (var x = t; x.Parent is not null; x = x.Parent) path[--i] = x.GetSiblingIndex();
    }

    private static int IndexOfRoot(IReadOnlyList<Canvas> roots, Transform t)
    {
        var canvas = (t as RectTransform)?.RootCanvas;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] == canvas) return i;
        return -1;
    }

    /// <summary>Active, enabled canvases with no canvas above them, back to front (sort order, then creation order).</summary>
    public IReadOnlyList<Canvas> RootCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) _sorted.Add(c);
        // Insertion sort keeps equal sort orders in creation order.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            int j = i - 1;
            while (j >= 0 && _sorted[j].SortingOrder > item.SortingOrder) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = item;
        }
        return _sorted;
    }

    /// <summary>Brings every canvas's layout up to date; does nothing when nothing changed.</summary>
    public void UpdateLayout()
    {
        if (!LayoutDirty) return;
        LayoutDirty = false;
        // A copy, as laying out may add canvases; kept, so a layout every frame allocates nothing.
        _layoutCopy.Clear();
        _layoutCopy.AddRange(_canvases);
        foreach (var c in _layoutCopy)
            if (!c.IsDestroyed && c.IsRootCanvas) LayOut(c.RectTransform);
        _layoutCopy.Clear();
    }

    private readonly List<Canvas> _layoutCopy = new();

    private static void LayOut(Transform t)
    {
        if (t is RectTransform rt) rt.EnsureLayout();
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayOut(children[i]);
    }

    /// <summary>
    /// Fills <paramref name="items"/> with every active graphic (and shortcut hint) of the active canvases in
    /// drawing order, back to front, with canvas group alpha, interaction and clipping resolved.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        UpdateLayout();
        var roots = RootCanvases();
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].Transform, roots[i], 1f, true, true, null, items);
    }

    private static void Visit(Transform t, Canvas canvas, float alpha, bool interactable, bool blocks, UiRect? clip, List<UiDrawItem> items)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
            if (g.IgnoreParentGroups) { alpha = g.Alpha; interactable = g.Interactable; blocks = g.BlocksRaycasts; }
            else { alpha *= g.Alpha; interactable &= g.Interactable; blocks &= g.BlocksRaycasts; }
        }
        UiBehaviour? hinted = null;
        RectMask2D? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic { IsActiveAndEnabled: true } graphic:
                    items.Add(new UiDrawItem(UiDrawKind.Graphic, graphic, alpha, clip, interactable, blocks, canvas));
                    break;
                case Button { IsActiveAndEnabled: true, ShowShortcutHint: true } b when b.HintText.Length > 0:
                    hinted = b;
                    break;
                case Joystick { IsActiveAndEnabled: true, HintLabel.Length: > 0 } j:
                    hinted = j;
                    break;
                case RectMask2D { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (mask is not null)
        {
            var r = mask.RectTransform.ScreenRect;
            clip = clip is { } c ? c.Intersect(r) : r;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], canvas, alpha, interactable, blocks, clip, items);
        if (hinted is not null) items.Add(new UiDrawItem(UiDrawKind.ShortcutHint, hinted, alpha, clip, interactable, blocks, canvas));
    }
}
