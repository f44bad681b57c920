namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components that follow the pointer while the left button is held after a press on them.</summary>
public interface IDragHandler
{
    /// <summary>The press that starts a drag (the same frame the button goes down).</summary>
    void OnBeginDrag(PointerEventData eventData) { }

    /// <summary>Each frame the pointer moves while held.</summary>
    void OnDrag(PointerEventData eventData);

    /// <summary>The button is released (or the element goes away).</summary>
    void OnEndDrag(PointerEventData eventData) { }
}
