namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the left button goes down over the element. Events bubble from the object hit up to the first handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
