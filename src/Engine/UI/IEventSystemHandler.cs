namespace Ledgecat.Engine.UI;

/// <summary>Marker of every pointer-event receiver; the event system looks these up on the element and its parents.</summary>
public interface IEventSystemHandler { }
