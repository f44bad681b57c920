using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Base of the controls: interactable flag, state tints on a target graphic, and the hover/press state the
/// <see cref="EventSystem"/> feeds it. A control reacts only while it is active, enabled, interactable and no
/// canvas group above turns interaction off.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _targetSearched;

    /// <summary>When false the control ignores the pointer and its shortcut, and shows its disabled tint (default true).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Default <see cref="SelectableTransition.ColorTint"/>.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>Tints per state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the tints apply to (default: the first graphic on the same object).</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (_targetGraphic is null && !_targetSearched && GameObject is not null)
            {
                _targetSearched = true;
                TargetGraphic = GetComponent<Graphic>();
            }
            return _targetGraphic;
        }
        set
        {
            _targetSearched = true;
            if (_targetGraphic == value) return;
            if (_targetGraphic is not null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>True while the left button is held after going down on the control.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>True when the control would react now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllowInteraction();

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The tint for the current state (white without a colour-tint transition).</summary>
    public Color CurrentTint() => Transition == SelectableTransition.ColorTint ? Colors.For(CurrentState) : Color.White;

    protected override void Awake() => _ = TargetGraphic;

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;
    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        if (IsInteractable()) PointerDown(eventData);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        PointerUp(eventData);
    }

    /// <summary>The left button went down on an interactable control.</summary>
    private protected virtual void PointerDown(PointerEventData eventData) { }

    /// <summary>The left button was released after a press on the control.</summary>
    private protected virtual void PointerUp(PointerEventData eventData) { }
}
