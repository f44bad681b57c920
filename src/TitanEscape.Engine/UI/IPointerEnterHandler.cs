namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the pointer moves onto the element (or one of its children). Events bubble from the object hit up to the first handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
