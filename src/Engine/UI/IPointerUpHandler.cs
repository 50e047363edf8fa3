namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when the pointer that went down on the element is released (wherever it is).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerUp(PointerEventData eventData);
}
