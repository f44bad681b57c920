namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the left button goes down and up over the same element. Events bubble from the object hit up to the first handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
