namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when a drag of the element ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnEndDrag(PointerEventData eventData);
}
