namespace TitanEscape.Engine.UI;

/// <summary>Implemented by components on canvas objects; called when the wheel turns over the element. Events bubble from the object hit up to the first handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
