namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the left button is released after going down over the element (wherever the pointer is now). Events bubble from the object hit up to the first handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
