namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when the pointer moves onto the element.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
