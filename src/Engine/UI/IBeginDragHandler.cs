namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when the pointer that went down on the element starts moving.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
