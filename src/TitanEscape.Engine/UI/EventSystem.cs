using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Dispatches the mouse and keyboard to the canvases, once a frame on <see cref="GameEngine.EarlyUpdate"/> (after
/// input has latched, before physics and Update). The pointer hits the topmost graphic under it that is a raycast
/// target (root canvases by sort order, then drawing order), skipping inactive objects, disabled graphics, places
/// clipped away by a mask, and subtrees whose canvas group does not block raycasts. Events go to the first handler
/// on the hit object or its parents. Keyboard shortcuts press the topmost visible, interactable button bound to the key.
/// </summary>
public sealed class EventSystem
{
    private readonly GameEngine _engine;
    private readonly UiSystem _ui;
    private readonly List<UiDrawItem> _items = new();
    private readonly PointerEventData _pointer = new();
    private readonly List<Component> _hoverChain = new();
    private readonly List<Component> _newHover = new();
    private Component? _pressHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;

    internal EventSystem(GameEngine engine, UiSystem ui)
    {
        _engine = engine;
        _ui = ui;
    }

    /// <summary>The dispatcher of the engine running on this thread.</summary>
    public static EventSystem Current => UiSystem.Current.EventSystem;

    /// <summary>When false the pointer and shortcuts are ignored (default true).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The object under the pointer this frame that catches it, or null.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>True when the pointer is over a canvas element that catches it (so game clicks should not go through).</summary>
    public bool IsPointerOverGameObject() => Hovered is not null;

    /// <summary>The topmost raycast-target graphic at a screen point (pixels, top-left origin), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        _ui.CollectDrawList(_items);
        return RaycastItems(screenPoint);
    }

    private Graphic? RaycastItems(Vector2 p)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Kind != UiDrawKind.Graphic || !item.BlocksRaycasts) continue;
            var g = (Graphic)item.Element;
            if (!g.RaycastTarget) continue;
            if (item.Clip is { } clip && !clip.Contains(p)) continue;
            if (g.RectTransform.ContainsScreenPoint(p)) return g;
        }
        return null;
    }

    /// <summary>The first component on <paramref name="go"/> or its parents that handles <typeparamref name="T"/>, or null.</summary>
    public static Component? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c is not Behaviour { IsActiveAndEnabled: false } && !c.IsDestroyed) return c;
        return null;
    }

    internal void Process()
    {
        if (!Enabled) return;
        var input = _engine.Input;
        _ui.CollectDrawList(_items);

        var pos = input.MousePosition;
        _pointer.Delta = input.MouseDelta;
        _pointer.Position = pos;
        _pointer.ScrollDelta = input.MouseScroll;
        _pointer.Button = 0;
        var hit = RaycastItems(pos)?.GameObject;
        Hovered = hit;
        _pointer.PointerCurrentRaycast = hit;

        UpdateHover(hit);

        if (input.GetKeyDown(KeyCode.Mouse0)) PointerDown(hit, pos);
        if (_dragHandler is not null && input.GetKey(KeyCode.Mouse0) && _pointer.Delta != Vector2.Zero && Alive(_dragHandler))
            Send<IDragHandler>(_dragHandler, h => h.OnDrag(_pointer));
        if (input.GetKeyUp(KeyCode.Mouse0)) PointerUp(hit);

        if (_pointer.ScrollDelta != 0f && FindHandler<IScrollHandler>(hit) is { } scroll)
            Send<IScrollHandler>(scroll, h => h.OnScroll(_pointer));

        PressShortcuts(input);
    }

    private void UpdateHover(GameObject? hit)
    {
        // Every enter handler from the hit object up is "inside"; leaving ones get an exit, new ones an enter.
        _newHover.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerEnterHandler or IPointerExitHandler && c is not Behaviour { IsActiveAndEnabled: false }) _newHover.Add(c);
        foreach (var old in _hoverChain)
            if (!_newHover.Contains(old) && Alive(old)) Send<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer));
        foreach (var now in _newHover)
            if (!_hoverChain.Contains(now)) Send<IPointerEnterHandler>(now, h => h.OnPointerEnter(_pointer));
        _hoverChain.Clear();
        _hoverChain.AddRange(_newHover);
    }

    private void PointerDown(GameObject? hit, Vector2 pos)
    {
        _pointer.PressPosition = pos;
        _pressHandler = FindHandler<IPointerDownHandler>(hit);
        _clickHandler = FindHandler<IPointerClickHandler>(hit);
        _dragHandler = FindHandler<IDragHandler>(hit);
        _pointer.PointerPress = (_pressHandler ?? _clickHandler)?.GameObject;
        if (_pressHandler is not null) Send<IPointerDownHandler>(_pressHandler, h => h.OnPointerDown(_pointer));
        if (_dragHandler is not null)
        {
            _pointer.Dragging = true;
            Send<IDragHandler>(_dragHandler, h => h.OnBeginDrag(_pointer));
        }
    }

    private void PointerUp(GameObject? hit)
    {
        var press = _pressHandler;
        var click = _clickHandler;
        var drag = _dragHandler;
        _pressHandler = _clickHandler = _dragHandler = null;
        if (press is not null && Alive(press)) Send<IPointerUpHandler>(press, h => h.OnPointerUp(_pointer));
        if (drag is not null && Alive(drag)) Send<IDragHandler>(drag, h => h.OnEndDrag(_pointer));
        _pointer.Dragging = false;
        if (click is not null && Alive(click) && FindHandler<IPointerClickHandler>(hit) == click)
            Send<IPointerClickHandler>(click, h => h.OnPointerClick(_pointer));
        _pointer.PointerPress = null;
    }

    private void PressShortcuts(InputState input)
    {
        foreach (var key in _ui.ShortcutKeys())
            if (input.GetKeyDown(key)) _ui.TopmostClickable(key)?.Press();
    }

    private static bool Alive(Component c) => !c.IsDestroyed && c.GameObject.ActiveInHierarchy;

    private void Send<T>(Component target, Action<T> call) where T : class
    {
        if (target is not T handler) return;
        try { call(handler); }
        catch (Exception ex)
        {
            _engine.Log.Error($"{target.GetType().Name} on '{target.GameObject.Name}' threw {ex.GetType().Name} handling the pointer: {ex.Message}\n{ex.StackTrace}");
        }
    }
}
