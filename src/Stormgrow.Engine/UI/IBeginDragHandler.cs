namespace Stormgrow.Engine.UI;

/// <summary>Implemented by components that take this pointer event; it bubbles up to the first object with one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
