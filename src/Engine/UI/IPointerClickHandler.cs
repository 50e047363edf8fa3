namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when a pointer goes down and up on the same element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerClick(PointerEventData eventData);
}
