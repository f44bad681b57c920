using TitanEscape.Engine.UI;

namespace TitanEscape.Combat;

/// <summary>
/// An on-screen button that acts while held: <see cref="OnDown"/> when pressed, <see cref="OnUp"/> when released
/// (sprint, fly, aim). Like <see cref="Button"/>, each handler carries the name of the operation it calls.
/// </summary>
public sealed class HoldButton : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent OnDown { get; } = new();
    public UiEvent OnUp { get; } = new();

    /// <summary>True between press and release.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Presses the button (as a touch does).</summary>
    public void Press()
    {
        if (IsHeld || !IsActiveAndEnabled) return;
        IsHeld = true;
        OnDown.Invoke();
    }

    /// <summary>Releases it.</summary>
    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        OnUp.Invoke();
    }

    // A button hidden while held (the form change clears the controls) lets go.
    protected override void OnDisable() => Release();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Press();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Release();
}
