namespace Ledgecat.Engine.UI;

/// <summary>Receives a call when the pointer leaves the element.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerExit(PointerEventData eventData);
}
