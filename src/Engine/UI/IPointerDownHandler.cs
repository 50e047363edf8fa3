namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when a pointer goes down on the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerDown(PointerEventData eventData);
}
