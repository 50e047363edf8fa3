namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when the pointer that went down on the element moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnDrag(PointerEventData eventData);
}
