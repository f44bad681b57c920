namespace TitanEscape.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>, shows or hides <see cref="Graphic"/> (the check mark) and tells <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;

    /// <summary>Called with the new state after it changed.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    /// <summary>The state (default on). Setting a different value tells <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    /// <summary>Flips the state if interactable; returns whether it did.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        IsOn = !IsOn;
        return true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Press();

    private void ShowState()
    {
        if (_graphic is not null && !_graphic.IsDestroyed) _graphic.Enabled = _isOn;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = OnValueChanged.Clone();
    }
}
