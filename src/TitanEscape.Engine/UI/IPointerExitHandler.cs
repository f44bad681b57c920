namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the pointer leaves the element. Events bubble from the object hit up to the first handler.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
