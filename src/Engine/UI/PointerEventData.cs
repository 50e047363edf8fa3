using System.Numerics;

namespace Ledgecat.Engine.UI;

/// <summary>One pointer (the mouse or a finger) as the UI sees it. Positions are screen pixels with the origin at the bottom left, y up.</summary>
public sealed class PointerEventData
{
    /// <summary>Id of the pointer: -1 for the left mouse button, the finger id for touches.</summary>
    public int pointerId { get; internal set; }

    /// <summary>Current position, screen pixels (origin bottom left, y up).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame, pixels (y up).</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down, pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The element that received the pointer-down (or the click handler above it), null when none.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The element receiving drags from this pointer, null when none.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The topmost element under the pointer this frame, null when none.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool pressed { get; internal set; }

    /// <summary>True once the pointer has moved past the drag threshold since it went down.</summary>
    public bool dragging { get; internal set; }

    /// <summary>True while releasing now would count as a click.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Set by a handler to stop the event from reaching elements under it (not used for routing here: only the topmost handler gets it).</summary>
    public bool used { get; set; }

    internal GameObject? PressTarget;
    internal GameObject? RawPress;
    internal GameObject? Hovered;
}
